using System.Globalization;

namespace Orvane.Game;

/// <summary>Whether a number label counts to a new value, and in how many engine seconds.</summary>
public record struct NumberChange(bool isChange, float time);

/// <summary>A label that counts up or down to its value instead of jumping.</summary>
public abstract class NumberLabel<T>(TextStyle style) : Component where T : struct, INumber<T>
{
    public enum Align { LEFT, CENTER, RIGHT }

    public enum Format { None, Comma, Fixed, Pecentage }

    /// <summary>Runs each time that a count reaches its end.</summary>
    public Action? Finished;

    public Align align = Align.CENTER;
    public Format format = Format.Comma;
    public NumberChange animate = new(true, 0.35f);
    public bool isStartZero;
    public string frontText = "", backText = "";

    /// <summary>A value to count to when the label first appears.</summary>
    public T testNumber;

    T startnum, curnum, _value;
    float time, step = 1;

    public Label _label { get; } = new(style);

    /// <summary>The number being counted to.</summary>
    public T value
    {
        get => _value;
        set
        {
            _value = testNumber = value;
            if (animate.isChange)
                SetTween();
            else
                ChangeNumber(value);
        }
    }

    /// <summary>Sets the value without counting.</summary>
    public T holdvalue { set => ChangeNumber(startnum = _value = testNumber = value); }

    public void Initialize() => holdvalue = T.Zero;

    /// <summary>Shows a number, leaving the value and any running count alone.</summary>
    public void ChangeNumber(T number)
    {
        curnum = number;
        var shown = format == Format.None ? T.CreateSaturating(long.CreateSaturating(number)) : number;
        var pattern = format switch { Format.Comma => "#,##0", Format.Fixed => "F2", Format.Pecentage => "0%", _ => "0" };
        ShowText(frontText + shown.ToString(pattern, CultureInfo.InvariantCulture) + backText);
    }

    /// <summary>Puts words in the number's place, until the next number is shown.</summary>
    public void ShowText(string text)
    {
        _label.Text = text;
        _label.TextAnchor = align switch { Align.LEFT => Anchor.Left, Align.RIGHT => Anchor.Right, _ => Anchor.Center };
    }

    /// <summary>Starts the count again.</summary>
    public void SetTween()
    {
        if (animate.time == 0)
            animate.time = 1;
        (time, step, startnum) = (0, 0, isStartZero ? T.Zero : curnum);
    }

    protected override Node Build() => _label;

    protected override void OnCreate()
    {
        if (_label.Text == "")
            ChangeNumber(curnum);
        if (testNumber != _value)
            value = testNumber;
    }

    protected override void OnFrame()
    {
        if (!animate.isChange || step >= 1)
            return;
        step = Math.Min(1, (time += Time.Delta) / animate.time);
        if (step == 1)
            Finished?.Invoke();
        var number = step == 1 ? _value : T.CreateSaturating(double.Lerp(double.CreateSaturating(startnum), double.CreateSaturating(_value), step));
        if (number != curnum)
            ChangeNumber(number);
    }
}
