namespace Orvane.Game;

/// <summary>Arithmetic that stops at the end of a number's range instead of wrapping round.</summary>
public static class Saturate
{
    /// <summary>A sum for a 32-bit counter; the amount may be of either width.</summary>
    public static int Add(int total, long amount) => int.CreateSaturating((Int128)total + amount);

    public static long Add(long total, long amount) => long.CreateSaturating((Int128)total + amount);
    public static long Multiply(long left, long right) => long.CreateSaturating((Int128)left * right);
    public static int ToInt(long value) => int.CreateSaturating(value);

    /// <summary>Cuts the fraction off, toward zero.</summary>
    public static int ToInt(double value) => int.CreateSaturating(value);
}
