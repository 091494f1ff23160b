namespace Orvane.Tools;

/// <summary>Measures a sound.</summary>
static class Meter
{
    public static double Peak(Stereo sound) => sound.Channels.Max(channel => channel.Max(Math.Abs));

    /// <summary>
    /// Close to LUFS: power weighted as the ear does, over those fifths of a second that are within 10 dB of the loudest,
    /// so that rests and tails do not count.
    /// </summary>
    public static double Loudness(Stereo sound)
    {
        const int Hop = Stereo.Rate / 20, HopsInWindow = 4;
        var energy = new double[sound.Frames / Hop + 1];
        foreach (var channel in sound.Channels)
        {
            var (bass, treble) = (new Filter(0.5), new Filter());
            for (var i = 0; i < channel.Length; i++)
            {
                var sample = bass.High(channel[i], 38);
                var weighted = 1.58 * sample - 0.58 * treble.Low(sample, 2400);
                energy[i / Hop] += weighted * weighted;
            }
        }
        var powers = energy.Select((_, hop) => energy.Skip(hop).Take(HopsInWindow).Sum() / (Hop * HopsInWindow)).ToArray();
        var gate = powers.Max() / 10;
        return 10 * Math.Log10(powers.Where(power => power >= gate).Average()) - 0.7;
    }

    /// <summary>The step from the last sample to the first, against the largest step within 10 ms of it. Well above 1 is a click.</summary>
    public static double Seam(Stereo sound) => sound.Channels.Max(channel =>
    {
        const int Near = Stereo.Rate / 100;
        return Math.Abs(channel[0] - channel[^1]) / Math.Max(LargestStep(channel[..Near]), LargestStep(channel[^Near..]));
    });

    static double LargestStep(float[] samples) => samples.Zip(samples.Skip(1), (before, after) => Math.Abs(after - before)).Max();
}
