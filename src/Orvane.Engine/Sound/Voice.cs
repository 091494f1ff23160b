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
