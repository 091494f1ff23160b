namespace Orvane.Engine;

/// <summary>The random numbers of the game's rules. Purely visual effects use their own, so they never shift a draw.</summary>
public static class Rng
{
    public static Random Source { get; set; } = new();

    /// <summary>From <paramref name="min"/> up to but excluding <paramref name="max"/>; an empty range gives <paramref name="min"/>.</summary>
    public static int Range(int min, int max) => max > min ? Source.Next(min, max) : min;

    public static float Range(float min, float max) => min + (max - min) * Source.NextSingle();
}
