/*
 * OpenPopup copies the run's totals from GameConfig into the labels, then either lets an automatic
 * run go on or asks for an interstitial. Summary creates those labels and the close button, so a
 * subclass must put it in its layout before OnCreate and OpenPopup touch them. A subclass can
 * override GoOnAlone to change what an automatic run does.
 */
namespace Orvane.Game;

/// <summary>What the results of both towers show: the floor, the gold, the keys and the kills. Closing one ends the run.</summary>
public abstract class ClimbResult : PopupBase
{
    const float AutoCloseSeconds = 1, InterstitialGap = 300;

    protected Button btn_close = null!;

    Label lb_floor = null!, lb_gold = null!, lb_key = null!, lb_kills = null!;

    protected ClimbResult() => is_blur = false;

    public override void OpenPopup()
    {
        base.OpenPopup();
        (lb_floor.Text, lb_gold.Text) = (Defines.ReplacePrice(GameConfig.floor), Defines.ReplacePrice(GameConfig.gold));
        (lb_key.Text, lb_kills.Text) = (Defines.ReplacePrice(GameConfig.key), Defines.ReplacePrice(GameConfig.monster));
        // An automatic run skips the interstitial, since by default it closes this window by
        // itself after a second.
        if (LobbyConfig.is_auto_enter)
            GoOnAlone();
        else
            UserData.Instance.ShowInterstitial(InterstitialGap);
    }

    /// <summary>What an automatic run does in the player's place.</summary>
    protected virtual void GoOnAlone() => AutoClose();

    /// <summary>
    /// Goes through ClickClose, the same handler as the button, so an automatic close and a tap
    /// take the same path.
    /// </summary>
    protected void AutoClose() => After(Wait.Seconds(AutoCloseSeconds), ClickClose);

    /// <summary>
    /// The extra nodes land between the totals and the collect button; with none given, the button
    /// follows the totals directly.
    /// </summary>
    protected Node Summary(Color light, params IEnumerable<ISceneObject> extra) => Window("Climb_Title", width: 780,
    [
        Row(Space.L,
            Column(0,
                Rays(light, 360),
                Icon("hub_tower", 110).Bobbing(4),
                lb_floor = Label(Text.Shout).Tall(124).Entering(Clips.Pop),
                Caption("Climb_Floor", Text.Heading)).Wide(310),
            Column(Space.M,
                Earned("icon_gold", "Climb_Gold", lb_gold = Label(Text.BigValue)),
                Earned("icon_key", "Climb_Keys", lb_key = Label(Text.BigValue)),
                Earned("ui_skull", "Climb_Kills", lb_kills = Label(Text.BigValue).Colored(Palette.Text))).Grow()).Padded(0, 0, 0, Space.S),
        .. extra,
        btn_close = GoldButton("Climb_Collect").Wide(320),
    ]);

    protected override void OnCreate() => btn_close.OnClick = ClickClose;

    static Node Earned(string icon, TextKey name, Label amount) =>
        Row(Space.M, Icon(icon, 52), Caption(name, Text.Quiet).Left().Grow(), amount).Padded(Space.M, 0).Tall(78).Skinned(Skins.Well);
}
