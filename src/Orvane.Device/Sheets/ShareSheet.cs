/*
 * Lays out a window around a picture decoded once at construction; the button and the back key
 * both end in the inherited Dismiss, which destroys the node.
 */
namespace Orvane.Device;

/// <summary>Shows a shared picture with its text, and the file that it was saved to.</summary>
sealed class ShareSheet(Look look, string caption, string message, byte[] png, string file) : Sheet(look)
{
    const int LargestPicture = 16384;

    /// <summary>
    /// Owned by this sheet and released in OnDestroy. It can be null, hence the conditional
    /// disposal there.
    /// </summary>
    readonly Texture? preview = Texture.Decode(png, LargestPicture);

    /// <summary>
    /// The panel is 448 + 2 * Gap wide so that its padding leaves the sprite its full 448.
    /// </summary>
    protected override ISceneObject Content() => Look.Window("Base_Share", 900,
    [
        new Row(WideGap,
            new Node(new Sprite { Texture = preview }.Sized(448, 252)).Padded(Gap).Wide(448 + 2 * Gap).Skinned(Look.Panel),
            new Column(Gap, Line(Look.Heading, caption), new Label(Look.Body) { Text = message, Wraps = true }.AtMostTall(220)).Grow()),
        new Column(2,
            Caption(Look.Quiet, "Device_SavedAs"),
            new Label(Look.Body) { Text = file, IsPlain = true, Wraps = true }).Padded(WideGap, Gap).Skinned(Look.Well),
        Dismissing(Look.MainButton("Base_OK")).Named("share_close").AtLeast(240).Align(Anchor.Center),
    ]);

    protected override void OnDestroy() => preview?.Dispose();
}
