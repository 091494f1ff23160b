using SkiaSharp;

namespace Orvane.Engine;

/// <summary>
/// Text that wraps or shrinks to fit its box. <c>[RRGGBB]…[-]</c> colours and <c>[s]…[/s]</c> strikes through; any other
/// bracket is plain text.
/// </summary>
public class Label(TextStyle style) : Node
{
    const float SmallestSize = 14, SmallestShare = 0.55f;

    /// <summary>A typed name may be long in any script: it shrinks only this far, and past that it is cut, to stay readable.</summary>
    const float SmallestPlainShare = 0.85f;

    readonly TextBlock block = new();
    string text = "";
    bool isRead, isFitted;
    Vector2 fittedRoom;
    (float Size, bool Overflows) fit;
    SKImage? image;
    float imageScale;
    int margin;

    /// <summary>The text shown. Setting it ends a binding to a key.</summary>
    public string Text
    {
        get => text;
        set
        {
            Key = null;
            Restyle(ref text, value);
        }
    }

    /// <summary>The localisation key whose text is shown, in whatever language is chosen.</summary>
    public string? Key
    {
        get;
        set
        {
            field = value;
            if (value != null)
                Restyle(ref text, Localization.Get(value));
        }
    }

    public TextStyle Style { get; set => Restyle(ref field, value); } = style;

    /// <summary>The colour of the text outside colour markup.</summary>
    public Color Color { get; set => Restyle(ref field, value); } = style.Color;

    /// <summary>Where the text stands in the label's box.</summary>
    public Anchor TextAnchor { get; set => Restyle(ref field, value); } = Engine.Anchor.Center;

    public bool Wraps { get; set => Restyle(ref field, value); }

    /// <summary>For text that a player typed: never markup, and cut short with an ellipsis as a matter of course.</summary>
    public bool IsPlain { get; set => Restyle(ref field, value); }

    /// <summary>The font size after shrinking, and whether even that was too large, as of the last layout.</summary>
    public (float Size, bool Overflows) TextFit
    {
        get
        {
            FitText();
            return fit;
        }
    }

    internal void FollowLanguage()
    {
        Key = Key;
        Forget();
        InvalidateLayout();
    }

    /// <summary>The width of the text in this label's style, on one line.</summary>
    internal float TextWidth => OneLine().Measure(0, block.Letters.Count) * Style.Size;

    /// <summary>
    /// Where a caret before the character at this index stands from the left of the text on one line, as drawn: in right-to-left
    /// words it stands on the letter's left. It stands at the end of the character before, or, where asked and the two differ, at the
    /// start of the character after.
    /// </summary>
    internal float CaretAt(int index, bool onLetterAfter = false) => OneLine().CaretAt(index, onLetterAfter) * Style.Size;

    TextBlock OneLine()
    {
        Read();
        block.Break(float.PositiveInfinity);
        isFitted = false;
        return block;
    }

    protected override Vector2 MeasureContent(float widthLimit)
    {
        Read();
        block.Break(Wraps ? widthLimit / Style.Size : float.PositiveInfinity);
        isFitted = false;
        return new(Math.Min(widthLimit, MathF.Ceiling(block.Width * Style.Size)), block.Height * Style.Size);
    }

    protected override void Draw(Painter painter)
    {
        base.Draw(painter);
        if (text == "")
            return;
        var scale = Painter.TextScale;
        if (IsPictureDue(scale))
            MakePicture(scale);
        var size = new Vector2(image!.Width, image.Height) / scale;
        var centre = Padding.Shift + TextAnchor.Direction() * (fittedRoom - size + new Vector2(margin * 2 / scale));
        painter.DrawText(image, centre with { Y = -centre.Y }, size);
    }

    /// <summary>Fits the text to the box as it stands, and says whether its pixels are then still to be made at this scale.</summary>
    internal bool IsPictureDue(float scale)
    {
        if (text == "")
            return false;
        FitText();
        if (imageScale != scale)
            Release();
        return image == null;
    }

    /// <summary>What making the text's pixels costs, roughly, once fitted: their area in font sizes squared.</summary>
    internal float PictureCost => block.Width * block.Height * fit.Size * fit.Size;

    /// <summary>
    /// Makes the text's pixels as fitted. Any thread may do so while the main thread waits and leaves the label alone: this reads
    /// the label and its block, and writes the picture alone.
    /// </summary>
    internal void MakePicture(float scale)
    {
        image = TextRaster.Paint(block, fit.Size * scale, Color, Style.Outline * scale, Style.OutlineColor, TextAnchor.Direction().X + 0.5f, out margin);
        imageScale = scale;
    }

    protected override void OnHidden() => Release();

    void Restyle<T>(ref T storage, T value)
    {
        if (Change(ref storage, value))
            Forget();
    }

    void Forget()
    {
        isRead = isFitted = false;
        Release();
    }

    void Release()
    {
        image?.Dispose();
        image = null;
    }

    void Read()
    {
        if (!isRead)
            block.Read(text, Style.Face, !IsPlain);
        isRead = true;
    }

    void FitText()
    {
        var room = Size - Padding.Total;
        if (isFitted && room == fittedRoom)
            return;
        Read();
        Release();
        (isFitted, fittedRoom) = (true, room);
        var smallest = Math.Min(Style.Size, Math.Max(SmallestSize, Style.Size * (IsPlain ? SmallestPlainShare : SmallestShare)));
        var size = Style.Size;
        while (!Fits(size, room, wholeWords: true) && size > smallest)
            size = Math.Max(smallest, size - 0.5f);
        fit = (size, !Fits(size, room, wholeWords: false));
        if (!fit.Overflows || text == "")
            return;
        block.Truncate(room.X / size, Wraps ? Math.Max(1, (int)(room.Y / size / TextBlock.LineHeight)) : 1);
        isRead = false;
    }

    bool Fits(float size, Vector2 room, bool wholeWords)
    {
        block.Break(Wraps ? room.X / size : float.PositiveInfinity);
        // The leading above the first line and below the last may stick out.
        return block.Width * size <= room.X + 0.6f && (block.Height - 0.2f) * size <= room.Y + 0.6f && !(wholeWords && block.SplitsWord);
    }
}
