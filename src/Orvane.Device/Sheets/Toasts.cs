namespace Orvane.Device;

/// <summary>Short notes that pop up at the top of the stage, one after the other, and block nothing.</summary>
sealed class Toasts(Look look) : Component
{
    const float Seconds = 4, FadeSeconds = 0.35f;

    static readonly AnimationClip Visit = new(Seconds, (node, time) =>
    {
        node.Alpha = Ease.OutCubic.Between(0, FadeSeconds, time) - Ease.InQuad.Between(Seconds - FadeSeconds, Seconds, time);
        node.Swell = new(0.85f + 0.15f * node.Alpha);
    });

    readonly Queue<Node> waiting = [];

    public void Show(string picture, string title, string message) => waiting.Enqueue(
        new Row(Look.WideGap,
            new Node(look.Shine(120), new Sprite(picture).Sized(64)).Sized(64),
            new Column(0,
                new Label(look.Quiet) { Text = title, TextAnchor = Anchor.Left },
                new Label(message.Length < 30 ? look.Heading : look.Strong) { Text = message, Wraps = true, TextAnchor = Anchor.Left }).Grow())
            .Padded(Look.WideGap, Look.Gap + 2).Wide(420).Skinned(look.Highlight).Pin(Anchor.TopLeft, Look.Gap, -Look.Gap).Named("toast"));

    protected override void OnFrame()
    {
        if (Node.Children.Count == 0 && waiting.TryDequeue(out var toast))
            Node.Add(toast).Attach(new AnimationPlayer(Visit)).Play(toast.Destroy);
    }
}
