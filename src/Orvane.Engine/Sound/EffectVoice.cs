using System.Collections.Concurrent;
using NVorbis;

namespace Orvane.Engine;

/// <summary>A short sound, decoded once and kept.</summary>
sealed class EffectVoice(string name, SoundItem item, string file) : Voice(name, item)
{
    sealed record Clip(float[] Samples, int Channels, int SampleRate);

    static readonly ConcurrentDictionary<string, Clip> Clips = [];

    double position;

    public static void Preload(string file) => Clips.GetOrAdd(file, Decode);

    protected override int Read(Span<float> buffer)
    {
        var (samples, channels, rate) = Clips.GetOrAdd(file, Decode);
        var lastFrame = samples.Length / channels - 1;
        for (var i = 0; i < buffer.Length; i += 2, position += (double)Pitch * rate / Mixer.SampleRate)
        {
            if (position >= lastFrame && !Item.Loop)
                return i;
            position %= lastFrame;
            var (left, between) = ((int)position * channels, (float)(position % 1));
            var right = left + channels - 1;
            buffer[i] = float.Lerp(samples[left], samples[left + channels], between);
            buffer[i + 1] = float.Lerp(samples[right], samples[right + channels], between);
        }
        return buffer.Length;
    }

    static Clip Decode(string file)
    {
        using var reader = new VorbisReader(file);
        var samples = new float[reader.TotalSamples * reader.Channels];
        reader.ReadSamples(samples);
        return new(samples, reader.Channels, reader.SampleRate);
    }
}
