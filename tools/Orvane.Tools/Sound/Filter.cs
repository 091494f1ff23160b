/*
 * Derives low, band and high outputs from two stored states. Each call advances them by one
 * sample, so every signal needs its own instance.
 */
namespace Orvane.Tools;

/// <summary>A two-pole state-variable filter, which stays stable while its frequency sweeps.</summary>
sealed class Filter(double q = 0.707)
{
    double bandState, lowState, tunedHz, gain;

    public double Low(double input, double hz) => Step(input, hz).Low;

    /// <summary>
    /// Dividing by q gives the centre frequency unit gain.
    /// </summary>
    public double Band(double input, double hz) => Step(input, hz).Band / q;

    public double High(double input, double hz) => Step(input, hz).High;

    (double Low, double Band, double High) Step(double input, double hz)
    {
        // The tangent is recomputed only when the frequency changes, and the 0.45 cap keeps it
        // below its pole at 0.5.
        if (hz != tunedHz)
            (tunedHz, gain) = (hz, Math.Tan(Math.PI * Math.Min(hz / Stereo.Rate, 0.45)));
        var band = (bandState + gain * (input - lowState)) / (1 + gain * (gain + 1 / q));
        var low = lowState + gain * band;
        (bandState, lowState) = (2 * band - bandState, 2 * low - lowState);
        return (low, band, input - band / q - low);
    }
}
