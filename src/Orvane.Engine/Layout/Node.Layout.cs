namespace Orvane.Engine;

// Layout has two passes. Measure asks how large a node would like to be within a width; Arrange tells it how large it is.
// Both are cached until something under the node changes.
public partial class Node
{
    Vector2? naturalSize, limitedSize;
    float measuredLimit;
    bool arranged;

    /// <summary>A width of the node's own. Without one it is as wide as its content, or as the room that it is given.</summary>
    public float? Width { get; set => Change(ref field, value); }

    public float? Height { get; set => Change(ref field, value); }
    public float MinWidth { get; set => Change(ref field, value); }
    public float MaxHeight { get; set => Change(ref field, value); } = float.PositiveInfinity;
    public Edges Padding { get; set => Change(ref field, value); }

    /// <summary>The node's share of the length that its row or column has left over.</summary>
    public float Weight { get; set => Change(ref field, value); }

    /// <summary>Where the node stands in the room it is given, at its natural size. Null fills that room.</summary>
    public Anchor? Anchor { get; set => Change(ref field, value); }

    public Vector2 AnchorOffset { get; set => Change(ref field, value); }

    /// <summary>A floating node lies on its parent's whole box, outside the flow and the padding, and adds nothing to its size.</summary>
    public bool Floating { get; set => Change(ref field, value); }

    /// <summary>The size that the last layout gave.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>Where the last layout put the node's centre, from its parent's centre.</summary>
    public Vector2 Place { get; private set; }

    /// <summary>Whether the node takes on the size of the room it is given, larger or smaller. A picture does not.</summary>
    protected internal virtual bool Stretches => true;

    internal bool InFlow => Active && !Floating;

    internal Vector2 Measure(float widthLimit)
    {
        naturalSize ??= MeasureWithin(float.PositiveInfinity);
        if (naturalSize.Value.X <= widthLimit || Width != null)
            return naturalSize.Value;
        if (limitedSize == null || measuredLimit != widthLimit)
            (limitedSize, measuredLimit) = (MeasureWithin(widthLimit), widthLimit);
        return limitedSize.Value;
    }

    internal void Arrange(Vector2 size)
    {
        if (arranged && size == Size)
            return;
        (Size, arranged) = (size, true);
        ArrangeContent(Padding.Shift, size - Padding.Total);
        foreach (var child in children)
        {
            if (child is { Active: true, Floating: true })
                child.Fit(Vector2.Zero, size);
        }
    }

    /// <summary>Places the node in a room of its parent.</summary>
    internal void Fit(Vector2 centre, Vector2 room)
    {
        var size = Measure(Floating && Anchor != null ? Stage.Width : room.X);
        if (Anchor == null && Stretches)
            size = new(Width ?? room.X, Height ?? room.Y);
        Place = centre + (Anchor ?? Engine.Anchor.Center).Direction() * (room - size) + AnchorOffset;
        Arrange(size);
    }

    /// <summary>The size that the content would like, padding aside.</summary>
    protected virtual Vector2 MeasureContent(float widthLimit)
    {
        var size = Vector2.Zero;
        foreach (var child in children)
        {
            if (child.InFlow)
                size = Vector2.Max(size, child.Measure(widthLimit));
        }
        return size;
    }

    protected virtual void ArrangeContent(Vector2 centre, Vector2 room)
    {
        foreach (var child in children)
        {
            if (child.InFlow)
                child.Fit(centre, room);
        }
    }

    protected void InvalidateLayout()
    {
        for (var node = this; node != null; node = node.Parent)
            (node.naturalSize, node.limitedSize, node.arranged) = (null, null, false);
    }

    /// <summary>Sets a property that the layout depends on.</summary>
    protected bool Change<T>(ref T storage, T value)
    {
        if (EqualityComparer<T>.Default.Equals(storage, value))
            return false;
        storage = value;
        InvalidateLayout();
        return true;
    }

    Vector2 MeasureWithin(float widthLimit)
    {
        if (Width is { } width && Height is { } height)
            return new(width, height);
        var size = MeasureContent(Math.Max(0, (Width ?? widthLimit) - Padding.Total.X)) + Padding.Total;
        return new(Width ?? Math.Max(size.X, Math.Min(MinWidth, widthLimit)), Height ?? Math.Min(size.Y, MaxHeight));
    }
}
