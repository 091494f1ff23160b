using System.Globalization;

namespace Orvane.Game;

/// <summary>The battle clock, and the formats of times, numbers and colour markup.</summary>
public static class Defines
{
    /// <summary>For a countdown under an hour, under a day, and of a day or more.</summary>
    public static readonly string[] TimeFormat = ["{0:D2}:{1:D2}", "{0:D2}:{1:D2}:{2:D2}", "{0:D2}day {1:D2}:{2:D2}"];

    /// <summary>Stored times count from this local moment; saves depend on it.</summary>
    static readonly DateTime Epoch = new(1970, 1, 1, 9, 0, 0);

    /// <summary>The battle speed: 1 is normal, 0 stopped. Tweens run on it too.</summary>
    public static float gameTime => Time.TweenScale;

    /// <summary>Reading gives this frame's length in battle seconds; writing sets the battle speed.</summary>
    public static float timeScale { get => Time.TweenDelta; set => Time.TweenScale = value; }

    /// <summary>As <see cref="timeScale"/>, but reading ignores the pause.</summary>
    public static float timeUnScale { get => Time.UnscaledDelta * gameTime; set => timeScale = value; }

    public static bool IsMobile => App.Platform is Platform.Android or Platform.IPhonePlayer;

    public static double GetTimeNow() => (Time.Now - Epoch).TotalSeconds;
    public static DateTime GetTimeNow(double seconds) => Epoch.AddSeconds(seconds);
    public static DateTime GetTimeNowUTC(double seconds) => DateTime.UnixEpoch.AddSeconds(seconds);
    public static TimeSpan GetTimeToSpan(int seconds) => new(Epoch.AddSeconds(seconds).Ticks);
    public static double GetRealTimeNow() => Time.SinceStart;
    public static TimeSpan GetRemainTime(double seconds) => TimeSpan.FromMilliseconds(Math.Round(Math.Clamp(seconds, 0, int.MaxValue) * 1000));

    /// <summary>A countdown in the shortest of the <see cref="TimeFormat"/>s that holds it.</summary>
    public static string Countdown(double seconds) => GetRemainTime(seconds) switch
    {
        { Days: > 0 } left => string.Format(TimeFormat[2], left.Days, left.Hours, left.Minutes),
        { Hours: > 0 } left => string.Format(TimeFormat[1], left.Hours, left.Minutes, left.Seconds),
        var left => string.Format(TimeFormat[0], left.Minutes, left.Seconds),
    };

    public static string ReplacePrice(long number) => number.ToString("#,##0", CultureInfo.InvariantCulture);
    public static string ReplacePrice(double number) => number.ToString("#,##0", CultureInfo.InvariantCulture);

    public static string HexToString(object value, string hex) => $"[{hex}]{value}[-]";
    public static string ColorToString(object value, Color color) => HexToString(value, ColorToHex(color));
    public static string ColorToString(object value) => HexToString(value, "00FFFF");
    public static string ColorToHex(Color color) => $"{Channel(color.R):X2}{Channel(color.G):X2}{Channel(color.B):X2}";
    public static string DebugColor(object value, string color) => $"<color={(color == "" ? "white" : color)}>{value}</color>";

    /// <summary>Colours a label's text, unless it is coloured already.</summary>
    public static void ColorLabel(Label label, string hex)
    {
        if (!label.Text.Contains("[-]"))
            label.Text = HexToString(label.Text, hex);
    }

    public static Vector2 GetOffset(Vector2 position, float pixelsX, float pixelsY) => position + new Vector2(pixelsX, pixelsY) / Stage.PixelScale;

    /// <summary>Moves the elements into a new list in random order, leaving <paramref name="list"/> empty.</summary>
    public static List<T> ShuffleList<T>(List<T> list)
    {
        List<T> shuffled = [.. list.Shuffle()];
        list.Clear();
        return shuffled;
    }

    static int Channel(float value) => (int)(Math.Clamp(value, 0, 1) * 255);
}
