using System.Globalization;

namespace Orvane.Engine;

/// <summary>One line of typed text in any script, with a caret, select-all, paste and input methods.</summary>
public class TextField : Node
{
    readonly Label label, hint;
    readonly Solid caretMark, selectionMark;
    string text = "", composition = "";
    int caret;
    // Where the text changes direction, one place in the text is drawn at two spots: at the end of the letter before, or at the
    // start of the letter after. The arrows can reach both.
    bool onLetterAfter;
    bool allSelected;

    public TextField(TextStyle style, Label hint)
    {
        Blocks = true;
        this.hint = hint;
        selectionMark = new Solid(style.Color.WithAlpha(0.25f)).Pin(Engine.Anchor.Left).Tall(style.Size * 1.3f).Hidden();
        label = new Label(style) { IsPlain = true }.Pin(Engine.Anchor.Left);
        caretMark = new Solid(style.Color).Pin(Engine.Anchor.Left).Sized(2, style.Size * 1.2f);
        Add(new Node(hint, selectionMark, label, caretMark).Clipped());
    }

    public string Text
    {
        get => text;
        set => Show(value, value.Length);
    }

    /// <summary>Input beyond this many UTF-16 units is dropped.</summary>
    public int MaxLength { get; init; } = 64;

    /// <summary>Runs on Enter.</summary>
    public Action? OnSubmit { get; set; }

    public void Focus() => Input.Focused = this;

    internal void Type(string typed)
    {
        var (before, after) = allSelected ? ("", "") : (text[..caret], text[caret..]);
        var length = Math.Clamp(MaxLength - before.Length - after.Length, 0, typed.Length);
        if (length > 0 && char.IsHighSurrogate(typed[length - 1]))
            length--;
        composition = "";
        Show(before + typed[..length] + after, before.Length + length);
    }

    /// <summary>Shows what an input method is still putting together.</summary>
    internal void Compose(string unfinished)
    {
        composition = unfinished;
        Show(allSelected ? "" : text, allSelected ? 0 : caret);
    }

    internal void Press(Key key)
    {
        var previous = StringInfo.ParseCombiningCharacters(text).LastOrDefault(start => start < caret);
        var next = caret + StringInfo.GetNextTextElementLength(text, caret);
        switch (key)
        {
            case Key.Enter: OnSubmit?.Invoke(); break;
            case Key.Paste: Type(Stage.Host.Shell?.Clipboard ?? ""); break;
            case Key.SelectAll: allSelected = true; break;
            case Key.Backspace or Key.Delete when allSelected: Text = ""; break;
            case Key.Backspace: Show(text.Remove(previous, caret - previous), previous); break;
            case Key.Delete: Show(text.Remove(caret, next - caret), caret); break;
            case Key.Left: Show(text, Beside(-1)); break;
            case Key.Right: Show(text, Beside(1)); break;
            case Key.Home: Show(text, 0); break;
            case Key.End: Show(text, text.Length); break;
        }
    }

    protected internal override void Click()
    {
        Focus();
        Show(text, text.Length);
    }

    protected internal override void Tick()
    {
        var focused = Input.Focused == this;
        caretMark.Alpha = focused && Time.SinceStart % 1 < 0.6 ? 1 : 0;
        selectionMark.SetActive(focused && allSelected);
        var scroll = Math.Min(0, Size.X - Padding.Total.X - caretMark.AnchorOffset.X - 4);
        label.Position = caretMark.Position = selectionMark.Position = new(Size == default ? 0 : scroll, 0);
    }

    /// <summary>
    /// The caret's place next to the left (-1) or the right (1) of where it is drawn: in a right-to-left word, Left goes on to the
    /// next letter. Places that are drawn at the same spot count as one.
    /// </summary>
    (int Place, bool OnLetterAfter) Beside(int side)
    {
        var here = label.CaretAt(caret, onLetterAfter);
        var (best, bestX) = ((caret, onLetterAfter), side * float.PositiveInfinity);
        for (var place = 0; place <= text.Length; place += place < text.Length ? StringInfo.GetNextTextElementLength(text, place) : 1)
            foreach (var after in (ReadOnlySpan<bool>)[false, true])
            {
                var x = label.CaretAt(place, after);
                if ((x - here) * side > 0.5f && (x - bestX) * side < 0)
                    (best, bestX) = ((place, after), x);
            }
        return best;
    }

    void Show(string value, (int Place, bool OnLetterAfter) caretAt) => Show(value, caretAt.Place, caretAt.OnLetterAfter);

    void Show(string value, int caretAt, bool onLetterAfter = false)
    {
        (text, caret, this.onLetterAfter, allSelected) = (value, caretAt, onLetterAfter && composition == "", false);
        // A pasted line break stays in the text, for its owner to refuse; here it only has to be visible.
        label.Text = text.Insert(caret, composition).Replace('\n', '¶');
        hint.SetActive(label.Text == "");
        caretMark.AnchorOffset = new(label.CaretAt(caret + composition.Length, this.onLetterAfter), 0);
        selectionMark.Width = label.Width = label.TextWidth + 1;
    }
}
