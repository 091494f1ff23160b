namespace Orvane.Game;

/// <summary>What lies behind a popup and swallows every click there: a dark veil, or a blurred picture of the scene.</summary>
public sealed class Wall : Component
{
    const float Overhang = 10;

    readonly Solid widget = new(Palette.Veil);
    readonly Sprite ui_tex = new Sprite().Sized(Stage.Width, Stage.Height).Named("blur");
    bool holdsInput;

    /// <summary>Makes the veil invisible, for a popup that paints its own scene or leaves the one behind it in view.</summary>
    public void Clear() => widget.SetActive(false);

    /// <summary>
    /// Hides <paramref name="content"/>, takes the picture, and shows the content a frame later. Input is locked until the frame
    /// after that. In low quality the plain veil stays.
    /// </summary>
    public void Blur(Node content, Action shown)
    {
        StopSequences();
        Run(IE_BlurOpen(content, shown));
    }

    protected override Node Build() => Stack(widget, ui_tex).Sized(Stage.Width + Overhang * 2, Stage.Height + Overhang * 2).At(0, 0).Blocking();

    protected override void OnDeactivate()
    {
        Show(null);
        Unlock();
    }

    IEnumerable<Wait> IE_BlurOpen(Node content, Action shown)
    {
        holdsInput = true;
        QuillDefines.SetTouch(false);
        content.SetActive(false);
        widget.SetActive(false);
        Show(null);
        Show(UserData.Instance.is_high_quaility ? Quill_Camera.Instance.TakeScreenshot((int)Stage.Width, (int)Stage.Height) : null);
        widget.SetActive(ui_tex.Texture == null);
        yield return Wait.Frame;
        content.SetActive(true);
        shown();
        yield return Wait.Frame;
        Unlock();
    }

    void Show(Texture? picture)
    {
        ui_tex.Texture?.Dispose();
        ui_tex.Texture = picture;
    }

    void Unlock()
    {
        // A fade that has begun meanwhile keeps the lock, and ends it itself.
        if (holdsInput && !Quill_ScreenFader.Instance.is_play)
            QuillDefines.SetTouch(true);
        holdsInput = false;
    }
}
