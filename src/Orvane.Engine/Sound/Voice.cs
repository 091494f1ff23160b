using System.Collections.Concurrent;
using NVorbis;

namespace Orvane.Engine;

/// <summary>One playing sound. It is made on the main thread and decoded on the audio thread.</summary>
public abstract class Voice(string name, SoundItem item)
{
    /// <summary>Seconds over which even an immediate stop fades, since a cut would click.</summary>
    const float ShortestFade = 0.015f;

    float fadeSeconds, fade = 1, level = float.NaN;

    public string Name { get; protected set; } = name;
    public float Pitch { get; set; } = 1;
    public bool IsPaused { get; set; }
    public bool IsPlaying => fadeSeconds == 0 && !HasEnded;

    internal SoundItem Item => item;
    internal bool HasEnded { get; private set; }

    public void Stop(float seconds = 0) => fadeSeconds = Math.Max(ShortestFade, seconds);

    /// <summary>Adds the voice's next stereo frames to the mix.</summary>
    internal void MixInto(Span<float> mix, Span<float> scratch, float volume)
    {
        var read = Read(scratch[..mix.Length]);
        var fadeStep = fadeSeconds > 0 ? 1 / (fadeSeconds * Mixer.SampleRate * 2) : 0;
        level = float.IsNaN(level) ? volume : level;
        for (var i = 0; i < read; i++)
        {
            fade = Math.Max(0, fade - fadeStep);
            level += (volume - level) * 0.0005f;
            mix[i] += scratch[i] * level * fade * item.Volume;
        }
        HasEnded = read < mix.Length || fade == 0;
    }

    internal virtual void Close() { }

    /// <summary>Fills the buffer with interleaved stereo samples; fewer than asked for means the end.</summary>
    protected abstract int Read(Span<float> buffer);
}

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

/// <summary>Stereo pieces at the mixer's rate, streamed one after another without end.</summary>
sealed class MusicVoice(SoundItem item, (string Name, string File)[] pieces) : Voice(pieces[0].Name, item)
{
    VorbisReader? reader;
    int next;

    internal override void Close() => reader?.Dispose();

    protected override int Read(Span<float> buffer)
    {
        for (int filled = 0, read; filled < buffer.Length; filled += read)
        {
            if ((read = reader?.ReadSamples(buffer[filled..]) ?? 0) > 0)
                continue;
            Close();
            (Name, var file) = pieces[next++ % pieces.Length];
            reader = new(file);
        }
        return buffer.Length;
    }
}
