namespace Orvane.Game;

/// <summary>The dark strip behind the advert banner. It tells the bars at the bottom of the stage where the banner ends.</summary>
public sealed class BannerPos : Component
{
    readonly Node anchor = new Node().Pin(Anchor.Bottom).Carrying(new BannerAnchor());
    readonly Solid banner = new Solid(Palette.Night).Wide(Stage.Width).Hidden();

    /// <summary>The lowest y that a banner at the bottom leaves free.</summary>
    public static float bottom_y { get; private set; } = -Stage.Height / 2;

    protected override Node Build() => Stack(anchor, banner);

    protected override void OnFixedStep()
    {
        banner.SetActive(QuillDefines.banner_height != 0);
        banner.Tall(QuillDefines.banner_height).Pin(Quill_Admob.Instance.anchor == Quill_Admob.UpperCentre ? Anchor.Top : Anchor.Bottom);
        bottom_y = anchor.AnchorOffset.Y - Stage.Height / 2;
    }
}
