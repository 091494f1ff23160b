using System.Reflection;
using System.Runtime.CompilerServices;

namespace Orvane.Device;

/// <summary>Short notes that pop up at the top of the stage, one after the other, and block nothing.</summary>
sealed class Toasts(Look look) : Component
{
    const float Seconds = 4, FadeSeconds = 0.35f, Width = 350, FromTop = Look.Gap / 2, GlideShare = 0.25f;
    const int RecheckFrames = 6;

    static readonly AnimationClip Visit = new(Seconds, (node, time) =>
    {
        node.Alpha = Ease.OutCubic.Between(0, FadeSeconds, time) - Ease.InQuad.Between(Seconds - FadeSeconds, Seconds, time);
        node.Swell = new(0.85f + 0.15f * node.Alpha);
    });

    readonly Queue<Node> waiting = [];

    /// <summary>Where the layer is headed, so that the note stands clear; null before the note on show has been placed.</summary>
    Vector2? goal;

    /// <summary>Whether a search for room has been made once, on whatever the stage held then.</summary>
    bool isSearched;

    // The first search for room costs its compiling, several milliseconds in the frame that the first note appears, which is often
    // one busy with what the note tells of. It is compiled aside while the game starts, and the lists of boxes that it fills with it.
    protected override void OnCreate() => Task.Run(static () =>
    {
        foreach (var type in new[] { typeof(ClearSpot), typeof(Box) })
            foreach (var method in type.GetMethods(BindingFlags.Static | BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
        // Sorting spans of the stage is compiled for their type at its first use.
        new List<(float Left, float Right)> { (1, 2), (0, 1) }.Sort(static (a, b) => a.Left.CompareTo(b.Left));
        var boxes = new List<Box> { new(0, 0, 1, 1) };
        foreach (var box in boxes)
            _ = box.Overlaps(box);
        boxes.Clear();
    });

    public void Show(string picture, string title, string message) => waiting.Enqueue(
        new Row(Look.Gap,
            new Sprite(picture).Sized(52),
            new Column(0,
                new Label(look.Quiet) { Text = title, TextAnchor = Anchor.Left },
                new Label(look.Strong) { Text = message, Wraps = true, TextAnchor = Anchor.Left }).Grow())
            .Padded(Look.Gap + 2, Look.Gap - 2).Wide(Width).Skinned(look.Highlight).Pin(Anchor.Top, 0, -FromTop).Named("toast"));

    protected override void OnFrame()
    {
        // What the compiling aside leaves, the search's own calls into the stage and the game's test of what may be passed, is
        // compiled by one search in the first frame, which nothing else makes long: the first note's frame then searches in a
        // fifth of the time.
        if (!isSearched)
        {
            isSearched = true;
            ClearSpot.Find(Stage.Root, Node, new(Width, Width / 4), FromTop, look.Passes);
            ClearSpot.IsClear(Stage.Root, Node, default, new(Width, Width / 4), look.Passes);
        }
        if (Node.Children.Count == 0 && waiting.TryDequeue(out var next))
        {
            Node.Add(next).Attach(new AnimationPlayer(Visit)).Play(next.Destroy);
            goal = null;
        }
        if (Node.Children is not [var toast] || toast.Size == default)
            return;
        if (goal == null || Time.Frame % RecheckFrames == 0)
            Place(toast);
        Node.Position = Vector2.Lerp(Node.Position, goal!.Value, GlideShare);
    }

    // A screen may change under a note, so a note that comes to hide something moves on to where it hides nothing.
    void Place(Node toast)
    {
        var offset = (goal ?? Node.Position) - Node.Position;
        if (goal != null && ClearSpot.IsClear(Stage.Root, Node, toast.WorldPosition + offset, toast.Size, look.Passes))
            return;
        var home = new Vector2(0, Stage.Height / 2 - FromTop - toast.Size.Y / 2);
        var spot = ClearSpot.Find(Stage.Root, Node, toast.Size, FromTop, look.Passes) ?? home;
        var position = Node.Position + spot - toast.WorldPosition;
        if (goal == null)
            Node.Position = position;
        goal = position;
    }
}
