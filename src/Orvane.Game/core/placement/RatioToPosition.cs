namespace Orvane.Game;

/// <summary>Lifts a node by half of what an anchor has gained on a tall screen.</summary>
public sealed class RatioToPosition(Node go_anchor, Node go_Main) : Component
{
    float prev_y;

    protected override void OnFirstFrame() => OnFixedStep();

    protected override void OnFixedStep()
    {
        var y = go_anchor.Place.Y + go_anchor.Position.Y;
        if (y != prev_y && y > 500)
            VectorUtil.localy(go_Main, (y - 480) * 0.5f);
        prev_y = y;
    }
}
