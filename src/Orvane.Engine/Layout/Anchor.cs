namespace Orvane.Engine;

/// <summary>A side, a corner or the centre of a box.</summary>
public enum Anchor { TopLeft, Top, TopRight, Left, Center, Right, BottomLeft, Bottom, BottomRight }

static class AnchorDirections
{
    /// <summary>From the centre to the anchor, in box sizes.</summary>
    public static Vector2 Direction(this Anchor anchor) => new(((int)anchor % 3 - 1) / 2f, (1 - (int)anchor / 3) / 2f);
}
