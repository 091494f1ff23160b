/*
 * Gives the game single calls for what the handset's apps, notifications, sharing and store do. A
 * rewarded video makes a round trip: PlayVideo stores the callback and broadcasts ShowVideo, and
 * FinishVideo, which Init subscribes to the ad's closing event, passes the outcome on. The public
 * share methods all end in the coroutine IE_SharePhoto, which works on PNG bytes. OnCreate sets
 * Instance, and Init follows on the first frame.
 */
using Orvane.Device;

namespace Orvane.Game;

/// <summary>The game's one facade over the device: store page, reminders, support mail, sharing, rewarded videos and prices.</summary>
public sealed class Quill_Common : Component
{
    /// <summary>PurchaseItem and PurchaseItemResult carry the SKU; InAppInventoryLoaded whether it worked.</summary>
    public enum EVENT { InAppConnect, InAppInventoryLoaded, PurchaseItem, RestoreItem, PurchaseItemResult, SharePhotoComplete }

    /// <summary>
    /// Read once, when the component is made; the mail text and the store page use these copies.
    /// </summary>
    public float client_version = AppSettings.Current.ClientVersion;
    public string bundleIdentifier = AppSettings.Current.BundleIdentifier;
    public Action<bool>? ActionFinishVideo;

    public static Quill_Common Instance { get; private set; } = null!;

    static Handset Device => Handset.Current;
    static string GameName => QuillDefines.GetLocalization(CSV.Title_GameName);

    public void Init()
    {
        // Reminders that were scheduled before this start are withdrawn, so the game has to
        // schedule again those it still wants.
        CancelAllLocalNotifications();
        EventManager.AddListener(Quill_VistaAds.EVENT.FinishVideo, FinishVideo);
    }

    public void OpenMarket() => Device.Apps.OpenStorePage(bundleIdentifier);
    public void CancelAllLocalNotifications() => Device.Notifications.CancelAll();

    public void ScheduleLocalNotification(int id, string title, string message, int seconds)
    {
        // Does nothing off mobile. Only Android gets the title; the time counts from now in UTC,
        // so 3600 means an hour ahead.
        if (Defines.IsMobile)
            Device.Notifications.Schedule(new(id, App.Platform == Platform.Android ? title : "", message, Time.UtcNow.AddSeconds(seconds)));
    }

    public bool IsAVailVideo() => Quill_VistaAds.IsAvail();

    /// <param name="result">Hears whether the video was watched to its end; at once, when there is none to show.</param>
    public void PlayVideo(Action<bool> result)
    {
        // Stored before either branch, because FinishVideo takes the callback from this field;
        // stored later, the immediate false would reach nobody.
        ActionFinishVideo = result;
        if (ServerData.video.Contains(QuillVideo.KIND.VistaAds) && Quill_VistaAds.IsAvail())
            EventManager.Broadcast(Quill_VistaAds.EVENT.ShowVideo);
        else
            FinishVideo(false);
    }

    /// <summary>
    /// The field is emptied before the callback runs, so a result is heard once, and a callback
    /// that starts another video does not have its new entry wiped. A call with nothing stored does
    /// nothing.
    /// </summary>
    public void FinishVideo(bool is_finish) => Interlocked.Exchange(ref ActionFinishVideo, null)?.Invoke(is_finish);

    public void SendMail() => SendMail($"[{GameName}]", $"[Locale : {GlobalOption.Instance.selectLanguage}, Version : {client_version:G7}, "
        + $"OS : {App.Platform}, ID : {PlayFabBase.Instance.PlayFabId}]");

    public void SendMail(string title, string body) => Device.Apps.ComposeMail(AppSettings.Current.SupportMail, title, body);

    /// <summary>Shares a shipped picture, such as <see cref="QuillDefines.ShareImage"/>.</summary>
    public void SharePhoto(string picture, string? msg)
    {
        using var texture = Texture.FromPicture(picture, (int)Stage.Width, (int)Stage.Height);
        SharePhoto(texture, msg);
    }

    public void SharePhoto(Texture? tex, string? msg)
    {
        // Encoded here rather than in the coroutine, since callers dispose of their texture as
        // soon as this returns.
        if (tex != null)
            Run(IE_SharePhoto(tex.ToPng(), msg ?? ""));
    }

    public void ShareFullScreen(string? msg) => After(Wait.EndOfFrame, () =>
    {
        // Taken at the end of the frame, in real pixels: the stage's size times its pixel scale.
        using var screen = Texture.Capture((int)(Stage.Width * Stage.PixelScale), (int)(Stage.Height * Stage.PixelScale), Stage.Root);
        SharePhoto(screen, string.IsNullOrEmpty(msg) ? QuillDefines.ShareText : msg);
    });

    public bool IsInAppConnected() => QuillAOS_Purchase.IsInventoryLoaded();

    /// <param name="local">Whether to give the price as the store writes it, rather than the bare number.</param>
    public string GetInAppPrice(string SKU, bool local) => Device.Store.Find(SKU) is { } product ? local ? product.Price : $"{product.Amount}" : "";

    protected override void OnCreate() => Instance = Instance is { IsDestroyed: false } ? Instance : this;
    protected override void OnFirstFrame() => Init();

    static IEnumerable<Wait> IE_SharePhoto(byte[] png, string msg)
    {
        // Touches are off until the frame ends, and on again before the device is asked to share.
        QuillDefines.SetTouch(false);
        if (!QuillAOS_Permissions.Instance.IsPermissionGranted(Permission.WriteStorage))
            QuillAOS_Permissions.Instance.RequestPermission(Permission.WriteStorage);
        yield return Wait.EndOfFrame;
        QuillDefines.SetTouch(true);
        Device.Sharing.Share(GameName, msg, png);
        // The completion event comes a frame after the request to share, and carries no word of
        // whether anything was shared.
        yield return Wait.Frame;
        yield return Wait.EndOfFrame;
        EventManager.Broadcast(EVENT.SharePhotoComplete);
    }
}
