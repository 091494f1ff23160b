namespace Orvane.Device;

/// <summary>Finds where a note can stand without hiding what a screen shows: its texts and its buttons.</summary>
/// <remarks>A note on show asks again every few frames, so the search allocates nothing; it belongs to the main thread.</remarks>
public static class ClearSpot
{
    /// <summary>Room kept between a note and what it passes, and the step of the search.</summary>
    public const float Margin = 6, Step = 8;

    /// <summary>A button larger than this is a picture that can be clicked, such as the tower, and is judged by the texts on it.</summary>
    public const float LargestButton = 60_000;

    /// <summary>Pictures up to this size are icons, such as a currency's; larger ones are scenery, some of which blinks.</summary>
    public const float LargestIcon = 64;

    static readonly List<Box> Found = [];
    static readonly List<(float Left, float Right)> Taken = [];

    /// <summary>
    /// The centre, in stage coordinates (y up), of the box of <paramref name="size"/> highest on the stage, and then nearest to its
    /// middle, that leaves everything under <paramref name="root"/> but <paramref name="except"/> in sight. Null when the stage has
    /// no such place.
    /// </summary>
    public static Vector2? Find(Node root, Node? except, Vector2 size, float fromTop, Func<Node, bool>? passes = null)
    {
        var obstacles = Obstacles(root, except, passes);
        var halfWidth = size.X / 2 + Margin;
        for (var top = Stage.Height / 2 - fromTop; top - size.Y >= fromTop - Stage.Height / 2; top -= Step)
        {
            var (low, high) = (top - size.Y - Margin, top + Margin);
            Taken.Clear();
            foreach (var box in obstacles)
            {
                if (box.Bottom < high && box.Top > low)
                    Taken.Add((box.Left, box.Right));
            }
            Taken.Sort(static (a, b) => a.Left.CompareTo(b.Left));
            if (NearestMiddle(Taken, -Stage.Width / 2 + halfWidth, Stage.Width / 2 - halfWidth, halfWidth) is { } x)
                return new(x, top - size.Y / 2);
        }
        return null;
    }

    /// <summary>Whether a box, given by its centre and size in stage coordinates, leaves everything in sight.</summary>
    public static bool IsClear(Node root, Node? except, Vector2 centre, Vector2 size, Func<Node, bool>? passes = null)
    {
        var box = Box.Around(centre, size + new Vector2(2 * Margin));
        foreach (var other in Obstacles(root, except, passes))
        {
            if (other.Overlaps(box))
                return false;
        }
        return true;
    }

    /// <summary>What a note must not hide, as boxes in stage coordinates, cut to the views that clip them.</summary>
    /// <param name="passes">What a note may pass over all the same, such as numbers that fly by.</param>
    static List<Box> Obstacles(Node root, Node? except, Func<Node, bool>? passes)
    {
        Found.Clear();
        Collect(root, except, passes, clip: null, Found);
        return Found;
    }

    static void Collect(Node node, Node? except, Func<Node, bool>? passes, Box? clip, List<Box> found)
    {
        if (!node.Active || node == except)
            return;
        var box = BoxOf(node);
        if (clip is { } view)
            box = box.Within(view);
        // What is drawn before a wall across the whole stage lies behind it, out of sight. A wall itself, even one that can be
        // clicked to go on, is ground that a note may stand on.
        var isWall = box.Covers(Stage.Width, Stage.Height);
        if (node.Blocks && isWall)
            found.Clear();
        else if (!isWall && !box.IsEmpty && Matters(node) && passes?.Invoke(node) != true)
            found.Add(box);
        var inner = node.Clips ? box : clip;
        for (var i = 0; i < node.Children.Count; i++)
            Collect(node.Children[i], except, passes, inner, found);
    }

    static bool Matters(Node node) => node switch
    {
        Button => node.Size.X * node.Size.Y <= LargestButton,
        Label label => !string.IsNullOrWhiteSpace(label.Text),
        Sprite sprite => !string.IsNullOrEmpty(sprite.Picture) && Math.Max(node.Size.X, node.Size.Y) <= LargestIcon,
        _ => false,
    };

    /// <summary>The x nearest to 0, between <paramref name="from"/> and <paramref name="to"/>, at least <paramref name="halfWidth"/> from every span.</summary>
    /// <param name="taken">The spans, by their left ends; the stage's right edge closes the last gap.</param>
    static float? NearestMiddle(List<(float Left, float Right)> taken, float from, float to, float halfWidth)
    {
        float? best = null;
        var start = -Stage.Width / 2;
        for (var i = 0; i <= taken.Count; i++)
        {
            var (left, right) = i < taken.Count ? taken[i] : (Stage.Width / 2, Stage.Width / 2);
            // Between the end of the last span and the start of this one, a centre may stand from start + halfWidth to left - halfWidth.
            var (low, high) = (Math.Max(start + halfWidth, from), Math.Min(left - halfWidth, to));
            if (low <= high)
            {
                var x = Math.Clamp(0, low, high);
                if (best == null || Math.Abs(x) < Math.Abs(best.Value))
                    best = x;
            }
            start = Math.Max(start, right);
        }
        return best;
    }

    static Box BoxOf(Node node)
    {
        var (a, b) = (Vector2.Transform(-node.Size / 2, node.ToWorld), Vector2.Transform(node.Size / 2, node.ToWorld));
        return new(Math.Min(a.X, b.X), Math.Min(a.Y, b.Y), Math.Max(a.X, b.X), Math.Max(a.Y, b.Y));
    }
}

/// <summary>A box on the stage, y up.</summary>
readonly record struct Box(float Left, float Bottom, float Right, float Top)
{
    public bool IsEmpty => Right <= Left || Top <= Bottom;

    public static Box Around(Vector2 centre, Vector2 size) => new(centre.X - size.X / 2, centre.Y - size.Y / 2, centre.X + size.X / 2, centre.Y + size.Y / 2);

    public Box Within(Box view) => new(Math.Max(Left, view.Left), Math.Max(Bottom, view.Bottom), Math.Min(Right, view.Right), Math.Min(Top, view.Top));

    public bool Overlaps(Box other) => !Within(other).IsEmpty;

    /// <summary>Whether the box holds the whole of a stage of this size, centred on the origin.</summary>
    public bool Covers(float width, float height) => Left <= -width / 2 && Right >= width / 2 && Bottom <= -height / 2 && Top >= height / 2;
}
