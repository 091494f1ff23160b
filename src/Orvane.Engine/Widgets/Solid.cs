namespace Orvane.Engine;

/// <summary>A box of one flat colour, its <see cref="Node.Tint"/>: a fader, a dimmed wall, a rule.</summary>
public class Solid : Node
{
    public Solid(Color color) => Tint = color;

    protected override bool HidesStage => Tint.A >= 1 && !IsAdditive && Size is { X: >= Stage.Width, Y: >= Stage.Height };

    protected override void Draw(Painter painter) => painter.Fill(Vector2.Zero, Size, Color.White);
}
