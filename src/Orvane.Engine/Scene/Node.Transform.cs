namespace Orvane.Engine;

// Where a node stands, how large and how turned, on top of what the layout gave it.
public partial class Node
{
    /// <summary>Units away from where the layout put the node, y up. For a node placed with <c>At</c>, from its parent's centre.</summary>
    public Vector2 Position { get; set; }

    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Degrees, anticlockwise.</summary>
    public float Rotation { get; set; }

    /// <summary>A passing offset on top of <see cref="Position"/>, so that a shake or a sway never fights with game code.</summary>
    public Vector2 Nudge { get; set; }

    /// <summary>A passing factor on top of <see cref="Scale"/>, for punches, presses and breathing.</summary>
    public Vector2 Swell { get; set; } = Vector2.One;

    /// <summary>The node's centre on the stage.</summary>
    public Vector2 WorldPosition
    {
        get => ToWorld.Translation;
        set
        {
            if (Matrix3x2.Invert(Parent?.ToWorld ?? Matrix3x2.Identity, out var toParent))
                Position = Vector2.Transform(value, toParent) - Place;
        }
    }

    public Matrix3x2 ToWorld => Parent == null ? ToParent : ToParent * Parent.ToWorld;

    Matrix3x2 ToParent
    {
        get
        {
            var matrix = Matrix3x2.CreateScale(Scale * Swell);
            if (Rotation != 0)
                matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
            matrix.Translation = Place + Position + Nudge;
            return matrix;
        }
    }
}
