/*
 * Loads a clip when the component starts and shows it on EVENT.ShowVideo only while is_ready is
 * set; the callback of a showing starts the next load. The flag is static and takes the result of
 * the latest load.
 */
using Orvane.Device;

namespace Orvane.Game;

/// <summary>Keeps a second source's rewarded video loaded on Android; watching it earns nothing.</summary>
public sealed class QuillAOS_Mediation : Component
{
    public enum EVENT { ShowVideo, LoadVideo }

    public static bool is_ready;

    public void LoadRewardedVideoAd() => Handset.Current.Adverts.LoadClip(loaded => is_ready = loaded);

    public void ShowRewardedVideoAd()
    {
        if (is_ready)
            Handset.Current.Adverts.ShowClip(_ => LoadRewardedVideoAd());
    }

    protected override void OnFirstFrame()
    {
        is_ready = false;
        LoadRewardedVideoAd();
        EventManager.AddListener(EVENT.LoadVideo, LoadRewardedVideoAd);
        EventManager.AddListener(EVENT.ShowVideo, ShowRewardedVideoAd);
    }
}
