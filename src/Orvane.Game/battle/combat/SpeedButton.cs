/*
 * A click passes the current speed and the one stored in the player's data to Combat.NextSpeed,
 * writes the answer into the FightState and redraws. The fight holds the value, so activation only
 * has to redraw.
 */
namespace Orvane.Game;

/// <summary>Steps through the battle speeds that the player owns, and shows the chosen one.</summary>
public sealed class SpeedButton(FightState fight) : Component
{
    Button btn_game_speed = null!;
    Sprite spr_game_speed = null!;
    Label lb_game_speed = null!;

    public bool IsSilent { get; init; }

    public void ChangeSpeed(float speed)
    {
        fight.game_speed = speed;
        UpdateSpeedUI();
    }

    public void UpdateSpeedUI()
    {
        // Speed 3 gives loading_rotate_03, and 10 is capped to loading_rotate_08. A speed outside
        // the list keeps the previous picture, and only the label follows.
        if (fight.game_speed is 1 or 2 or 3 or 4 or 5 or 6 or 7 or 10)
            spr_game_speed.Picture = QuillDefines.GetResourceSprite($"loading_rotate_{Math.Min(8, fight.game_speed):00}");
        lb_game_speed.Text = $"X{fight.game_speed}";
    }

    protected override Node Build() =>
        btn_game_speed = Button(Skins.BlueButton, spr_game_speed = Icon(null, 38), lb_game_speed = Label(Text.Value)).Sized(124, 50);

    protected override void OnCreate() => btn_game_speed.OnClick = ClickGameSpeed;
    protected override void OnActivate() => UpdateSpeedUI();

    void ClickGameSpeed()
    {
        if (!IsSilent)
            QuillDefines.PlaySFX(SFX_NAME.Button);
        ChangeSpeed(Combat.NextSpeed(fight.game_speed, UserData.Instance.game_speed));
    }
}
