using System.Numerics;

namespace Orvane.Tools;

/// <summary>A string, bar or bell: partials that ring for up to <paramref name="Ring"/> seconds after a knock.</summary>
sealed record Struck(double Ring, params (double Ratio, double Strength)[] Partials) : Instrument
{
    const double HighestHz = 10000;

    /// <summary>How much sooner high partials die: 0 is all together, 1 in proportion to their frequency.</summary>
    public double Damping { get; init; } = 0.8;

    /// <summary>The noise of the finger or mallet.</summary>
    public double Knock { get; init; } = 0.15;

    /// <summary>The player stops the ringing when the note ends.</summary>
    public bool Muted { get; init; }

    /// <summary>The harmonics of a string plucked at a fraction of its length; a higher roll-off is a softer finger.</summary>
    public static (double, double)[] String(double pluckAt, double rollOff) =>
        [.. Enumerable.Range(1, 16).Select(n => (n * (1 + 0.00004 * n * n), Math.Sin(n * Math.PI * pluckAt) / Math.Pow(n, rollOff)))];

    public override float[] Play(Note note, Random random)
    {
        var heard = Partials.Where(partial => partial.Ratio * note.Hz < HighestHz).ToArray();
        var waves = heard.Select(partial => new Complex(partial.Strength * Math.Pow(partial.Ratio, (note.Force - 1) / 2), 0)).ToArray();
        var turns = heard.Select(partial => Complex.FromPolarCoordinates(
            Decay(1.0 / Stereo.Rate, Ring / Math.Pow(partial.Ratio, Damping)), Math.Tau * partial.Ratio * note.Hz / Stereo.Rate)).ToArray();
        var seconds = Muted ? Math.Min(Ring, note.Seconds + 0.06) : Ring;
        var mallet = new Filter();
        return Sample(seconds, time =>
        {
            var sum = time < 0.04 ? Knock * mallet.Low(Noise(random), Math.Min(note.Hz * 6, 5000)) * Decay(time, 0.04) : 0;
            for (var i = 0; i < waves.Length; i++)
                sum += (waves[i] *= turns[i]).Imaginary;
            return sum * Ramp((seconds - time) / 0.08);
        });
    }
}
