namespace Orvane.Tools;

/// <summary>Turns a note into samples. Its scale does not matter, since the mixer sets each voice's level by measuring it.</summary>
abstract record Instrument
{
    public abstract float[] Play(Note note, Random random);

    /// <summary>Samples a wave of time, with short fades so that no note starts or ends in a click.</summary>
    protected static float[] Sample(double seconds, Func<double, double> wave)
    {
        var samples = new float[Stereo.FramesIn(seconds)];
        for (var i = 0; i < samples.Length; i++)
        {
            var time = (double)i / Stereo.Rate;
            samples[i] = (float)(wave(time) * Ramp(time / 0.0015) * Ramp((seconds - time) / 0.01));
        }
        return samples;
    }

    /// <summary>Eases from 0 to 1 as <paramref name="progress"/> does.</summary>
    protected static double Ramp(double progress) => progress >= 1 ? 1 : progress <= 0 ? 0 : progress * progress * (3 - 2 * progress);

    /// <summary>Falls by 60 dB in <paramref name="seconds"/>.</summary>
    protected static double Decay(double time, double seconds) => Math.Exp(-6.9 * time / seconds);

    protected static double Noise(Random random) => random.NextDouble() * 2 - 1;
}
