/*
 * Runs a fade on a per-frame clock. Play sets the direction, locks touch and shows the overlay;
 * OnFrame then advances the clock, and Show turns it into the overlay's alpha. When the time is
 * up, touch is unlocked and ActionFinish runs. Instance is the fader created last.
 */
namespace Orvane.Game;

/// <summary>A scene's full-screen fade, during which input is locked. A scene begins behind it.</summary>
public sealed class Quill_ScreenFader : Component
{
    /// <summary>FADE_IN goes to the overlay's colour; FADE_OUT uncovers the scene.</summary>
    public enum KIND { FADE_IN, FADE_OUT }

    /// <summary>Runs once, when the current fade ends.</summary>
    public Action? ActionFinish;

    readonly Solid texture = new(Color.Black);
    KIND kind;
    float time, duration_time = 1;

    public static Quill_ScreenFader Instance { get; private set; } = null!;

    public bool is_play { get; private set; }

    public void SetColor(Color color) => texture.Tint = color;

    /// <summary>
    /// Leaves ActionFinish alone, so a callback still pending from an earlier fade runs at the end
    /// of this one.
    /// </summary>
    public void Play(KIND direction, float seconds)
    {
        (kind, time, duration_time, is_play) = (direction, 0, seconds, true);
        QuillDefines.SetTouch(false);
        texture.SetActive(true);
        Show();
    }

    public void FadeToBlack(float seconds, Action then)
    {
        SetColor(Color.Black);
        ActionFinish = then;
        Play(KIND.FADE_IN, seconds);
    }

    protected override Node Build() => Stack(texture);

    protected override void OnCreate() => Instance = this;

    protected override void OnFrame()
    {
        if (!is_play)
            return;
        time = Math.Min(duration_time, time + Time.Delta);
        Show();
        if (time < duration_time)
            return;
        is_play = false;
        QuillDefines.SetTouch(true);
        // After FADE_IN the overlay stays on, to keep the scene covered.
        texture.SetActive(kind == KIND.FADE_IN);
        // The field is emptied before the call, so a callback that starts another fade can set its
        // own.
        Interlocked.Exchange(ref ActionFinish, null)?.Invoke();
    }

    void Show() => texture.Tint = texture.Tint.WithAlpha(kind == KIND.FADE_IN ? time / duration_time : 1 - time / duration_time);
}
