namespace Orvane.Engine;

/// <summary>A side, a corner or the centre of a box.</summary>
public enum Anchor { TopLeft, Top, TopRight, Left, Center, Right, BottomLeft, Bottom, BottomRight }

/// <summary>Room kept free inside the four edges of a box.</summary>
public readonly record struct Edges(float Left, float Top, float Right, float Bottom)
{
    public Edges(float x, float y) : this(x, y, x, y) { }

    public Vector2 Total => new(Left + Right, Top + Bottom);

    /// <summary>How far the centre of what is left lies from the centre of the box.</summary>
    public Vector2 Shift => new((Left - Right) / 2, (Bottom - Top) / 2);
}

static class AnchorDirections
{
    /// <summary>From the centre to the anchor, in box sizes.</summary>
    public static Vector2 Direction(this Anchor anchor) => new(((int)anchor % 3 - 1) / 2f, (1 - (int)anchor / 3) / 2f);
}
