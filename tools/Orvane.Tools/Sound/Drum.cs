/*
 * Builds a struck skin from fading sine modes plus filtered noise. Samples must be made in order,
 * since the phase and both filters carry state between them.
 */
namespace Orvane.Tools;

/// <summary>A skin that starts <paramref name="Bend"/> times sharp and sags to its pitch, under a burst of noise.</summary>
sealed record Drum(double Ring, double Bend, double Slap, double SlapHz, double SlapRing) : Instrument
{
    static readonly (double Ratio, double Strength)[] Modes = [(1, 1), (1.59, 0.45), (2.14, 0.3), (2.65, 0.18), (3.5, 0.1)];

    public override float[] Play(Note note, Random random)
    {
        var phase = 0.0;
        var (slap, soften) = (new Filter(0.8), new Filter());
        return Sample(Math.Max(Ring, SlapRing), time =>
        {
            // Summed step by step because the pitch moves: with Bend 0.7 it starts at 1.7 times
            // the note's.
            phase += Math.Tau * note.HzAt(time) * (1 + Bend * Decay(time, 0.12)) / Stereo.Rate;
            var sum = Slap * soften.Low(slap.Band(Noise(random), SlapHz * Math.Sqrt(note.Force)), 7000) * Decay(time, SlapRing);
            // Higher modes die sooner: with Ring 0.6, the 1.59 mode lasts about 0.38 s.
            foreach (var (ratio, strength) in Modes)
                sum += strength * Math.Sin(phase * ratio) * Decay(time, Ring / ratio);
            return sum;
        });
    }
}
