/*
 * Plays a rewarded clip on EVENT.ShowVideo and answers with EVENT.FinishVideo, whose payload tells
 * whether it was watched. The listener is added only when platform_list holds a non-empty id for
 * the running platform. ShowVideo sets is_playing, RequestReward takes the outcome, and Finish
 * clears both flags before it broadcasts, so a listener can start another clip at once.
 */
using Orvane.Device;

namespace Orvane.Game;

/// <summary>The game's id at the video network on one platform.</summary>
public sealed record Quill_Vista_Platform(Platform platform = Platform.Android, string appID = "");

/// <summary>Shows rewarded videos, and reports over the event bus whether each was watched to its end.</summary>
public sealed class Quill_VistaAds : Component
{
    public enum EVENT { ShowVideo, FinishVideo }

    public static string appID = "";

    public List<Quill_Vista_Platform> platform_list = [];

    bool is_playing, is_finish;

    public static bool IsAvail() => Handset.Current.Adverts.IsClipReady;

    public void ShowVideo()
    {
        if (!IsAvail())
            return;
        is_playing = true;
        Handset.Current.Adverts.ShowClip(RequestReward);
    }

    protected override void OnFirstFrame()
    {
        appID = platform_list.Find(entry => entry.platform == App.Platform)?.appID ?? "";
        if (appID == "")
            return;
        Handset.Current.Adverts.EnableClips();
        EventManager.AddListener(EVENT.ShowVideo, ShowVideo);
    }

    protected override void OnFrame()
    {
        if (is_playing && is_finish)
            Finish(watched: true);
    }

    /// <summary>
    /// A watched clip only sets is_finish here, and OnFrame broadcasts it; an unwatched one is
    /// reported straight from the callback.
    /// </summary>
    void RequestReward(bool watched)
    {
        is_finish = watched;
        if (!watched)
            Finish(watched: false);
    }

    void Finish(bool watched)
    {
        is_playing = is_finish = false;
        EventManager.Broadcast(EVENT.FinishVideo, watched);
    }
}
