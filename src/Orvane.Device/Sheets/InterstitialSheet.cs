namespace Orvane.Device;

/// <summary>An advert that fills the screen until it is closed.</summary>
sealed class InterstitialSheet(Look look, Action closed) : Sheet(look)
{
    protected override Color Ground => Look.Night;

    protected override ISceneObject Content() => Advert(new Sprite("Images/Adverts/interstitial").Sized(960, 540),
        Dismissing(Look.MainButton("Base_Close")).Named("advert_close").AtLeast(240));

    protected override void Dismiss()
    {
        base.Dismiss();
        closed();
    }
}
