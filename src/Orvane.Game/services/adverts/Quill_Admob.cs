using Orvane.Device;

namespace Orvane.Game;

/// <summary>The banner and the interstitial advert.</summary>
public sealed class Quill_Admob : Component
{
    public const int UpperCentre = 1, LowerCentre = 7;

    /// <summary>Where the banner sits: 0 to 8, row by row from the upper left.</summary>
    public int anchor = LowerCentre;

    /// <summary>Whether the banner is meant to be seen.</summary>
    public bool isShow;

    Banner? banner;

    public static Quill_Admob Instance { get; private set; } = null!;

    static Adverts Adverts => Handset.Current.Adverts;

    public void LoadInterstitialAd()
    {
        if (!Adverts.IsInterstitialReady)
            Adverts.LoadInterstitial();
    }

    /// <summary>Shows the interstitial if one is ready, and otherwise only loads one.</summary>
    public void ShowInterstisialsBanner()
    {
        if (Adverts.IsInterstitialReady)
            Adverts.ShowInterstitial(closed: LoadInterstitialAd);
        else
            LoadInterstitialAd();
    }

    public void MakeBanner()
    {
        isShow = true;
        banner?.Destroy();
        banner = Adverts.CreateBanner(anchor, OnOpenedAction);
    }

    public void RefreshBanner()
    {
        isShow = true;
        if (banner == null)
            MakeBanner();
        else
            OnOpenedAction(banner);
    }

    public void RemoveBanner()
    {
        banner?.Destroy();
        (banner, isShow, QuillDefines.banner_height) = (null, false, 0);
    }

    public void OnOpenedAction(Banner? opened)
    {
        if (isShow)
            QuillDefines.banner_height = (int)(opened?.Height ?? 0);
    }

    protected override void OnCreate()
    {
        if (Instance is { IsDestroyed: false })
            Node.Destroy();
        else
            Instance = this;
    }
}
