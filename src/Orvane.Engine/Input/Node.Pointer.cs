namespace Orvane.Engine;

public partial class Node
{
    /// <summary>Whether the pointer stops at this node's box.</summary>
    public bool Blocks { get; set; }

    /// <summary>For a sheet in <see cref="Stage.Overlay"/>: takes the back key before the game hears of it.</summary>
    public Action? OnBack { get; set; }

    /// <summary>Whether a drag that begins on or under this node is its to follow.</summary>
    protected internal virtual bool TakesDrag => false;

    /// <summary>The front-most blocking node at a point of the parent's space.</summary>
    internal Node? HitTest(Vector2 point)
    {
        if (!Active || !Matrix3x2.Invert(ToParent, out var toLocal))
            return null;
        point = Vector2.Transform(point, toLocal);
        var inside = Math.Abs(point.X) <= Size.X / 2 && Math.Abs(point.Y) <= Size.Y / 2;
        if (Clips && !inside)
            return null;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            if (children[i].HitTest(point) is { } hit)
                return hit;
        }
        return Blocks && inside ? this : null;
    }

    protected internal virtual void Click() { }
    protected internal virtual void Drag(Vector2 by) { }
    protected internal virtual void Drop() { }
}
