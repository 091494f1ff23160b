namespace Orvane.Engine;

/// <summary>A bar filled from the left. Its <see cref="Node.Skin"/> is the track; the fill lies inside the padding.</summary>
public class Bar(Skin fill) : Node
{
    /// <summary>From 0 to 1; anything else is brought into that range.</summary>
    public float Value { get; set => field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1); } = 1;

    public Color FillTint { get; set; } = Color.White;

    protected override void Draw(Painter painter)
    {
        base.Draw(painter);
        if (Value == 0)
            return;
        var room = Size - Padding.Total;
        // A sliver keeps the shape of the fill's two round ends.
        var width = Math.Max(room.X * Value, room.Y);
        painter.Use(FillTint);
        painter.DrawSkin(fill, new((width - room.X) / 2, 0), room with { X = width });
    }
}
