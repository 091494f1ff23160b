namespace Orvane.Engine;

/// <summary>Room kept free inside the four edges of a box.</summary>
public readonly record struct Edges(float Left, float Top, float Right, float Bottom)
{
    public Edges(float x, float y) : this(x, y, x, y) { }

    public Vector2 Total => new(Left + Right, Top + Bottom);

    /// <summary>How far the centre of what is left lies from the centre of the box.</summary>
    public Vector2 Shift => new((Left - Right) / 2, (Bottom - Top) / 2);
}
