namespace Orvane.Device;

/// <summary>Short notes that pop up at the top of the stage, one after the other, and block nothing.</summary>
sealed class Toasts(Look look) : Component
{
    const float Seconds = 4, FadeSeconds = 0.35f, Width = 350;

    static readonly AnimationClip Visit = new(Seconds, (node, time) =>
    {
        node.Alpha = Ease.OutCubic.Between(0, FadeSeconds, time) - Ease.InQuad.Between(Seconds - FadeSeconds, Seconds, time);
        node.Swell = new(0.85f + 0.15f * node.Alpha);
    });

    readonly Queue<Node> waiting = [];

    public void Show(string picture, string title, string message) => waiting.Enqueue(
        new Row(Look.Gap,
            new Sprite(picture).Sized(52),
            new Column(0,
                new Label(look.Quiet) { Text = title, TextAnchor = Anchor.Left },
                new Label(look.Strong) { Text = message, Wraps = true, TextAnchor = Anchor.Left }).Grow())
            .Padded(Look.Gap + 2, Look.Gap - 2).Wide(Width).Skinned(look.Highlight).Pin(Anchor.Top, 0, -Look.Gap / 2).Named("toast"));

    protected override void OnFrame()
    {
        if (Node.Children.Count == 0 && waiting.TryDequeue(out var toast))
            Node.Add(toast).Attach(new AnimationPlayer(Visit)).Play(toast.Destroy);
        Node.Position = new(look.ToastX(), 0);
    }
}
