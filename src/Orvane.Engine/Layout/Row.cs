namespace Orvane.Engine;

/// <summary>Children side by side, centred. Those with a weight share what is left; when room is short, the widest give way first.</summary>
public class Row(float gap, params IEnumerable<ISceneObject> children) : Node(children)
{
    protected override Vector2 MeasureContent(float widthLimit)
    {
        Span<float> widths = stackalloc float[Children.Count];
        var size = new Vector2(Share(widthLimit, widths, fill: false), 0);
        for (var i = 0; i < widths.Length; i++)
        {
            if (Children[i].InFlow)
                size.Y = Math.Max(size.Y, Children[i].Measure(widths[i]).Y);
        }
        return size;
    }

    protected override void ArrangeContent(Vector2 centre, Vector2 room)
    {
        Span<float> widths = stackalloc float[Children.Count];
        var left = centre.X - Share(room.X, widths, fill: true) / 2;
        for (var i = 0; i < widths.Length; i++)
        {
            if (!Children[i].InFlow)
                continue;
            Children[i].Fit(new(left + widths[i] / 2, centre.Y), room with { X = widths[i] });
            left += widths[i] + gap;
        }
    }

    static bool Yields(Node child) => child is { InFlow: true, Width: null, Stretches: true };

    /// <summary>Gives every child its width, and returns the width of them all.</summary>
    float Share(float room, Span<float> widths, bool fill)
    {
        float rigid = -gap, weights = 0, unit = 0, wanted = 0;
        for (var i = 0; i < widths.Length; i++)
        {
            var child = Children[i];
            if (!child.InFlow)
                continue;
            widths[i] = child.Measure(float.PositiveInfinity).X;
            rigid += gap + (Yields(child) ? 0 : widths[i]);
            wanted += Yields(child) ? widths[i] : 0;
            if (Yields(child) && child.Weight > 0)
                (weights, unit) = (weights + child.Weight, Math.Max(unit, widths[i] / child.Weight));
        }
        var free = Math.Max(0, room - rigid);
        if (wanted > free)
            return rigid + Level(widths, free, shrink: true);
        if (weights == 0)
            return Math.Max(0, rigid + wanted);
        var unweighted = 0f;
        for (var i = 0; i < widths.Length; i++)
            unweighted += Yields(Children[i]) && Children[i].Weight == 0 ? widths[i] : 0;
        var shared = fill ? free - unweighted : Math.Min(free - unweighted, unit * weights);
        return rigid + unweighted + Level(widths, shared, shrink: false);
    }

    /// <summary>
    /// Finds the level at which the widths add up to <paramref name="total"/>: when shrinking, a ceiling over the children
    /// that yield; otherwise a floor under the weighted ones.
    /// </summary>
    float Level(Span<float> widths, float total, bool shrink)
    {
        float low = 0, high = total * 100;
        for (var pass = 0; pass < 28; pass++)
        {
            float level = (low + high) / 2, sum = 0;
            for (var i = 0; i < widths.Length; i++)
                sum += At(Children[i], widths[i], level) ?? 0;
            (low, high) = sum > total ? (low, level) : (level, high);
        }
        for (var i = 0; i < widths.Length; i++)
            widths[i] = At(Children[i], widths[i], low) ?? widths[i];
        return total;

        float? At(Node child, float width, float level) =>
            !Yields(child) ? null : shrink ? Math.Min(width, level) : child.Weight > 0 ? Math.Max(width, level * child.Weight) : null;
    }
}
