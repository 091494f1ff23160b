namespace Orvane.Engine;

/// <summary>Sums the playing voices. The host's audio thread pulls from it; without a sound device nobody does, and the game is silent.</summary>
public sealed class Mixer
{
    public const int SampleRate = 44100;

    readonly Lock gate = new();
    readonly List<Voice> voices = [], mixing = [];
    readonly Dictionary<string, float> volumes = [];
    float[] scratch = [];

    public bool Paused { get; set; }

    public float GetVolume(string category)
    {
        lock (gate)
            return volumes.GetValueOrDefault(category, 1);
    }

    public void SetVolume(string category, float volume)
    {
        lock (gate)
            volumes[category] = volume;
    }

    /// <summary>Fills a buffer of interleaved stereo samples.</summary>
    public void Read(Span<float> buffer)
    {
        buffer.Clear();
        if (Paused)
            return;
        if (scratch.Length < buffer.Length)
            scratch = new float[buffer.Length];
        mixing.Clear();
        lock (gate)
        {
            voices.RemoveAll(static voice => voice.HasEnded);
            mixing.AddRange(voices);
        }
        foreach (var voice in mixing)
        {
            if (!voice.IsPaused)
                voice.MixInto(buffer, scratch, GetVolume(voice.Item.Category));
            if (voice.HasEnded)
                voice.Close();
        }
        foreach (ref var sample in buffer)
            sample = MathF.Tanh(sample);
    }

    /// <summary>Adds a voice, making room for it among those of its item.</summary>
    internal void Add(Voice voice)
    {
        lock (gate)
        {
            var alike = 0;
            for (var i = voices.Count - 1; i >= 0; i--)
            {
                if (!ReferenceEquals(voices[i].Item, voice.Item) || ++alike < voice.Item.Voices)
                    continue;
                voices[i].Stop();
                // With nobody listening a voice never finishes its fade.
                if (alike > voice.Item.Voices)
                    voices.RemoveAt(i);
            }
            voices.Add(voice);
        }
    }

    internal List<Voice> Playing(string name)
    {
        lock (gate)
            return voices.FindAll(voice => voice.IsPlaying && voice.Name == name);
    }
}
