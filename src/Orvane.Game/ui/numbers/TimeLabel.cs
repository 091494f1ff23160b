namespace Orvane.Game;

/// <summary>A countdown that may be set every frame: it writes its text only when the second changes.</summary>
public sealed class TimeLabel(TextStyle style, Func<TimeSpan, string> write) : Label(style)
{
    long shown = -1;

    /// <summary>Hours, minutes and seconds. A full day reads 24:00:00.</summary>
    public static string Clock(TimeSpan left) => string.Format(Defines.TimeFormat[1], (int)left.TotalHours, left.Minutes, left.Seconds);

    public void Show(double seconds)
    {
        var left = Defines.GetRemainTime(seconds);
        if (shown != (long)left.TotalSeconds)
            (shown, Text) = ((long)left.TotalSeconds, write(left));
    }

    /// <summary>Has the next <see cref="Show"/> write the text anew, for one whose words have changed.</summary>
    public void Forget() => shown = -1;
}
