namespace Orvane.Tools;

/// <summary>One sound as written down: its path under <c>assets/Audio/</c> and every note in it.</summary>
sealed class Score(string path)
{
    public string Path { get; } = path;
    public List<Note> Notes { get; } = [];

    /// <summary>Where a loop starts again, in seconds; null for a sound that rings out.</summary>
    public double? LoopSeconds { get; set; }

    /// <summary>How long the reverb takes to fall by 60 dB.</summary>
    public double RoomSeconds { get; set; }

    public bool IsMusic => Path.StartsWith("BGM/", StringComparison.Ordinal);
}

/// <summary>An instrument and its place in the mix.</summary>
sealed record Voice(Instrument Instrument)
{
    /// <summary>Loudness against the score's other voices, in dB.</summary>
    public double Level { get; init; }

    /// <summary>From -1, left, to 1, right.</summary>
    public double Pan { get; init; }

    public double Reverb { get; init; } = 0.3;

    /// <summary>Every note is played twice, once for each ear.</summary>
    public bool Wide { get; init; }

    /// <summary>Semitones added to written pitches.</summary>
    public int Shift { get; init; }

    /// <summary>The lowest key on which this voice starts a chord.</summary>
    public int Register { get; init; } = 48;
}

/// <summary>One pitch of one voice, gliding from <paramref name="Hz"/> to <paramref name="EndHz"/>; times are seconds.</summary>
sealed record Note(Voice Voice, double Start, double Seconds, double Hz, double EndHz, double Force)
{
    public double HzAt(double time) => Hz == EndHz ? Hz : Hz * Math.Pow(EndHz / Hz, Math.Min(1, time / Seconds));
}
