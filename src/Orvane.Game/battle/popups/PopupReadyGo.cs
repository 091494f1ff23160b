/*
 * Plays a fixed 1.5-second sequence of two captions and then closes itself. OpenPopup sets the
 * lock and starts the player, Pose works out every alpha and scale from the elapsed time alone,
 * and FinishAnim lifts the lock before closing. Layout has to run before OpenPopup, since it
 * creates the player and the nodes that Pose moves.
 */
namespace Orvane.Game;

/// <summary>The two words that start a raid or an arena fight. Nothing can cut them short.</summary>
public sealed class PopupReadyGo : PopupBase
{
    const float GoAt = 0.85f, Length = 1.5f;

    AnimationPlayer readygo_anim = null!;
    Node ready = null!, go = null!, band = null!;

    public PopupReadyGo()
    {
        is_blur = false;
        wall.Clear();
    }

    public override void OpenPopup()
    {
        base.OpenPopup();
        isLock = true;
        readygo_anim.Play(FinishAnim);
    }

    protected override Node Layout() => Stack(
        band = Stack(Divider().Align(Anchor.Top).Wide(Stage.Width), new Solid(Palette.Veil), Divider().Align(Anchor.Bottom).Wide(Stage.Width))
            .Sized(Stage.Width, 190).At(0, 20),
        ready = Caption("Battle_Ready", Text.Shout).Colored(Palette.Text).At(0, 26),
        go = Stack(Rays(Palette.Gold, 520), Caption("Battle_Go", Text.Shout)).At(0, 26))
        .Carrying(readygo_anim = new(new(Length, Pose)));

    void Pose(Node whole, float time)
    {
        whole.Alpha = 1 - Ease.InQuad.Between(Length - 0.2f, Length, time);
        band.Swell = new(1, Math.Max(0.01f, Ease.OutCubic.Between(0, 0.2f, time)));
        // The fade-out is subtracted from the fade-in: full from 0.25 s to 0.73 s, and gone at
        // 0.85 s, just as the second caption starts to appear.
        ready.Alpha = Ease.OutQuad.Between(0, 0.25f, time) - Ease.InQuad.Between(GoAt - 0.12f, GoAt, time);
        ready.Swell = new(0.7f + 0.3f * Ease.OutBack.Between(0, 0.3f, time));
        go.Alpha = Ease.Linear.Between(GoAt, GoAt + 0.06f, time);
        // Shrinks from 2 to 1 within 0.22 s. OutBack overshoots, so the caption dips a little
        // below its full size before it settles.
        go.Swell = new(2 - Ease.OutBack.Between(GoAt, GoAt + 0.22f, time));
    }

    void FinishAnim()
    {
        isLock = false;
        ClosePopup();
    }
}
