namespace Orvane.Game;

/// <summary>Makes the blurred picture of the scene that lies behind a popup.</summary>
public sealed class Quill_Camera : Component
{
    /// <summary>The picture's width at most: after the blur, more pixels would show nothing more.</summary>
    const int WidestCapture = 320;

    /// <summary>The parts of the scene to capture, back to front. Each scene's manager names its own.</summary>
    public Node? blurTarget1, blurTarget2;

    public static Quill_Camera Instance { get; private set; } = null!;

    /// <summary>A picture for a screen of this size, which the caller disposes of; null for a screen without area.</summary>
    public Texture? TakeScreenshot(int width, int height)
    {
        if (width <= 0 || height <= 0)
            return null;
        Node[] targets = [Live(blurTarget1) ?? Stage.SceneLayer, Live(blurTarget2) ?? new()];
        var captured = Math.Min(width, WidestCapture);
        using var sharp = Texture.Capture(captured, Math.Max(1, height * captured / width), targets);
        using var frosted = sharp.Frosted(captured / 140f, Palette.Veil);
        // Stretched once now, as it is shown in every frame for as long as the popup is open.
        return frosted.Resized((int)(width * Stage.PixelScale), (int)(height * Stage.PixelScale));
    }

    protected override void OnCreate() => Instance = Instance is { IsDestroyed: false } ? Instance : this;

    static Node? Live(Node? target) => target is { IsDestroyed: false } ? target : null;
}
