using System.Text.RegularExpressions;

namespace Orvane.Tools;

/// <summary>A chord symbol such as <c>F#m7/A</c>. Pitches are keys: semitones, with middle C at 60.</summary>
sealed partial record Chord(int Root, int[] Steps, int Bass)
{
    static readonly Dictionary<string, int[]> Qualities = new()
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["7"] = [0, 4, 7, 10],
        ["m7"] = [0, 3, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
        ["sus"] = [0, 5, 7],
    };

    public static Chord Parse(string symbol)
    {
        var parts = Symbol().Match(symbol).Groups;
        if (!parts[0].Success || !Qualities.TryGetValue(parts[2].Value, out var steps))
            throw new FormatException($"'{symbol}' is not a chord");
        return new(Semitone(parts[1].Value), steps, Semitone(parts[parts[3].Success ? 3 : 1].Value));
    }

    /// <summary>The key of a pitch such as <c>Bb4</c>.</summary>
    public static int Key(string pitch) =>
        Pitch().IsMatch(pitch) ? Semitone(pitch[..^1]) + 12 * (pitch[^1] - '0' + 1) : throw new FormatException($"'{pitch}' is not a pitch");

    public static double Hz(int key) => 440 * Math.Pow(2, (key - 69) / 12.0);

    /// <summary>Counts up the triad: 1 is the root, 2 the third, 3 the fifth, 4 the root again. 0 is the bass note.</summary>
    public int Tone(int number, int register) =>
        number == 0 ? Above(register, Bass) : Above(register, Root) + Steps[(number - 1) % 3] + 12 * ((number - 1) / 3);

    /// <summary>All tones within one octave, so that each moves as little as it can from chord to chord.</summary>
    public IEnumerable<int> Voicing(int register) => Steps.Select(step => Above(register, Root + step));

    static int Above(int register, int semitone) => register + ((semitone - register) % 12 + 12) % 12;

    static int Semitone(string name) => "C D EF G A B".IndexOf(name[0]) + name[1..] switch { "#" => 1, "b" => -1, _ => 0 };

    [GeneratedRegex("^([A-G][#b]?)([^/]*)(?:/([A-G][#b]?))?$")]
    private static partial Regex Symbol();

    [GeneratedRegex("^[A-G][#b]?[0-9]$")]
    private static partial Regex Pitch();
}
