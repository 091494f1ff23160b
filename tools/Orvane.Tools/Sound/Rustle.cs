namespace Orvane.Tools;

/// <summary>Noise around the note's pitch, for as long as the note; a higher <paramref name="Focus"/> is nearer a whistle.</summary>
sealed record Rustle(double Focus, Contour Contour) : Instrument
{
    /// <summary>Makes the noise of this many separate ticks a second, as of drops or sparks; 0 is smooth.</summary>
    public double Grains { get; init; }

    public override float[] Play(Note note, Random random)
    {
        const double Overlap = 1;
        var (band, soften) = (new Filter(Focus), new Filter());
        var grain = 0.0;
        var grainFade = Decay(1.0 / Stereo.Rate, 0.012);
        return Sample(note.Seconds + (Contour == Contour.Level ? Overlap : 0), time =>
        {
            grain = Grains == 0 ? 1 : random.NextDouble() < Grains / Stereo.Rate ? 0.2 + Math.Pow(random.NextDouble(), 2) : grain * grainFade;
            var progress = time / note.Seconds;
            var level = Contour switch
            {
                Contour.Burst => Ramp(time / 0.006) * Decay(progress, 1.2),
                Contour.Arch => Math.Pow(Math.Sin(Math.PI * progress), 2),
                Contour.Rise => progress * progress * Ramp((1 - progress) / 0.08),
                // Noise adds by power, so square roots keep the level even where two notes overlap.
                _ => Math.Sqrt(Math.Clamp(Math.Min(time, note.Seconds + Overlap - time) / Overlap, 0, 1)),
            };
            var hz = note.HzAt(time);
            return level * soften.Low(band.Band(Noise(random) * grain, hz), Math.Min(hz * 3, 8000));
        });
    }
}

enum Contour { Burst, Arch, Rise, Level }
