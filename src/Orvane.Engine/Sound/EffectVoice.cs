/*
 * Plays short sounds from clips that are decoded whole and shared by file path through Clips.
 * Preload fills that cache ahead of time; otherwise the first Read decodes on the thread that
 * mixes. Each voice has its own position, from which Read resamples the clip to stereo at the
 * mixer's rate.
 */
using System.Collections.Concurrent;
using NVorbis;

namespace Orvane.Engine;

/// <summary>A short sound, decoded once and kept.</summary>
sealed class EffectVoice(string name, SoundItem item, string file) : Voice(name, item)
{
    /// <summary>The samples in 16 bits, as they were made: the decoder's floats would keep twice the memory, 25 MB for all effects.</summary>
    sealed record Clip(short[] Samples, int Channels, int SampleRate);

    const int FramesAtOnce = 4096;
    const float Unit = 1f / short.MaxValue;

    static readonly ConcurrentDictionary<string, Clip> Clips = [];

    double position;

    public static void Preload(string file) => Clips.GetOrAdd(file, Decode);

    protected override int Read(Span<float> buffer)
    {
        var (samples, channels, rate) = Clips.GetOrAdd(file, Decode);
        // Reading stops short of the last frame, because each output blends a frame with the one
        // after it.
        var lastFrame = samples.Length / channels - 1;
        // Position counts frames of the clip: at 22050 Hz and pitch 1 it moves 0.5 per output
        // frame, and 10.5 is an even blend of frames 10 and 11.
        for (var i = 0; i < buffer.Length; i += 2, position += (double)Pitch * rate / Mixer.SampleRate)
        {
            if (position >= lastFrame && !Item.Loop)
                return i;
            position %= lastFrame;
            var (left, between) = ((int)position * channels, (float)(position % 1));
            // With one channel this equals left, so mono sounds on both sides.
            var right = left + channels - 1;
            buffer[i] = float.Lerp(samples[left], samples[left + channels], between) * Unit;
            buffer[i + 1] = float.Lerp(samples[right], samples[right + channels], between) * Unit;
        }
        return buffer.Length;
    }

    static Clip Decode(string file)
    {
        using var reader = new VorbisReader(file);
        var (samples, decoded) = (new short[reader.TotalSamples * reader.Channels], new float[FramesAtOnce * reader.Channels]);
        for (int filled = 0, read; filled < samples.Length && (read = reader.ReadSamples(decoded)) > 0; filled += read)
        {
            for (var i = 0; i < read && filled + i < samples.Length; i++)
                samples[filled + i] = (short)Math.Clamp(MathF.Round(decoded[i] * short.MaxValue), short.MinValue, short.MaxValue);
        }
        return new(samples, reader.Channels, reader.SampleRate);
    }
}
