namespace Orvane.Tools;

/// <summary>Breath or a bow: a few players, never quite in tune with each other, whose tone opens as they grow louder.</summary>
sealed record Sustained(double Attack, double Release, params double[] Harmonics) : Instrument
{
    const int TableSize = 2048;
    const double HighestHz = 9000;

    public int Players { get; init; } = 1;

    /// <summary>How far the outermost players are from the pitch, as a fraction of it; so are vibrato and scoop.</summary>
    public double Detune { get; init; }

    public double Vibrato { get; init; } = 0.003;

    /// <summary>How flat a note starts.</summary>
    public double Scoop { get; init; }

    public double Breath { get; init; }

    /// <summary>Where the tone is cut off at full force, in Hz above the pitch.</summary>
    public double Brightness { get; init; } = 2500;

    /// <summary>The resonances of a body or a mouth, in Hz.</summary>
    public double[] Formants { get; init; } = [];

    public static double[] Saw(double rollOff) => [.. Enumerable.Range(1, 40).Select(n => Math.Pow(n, -rollOff))];

    public override float[] Play(Note note, Random random)
    {
        var table = Cycle(Math.Max(note.Hz, note.EndHz));
        var phases = Enumerable.Range(0, Players).Select(_ => random.NextDouble()).ToArray();
        var wobbles = phases.Select(_ => Math.Tau * (4.6 + random.NextDouble())).ToArray();
        var (tone, air) = (new Filter(), new Filter(2));
        var attack = Math.Min(Attack, note.Seconds * 0.8);
        return Sample(note.Seconds + Release, time =>
        {
            var hz = note.HzAt(time) * (1 - Scoop * Decay(time, 0.15));
            var sum = Breath * air.Band(Noise(random), hz * 2) * (1 + 3 * Decay(time, 0.2));
            for (var player = 0; player < Players; player++)
            {
                var offset = Players == 1 ? 0 : Detune * (2.0 * player / (Players - 1) - 1);
                var vibrato = Vibrato * Ramp(time / 0.5) * Math.Sin(wobbles[player] * time);
                phases[player] = (phases[player] + hz * (1 + offset + vibrato) / Stereo.Rate) % 1;
                var (index, between) = ((int)(phases[player] * TableSize), phases[player] * TableSize % 1);
                // The middle player leads, so that the section never cancels itself out.
                sum += double.Lerp(table[index], table[index + 1], between) * (player == Players / 2 ? 1 : 0.45);
            }
            var fading = 1 - Ramp((time - note.Seconds + 0.02) / (Release + 0.02));
            var swell = Ramp(time / attack) * (0.75 + 0.25 * Decay(time, 4)) * fading * fading;
            return swell * tone.Low(sum, hz + Brightness * swell * note.Force);
        });
    }

    double[] Cycle(double hz)
    {
        var table = new double[TableSize + 1];
        for (var n = 1; n <= Harmonics.Length && n * hz < HighestHz; n++)
        {
            var strength = Harmonics[n - 1] * (1 + Formants.Sum(formant => 3 / (1 + Math.Pow((n * hz / formant - 1) * 6, 2))));
            for (var i = 0; i < table.Length; i++)
                table[i] += strength * Math.Sin(Math.Tau * n * i / TableSize);
        }
        return table;
    }
}
