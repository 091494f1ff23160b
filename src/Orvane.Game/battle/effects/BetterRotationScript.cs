namespace Orvane.Game;

/// <summary>Turns its node about its upright axis, like a coin on a table.</summary>
public sealed class BetterRotationScript : Component
{
    public float degreesPerSecond = 120;

    float degrees;

    protected override void OnFrame() => VectorUtil.rotatey(Node, degrees = (degrees + degreesPerSecond * Time.Delta) % 360);
}
