/*
 * Stacks the in-flow children: measuring adds up their heights and gaps, and arranging measures
 * them again to split the given room.
 */
namespace Orvane.Engine;

/// <summary>Children from top to bottom, centred. Those with a weight share the height that the others leave.</summary>
public class Column(float gap, params IEnumerable<ISceneObject> children) : Node(children)
{
    protected override Vector2 MeasureContent(float widthLimit)
    {
        // Cancels the gap counted before the first child; an empty column ends at -gap, hence the
        // clamp below.
        var size = new Vector2(0, -gap);
        for (var i = 0; i < Children.Count; i++)
        {
            if (Children[i].InFlow && Children[i].Measure(widthLimit) is var child)
                size = new(Math.Max(size.X, child.X), size.Y + gap + child.Y);
        }
        return Vector2.Max(size, Vector2.Zero);
    }

    protected override void ArrangeContent(Vector2 centre, Vector2 room)
    {
        float taken = -gap, weights = 0;
        for (var i = 0; i < Children.Count; i++)
        {
            // A weighted child adds only its gap here, since its height comes from what remains.
            if (Children[i] is { InFlow: true } child)
                (taken, weights) = (taken + gap + (child.Weight > 0 ? 0 : child.Measure(room.X).Y), weights + child.Weight);
        }
        var top = centre.Y + (weights > 0 ? room.Y : taken) / 2;
        for (var i = 0; i < Children.Count; i++)
        {
            if (Children[i] is not { InFlow: true } child)
                continue;
            // With 100 left over, weights 1 and 3 get 25 and 75; an overfull column leaves them
            // zero.
            var height = child.Weight > 0 ? Math.Max(0, room.Y - taken) * child.Weight / weights : child.Measure(room.X).Y;
            child.Fit(new(centre.X, top - height / 2), room with { Y = height });
            top -= height + gap;
        }
    }
}
