/*
 * Shows the verdict of an arena fight and books it into the player's save. OpenPopup reads the
 * outcome from PVPConfig, picks the matching picture and points, and calls Book before it shows
 * the new total. PVPManager also calls Book when the application quits after a victory, so
 * isBooked lets only the first call take effect.
 */
namespace Orvane.Game;

/// <summary>Shows how an arena fight ended, and turns the loss that was booked beforehand into a win if it was one.</summary>
public sealed class PopupPVPResult : PopupBase
{
    Button btn_close = null!, btn_ok = null!;
    Node go_victory = null!, go_defeat = null!;
    Label lb_point_get = null!, lb_point_total = null!;
    bool isBooked;

    // The blur takes a frame, in which the back key could close the popup before the victory is booked.
    public PopupPVPResult() => is_blur = false;

    public override void OpenPopup()
    {
        base.OpenPopup();
        QuillDefines.PlaySFX(SFX_NAME.PVPResult);
        var won = PVPConfig.is_victory;
        go_victory.SetActive(won);
        go_defeat.SetActive(!won);
        // The stakes come from the standing in PVPConfig, not from the player's own points, so
        // booking does not change them. Without stakes the label stays as it was built.
        if (PVPConfig.Stakes is { } stakes)
            (lb_point_get.Text, lb_point_get.Color) = won ? ($"+{stakes.WinPoint}", Palette.Good) : ($"-{stakes.LosePoint}", Palette.Bad);
        Book();
        lb_point_total.Text = Defines.ReplacePrice(UserData.Instance.pvp_point);
    }

    /// <summary>Saves the outcome, once.</summary>
    public void Book()
    {
        if (isBooked)
            return;
        isBooked = true;
        var player = UserData.Instance;
        if (PVPConfig.is_victory && PVPConfig.Stakes is { } stakes)
        {
            player.pvp_win++;
            player.pvp_lose--;
            // Gives back the points booked as lost and adds the win: with a LosePoint of 10 and a
            // WinPoint of 15, a player who went from 100 to 90 ends at 115.
            player.pvp_point = Saturate.Add(player.pvp_point, stakes.WinPoint + stakes.LosePoint);
        }
        // A defeat is saved too, though nothing changes here: its loss was booked before the
        // fight.
        player.Save("PVP Result");
    }

    protected override void OnFirstFrame() => btn_ok.OnClick = btn_close.OnClick = ClickClose;

    protected override Node Layout() => Window("Home_Arena", width: 540, out btn_close,
        Stack(
            go_victory = Verdict("Arena_Victory", Palette.Gold, Rays(Palette.Gold, 460), Emblem("victory"), Sparkles(Palette.Gold, 380, 180)),
            go_defeat = Verdict("Arena_Defeat", Palette.Quiet, Glow(Palette.Violet, 380), Emblem("defeat"))),
        lb_point_get = Label(Text.Banner),
        Fact("hub_arena", "Arena_Points", lb_point_total = Label(Text.Value)),
        btn_ok = GoldButton(CSV.Base_OK).Wide(260).Align(Anchor.Center));

    static Node Verdict(TextKey word, Color color, params ISceneObject[] picture) =>
        Column(0, Stack(picture).Tall(210), Caption(word, Text.Banner).Colored(color));

    static Sprite Emblem(string outcome) => Picture($"Images/Common/emblem_{outcome}").Tall(210).Entering(Clips.Pop);
}
