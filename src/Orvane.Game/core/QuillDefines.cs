namespace Orvane.Game;

/// <summary>What every screen shares: texts, the message box, the input lock, the back-key flags, sounds and the names of things.</summary>
public static partial class QuillDefines
{
    /// <summary>The thresholds are given in the pixels of a finger on a phone; a mouse is about this much more precise.</summary>
    const float MousePrecision = 4;

    /// <summary>A popup, or a menu other than the scene's first, is open and wants the back key.</summary>
    public static bool backspacePopup, backspaceMenu;

    /// <summary>A reveal or another full-screen effect is playing, and the back key must not cut it short.</summary>
    public static bool isEffect;

    public static bool isActiveCoupon, isNeedUpdate, isPopup;
    public static int banner_height;
    public static float root_scale = 1;

    static Action? fadeFinish;

    public static string moreGameURL => AppSettings.Current.MoreGamesUrl;
    public static string facebookURL => AppSettings.Current.SocialUrl;
    public static string navercafeURL => AppSettings.Current.ForumUrl;
    public static string privacyURL_en => AppSettings.Current.PrivacyUrl;
    public static string privacyURL_kr => AppSettings.Current.PrivacyUrlKorean;

    public static string SaveKey => PlayFabBase.GetKey(PlayFabBase.Instance?.server ?? PlayFabBase.SERVER.REAL, nameof(PREFS_NAME.SAVE));
    public static string ShareText => GetLocalization(CSV.Lobby_ShareText);
    public static string ShareImage => "Images/Promotion/640X360";
    public static bool HaveManager => Quill_Scene.Instance != null;
    public static bool IsTouch => Input.Enabled;

    public static void SetTouch(bool allowed) => Input.Enabled = allowed;
    public static void touchThreshold(float pixels) => Input.DragThreshold = pixels / MousePrecision;

    public static string CSVFormat(CSV key) => key.ToString();
    public static string GetLocalization(CSV key) => GetLocalization(CSVFormat(key));
    public static string GetLocalization(string key) => Localization.Get(key);

    /// <summary>Queues a message; null when the scene has no message box.</summary>
    public static NoticeInfo? Popup(NoticePopup.TYPE type, string text) => NoticePopup.Instance?.Open(type, text);

    public static NoticeInfo? Popup(NoticePopup.TYPE type, CSV key) => Popup(type, GetLocalization(key));

    /// <summary>A message with an OK button.</summary>
    public static void Tell(CSV key, Action? then = null) => Popup(NoticePopup.TYPE.Confirm, key)?.YesFunction = _ => then?.Invoke();

    /// <summary>A yes-or-no question.</summary>
    public static void Ask(CSV key, Action yes) => Popup(NoticePopup.TYPE.YesOrNo, key)?.YesFunction = _ => yes();

    public static void LocalizeLabel(Label? label, string key)
    {
        if (Localization.Has(key))
            label?.Key = key;
        else
            label?.Text = key;
    }

    public static void LocalizeLabel(Label? label, CSV key)
    {
        if (Localization.Has(CSVFormat(key)))
            label?.Key = CSVFormat(key);
    }

    public static string? GetResourceSprite(string name) => $"Images/Common/{name}" is var path && Pictures.SizeOf(path) != null ? path : null;

    /// <param name="arrived">Runs in the new scene, where a message will not be lost with the old one.</param>
    public static void Go(Quill_Scene.SceneName scene, Action? arrived = null) => Quill_Scene.Instance?.Go(scene, arrived);

    public static float GetWorldPoint(float value) => value * root_scale;
    public static Vector2 GetWorldPoint(Vector2 point) => point * root_scale;
    public static Vector2 GetWorldToLocalPoint(Vector2 point) => point / root_scale;
    public static void SetAnchorBanner(Node anchored) => anchored.AnchorOffset = new(0, -banner_height);

    public static Color GetCardGradeToClor(CardTable.GRADE_KIND grade) => Color.Hex(grade switch
    {
        CardTable.GRADE_KIND.B => 0x87CEEB,
        CardTable.GRADE_KIND.A => 0xEE82EE,
        CardTable.GRADE_KIND.S => 0xFF4500,
        _ => 0xADFF2F,
    });

    public static Color GetEquipmentsGradeToClor(EquipmentsTable.GRADE_KIND grade) => Color.Hex(grade switch
    {
        EquipmentsTable.GRADE_KIND.B => 0xADFF2F,
        EquipmentsTable.GRADE_KIND.A => 0x00BFFF,
        EquipmentsTable.GRADE_KIND.S => 0xC71585,
        EquipmentsTable.GRADE_KIND.SS => 0xFF4500,
        _ => 0x778899,
    });

    /// <summary>Locks input until the next fade has ended, and then runs the callback once.</summary>
    public static void FadeFinish(Action? callback)
    {
        if (callback == null || Quill_ScreenFader.Instance is not { } fader)
            return;
        fadeFinish = callback;
        SetTouch(false);
        fader.ActionFinish += () => Interlocked.Exchange(ref fadeFinish, null)?.Invoke();
    }

    internal static void ResetRun()
    {
        backspacePopup = backspaceMenu = isEffect = isActiveCoupon = isNeedUpdate = isPopup = false;
        (banner_height, root_scale, fadeFinish) = (0, 1, null);
    }
}
