namespace Orvane.Device;

/// <summary>Adverts that show the game's own pictures and reach no network.</summary>
public sealed class Adverts(Handset device)
{
    bool clipsEnabled;
    ClipSheet? playing;

    public bool IsInterstitialReady { get; private set; }
    public bool IsClipReady => clipsEnabled && App.IsOnline && playing is null or { IsDestroyed: true };

    public void EnableClips() => clipsEnabled = true;
    public void LoadClip(Action<bool> loaded) => device.Later(() => loaded(App.IsOnline));

    /// <param name="ended">Hears whether the clip was watched to its end.</param>
    public void ShowClip(Action<bool> ended) => playing = device.Show(new ClipSheet(device.Look, ended));

    public void LoadInterstitial() => device.Later(() => IsInterstitialReady = App.IsOnline);

    public void ShowInterstitial(Action closed)
    {
        IsInterstitialReady = false;
        device.Show(new InterstitialSheet(device.Look, closed));
    }

    /// <param name="place">0 to 8, row by row from the upper left.</param>
    public Banner CreateBanner(int place, Action<Banner> loaded)
    {
        var banner = device.Show(new Banner(device.Look, place));
        banner.SetSiblingIndex(0);
        device.Later(() => loaded(banner));
        return banner;
    }
}
