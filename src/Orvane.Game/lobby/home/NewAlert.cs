namespace Orvane.Game;

/// <summary>The red dot on a button behind which something is waiting.</summary>
public sealed class NewAlert(NewAlert.KIND kind) : Component
{
    public enum KIND { DAILY, MISSION, COLLECTION, REQUIRE_LOGIN }

    /// <summary>Makes every dot look again.</summary>
    public enum EVENT { UPDATE }

    /// <summary>The setting that holds <see cref="CollectionSize"/> as it was when the collection book was last opened.</summary>
    public const string CollectionKey = "Collection";

    Node go_new = null!;

    public static int CollectionSize => CSVData.HeroList.Count + CSVData.EquipmentsList.Count;

    protected override Node Build() => Stack(go_new = RedDot().Hidden().Entering(Clips.Pop)).Sized(20).Pin(Anchor.TopRight);

    // Missions also make progress and are drawn anew away from the home screen, and a daily gift falls due as the clock runs.
    protected override void OnFirstFrame()
    {
        EventManager.AddListener(EVENT.UPDATE, UpdateUI);
        if (kind == KIND.MISSION)
            EventManager.AddListener(MissionData.EVENT.UPDATE, UpdateUI);
        UpdateUI();
    }

    protected override void OnFrame()
    {
        if (kind == KIND.DAILY)
            UpdateUI();
    }

    void UpdateUI() => go_new.SetActive(kind switch
    {
        KIND.DAILY => LobbyConfig.IsActiveDailyBonus(),
        KIND.MISSION => LobbyConfig.IsActiveMission(),
        KIND.COLLECTION => SettingsStore.Current.GetInt(CollectionKey) != CollectionSize,
        _ => !PlayFabBase.Instance.IsPlatformLogin,
    });
}
