namespace Orvane.Tools;

/// <summary>A stone hall: eight delays that feed one another and lose a little treble each time round.</summary>
static class Reverb
{
    // Primes, so that no echoes coincide.
    static readonly int[] Walls = [1153, 1429, 1693, 1999, 2311, 2647, 3001, 3389];
    static readonly int[] Diffusers = [149, 233, 379, 557];

    /// <summary>The hall's answer alone, without the sound itself.</summary>
    public static Stereo Of(Stereo sound, double seconds)
    {
        var inputs = sound.Channels.Select(Diffuse).ToArray();
        var answer = new Stereo(sound.Frames);
        var outputs = answer.Channels;
        var delays = Walls.Select(length => new double[length]).ToArray();
        var keep = Walls.Select(length => Stereo.Gain(-60 * length / (seconds * Stereo.Rate))).ToArray();
        var echoes = new double[Walls.Length];
        for (var frame = 0; frame < sound.Frames; frame++)
        {
            var shared = 0.0;
            for (var i = 0; i < Walls.Length; i++)
            {
                echoes[i] += 0.6 * (delays[i][frame % Walls[i]] * keep[i] - echoes[i]);
                shared += echoes[i] * 2 / Walls.Length;
                outputs[i % 2][frame] += (float)(echoes[i] * ((i & 2) == 0 ? 0.5 : -0.5));
            }
            for (var i = 0; i < Walls.Length; i++)
                delays[i][frame % Walls[i]] = inputs[i % 2][frame] + echoes[(i + 3) % Walls.Length] - shared;
        }
        return answer;
    }

    /// <summary>Smears every attack, and leaves out the bass, which would turn to mud.</summary>
    static double[] Diffuse(float[] channel)
    {
        var filter = new Filter();
        var samples = Array.ConvertAll(channel, sample => filter.High(sample, 180));
        foreach (var length in Diffusers)
        {
            var delay = new double[length];
            for (var i = 0; i < samples.Length; i++)
            {
                var delayed = delay[i % length];
                delay[i % length] = samples[i] + 0.65 * delayed;
                samples[i] = delayed - 0.65 * delay[i % length];
            }
        }
        return samples;
    }
}
