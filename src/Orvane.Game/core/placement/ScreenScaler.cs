namespace Orvane.Game;

/// <summary>Shrinks a node when the stage is very wide.</summary>
public sealed class ScreenScaler(Node? target = null, float target_scale = 2, float change_scale = 0.85f) : Component
{
    protected override void OnFirstFrame() =>
        (target ?? Node).Scale = VectorUtil.scale2D(Stage.Width / Stage.Height >= target_scale ? change_scale : 1);
}
