/*
 * Plays a short scene before the story's pages appear. OpenPopup resets the stage and starts
 * IE_React1, which shakes the old world and fades to white; the end of that fade starts IE_React2,
 * which swaps the picture, clears the white and shows the pages. react1 and react2 are the two
 * halves of the stage.
 */
using static Orvane.Game.PopupSenarioNewWorld.SenarioIndex;

namespace Orvane.Game;

/// <summary>The story of the second tower: the ground shakes, the sky goes white, and the goddess looks out on a new world.</summary>
public sealed class PopupSenarioNewWorld : StoryPopup<PopupSenarioNewWorld.SenarioIndex>
{
    /// <summary>
    /// The names double as text keys and the values as indices into them, so the members must stay
    /// numbered from 0 without gaps.
    /// </summary>
    public enum SenarioIndex { S_2_1, S_2_2, S_2_3, S_2_4, S_2_5, S_2_6 }

    const string OldWorld = $"Images/Lobby/{nameof(Background.KIND.L_MAIN)}", NewWorld = $"Images/Lobby/{nameof(Background.KIND.L_MAIN_2)}";

    /// <summary>The old world is drawn this much too large, so that its edges never shake into view.</summary>
    const float ShakingRoom = 1.1f;

    /// <summary>
    /// Scale grows from 0.2 to 1.8, slowly at first: halfway through the time it is 0.2 + 1.6 ×
    /// 0.25 = 0.6.
    /// </summary>
    static readonly AnimationClip Gather = new(3.7f, (portal, time) => portal.Scale = new(0.2f + 1.6f * Ease.InQuad.Between(0, 3.7f, time)));

    Node react1 = null!, react2 = null!, background = null!;
    Sprite spr_bg = null!;

    static Quill_ScreenFader Fader => Quill_ScreenFader.Instance;

    public override void OpenPopup()
    {
        // The base already fills the first page, but it stays unseen while react2 is hidden. The
        // skip button belongs to the same half, so it is missing during the scene as well.
        base.OpenPopup();
        (spr_bg.Picture, background.Scale) = (OldWorld, new(ShakingRoom));
        // Requested early so that the picture is at hand when IE_React2 swaps it in.
        Pictures.Preload(NewWorld);
        react1.SetActive(true);
        react2.SetActive(false);
        Run(IE_React1());
    }

    /// <summary>
    /// Three pages by the same speaker, with one, two and three lines.
    /// </summary>
    protected override IEnumerable<Senario> SetSenario() => [ByGoddess(S_2_1), ByGoddess(S_2_2, S_2_3), ByGoddess(S_2_4, S_2_5, S_2_6)];

    protected override Node Layout() => Stack(
        background = Stack(spr_bg = Backdrop()),
        react1 = Stack(
            Rays(Palette.Magic, 520),
            Fx("circle", Palette.Magic, 380).Spinning(50),
            Icon("portal_open", 220).At(0, 0),
            Sparkles(Palette.Magic, 380, 380)).At(0, 60).Entering(Gather),
        react2 = Stack(Weather.Snow(), Pages()).Entering(Clips.Appear));

    /// <summary>
    /// The waits before the fade add up to 0.2 + 1 + 1 + 0.5 = 2.7 seconds; with the fade's 1
    /// second that makes 3.7, the length of Gather. Change one and the portal no longer finishes as
    /// the screen turns white.
    /// </summary>
    IEnumerable<Wait> IE_React1()
    {
        QuillDefines.PlaySFX(SFX_NAME.NewWorld_1);
        yield return Wait.Seconds(0.2f);
        QuillDefines.PlaySFX(SFX_NAME.NewWorld_2);
        background.Shake(new(20, 0), 0.5f);
        yield return Wait.Seconds(1);
        background.Shake(new(40, 0), 0.8f);
        yield return Wait.Seconds(1);
        background.Shake(new(60, 0), 1);
        yield return Wait.Seconds(0.5f);
        Fader.SetColor(Color.White);
        // Set before Play, so the handler is in place when the fade ends.
        Fader.ActionFinish = () => Run(IE_React2());
        Fader.Play(Quill_ScreenFader.KIND.FADE_IN, 1);
        yield return Wait.Seconds(0.5f);
        QuillDefines.PlaySFX(SFX_NAME.NewWorld_3);
    }

    IEnumerable<Wait> IE_React2()
    {
        // The screen is still white here, which hides the change of picture, scale and portal.
        yield return Wait.Seconds(0.5f);
        (spr_bg.Picture, background.Scale) = (NewWorld, Vector2.One);
        react1.SetActive(false);
        Fader.Play(Quill_ScreenFader.KIND.FADE_OUT, 1);
        // Matches the fade's length, so the pages come in once the view is clear.
        yield return Wait.Seconds(1);
        react2.SetActive(true);
    }
}
