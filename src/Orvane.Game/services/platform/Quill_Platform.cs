using Orvane.Device;

namespace Orvane.Game;

/// <summary>The device's game services: signing in, and the achievements.</summary>
public sealed class Quill_Platform : Component
{
    public enum EVENT { LoginComplete, LoadAchievementsComplete }

    /// <summary>The order gives the ids, "a1" to "a20", under which devices keep what has been unlocked.</summary>
    public enum ACHIEVEMENT_KIND
    {
        achievement_10_floor_arrival, achievement_100_floor_arrival, achievement_200_floor_arrival, achievement_300_floor_arrival,
        achievement_400_floor_arrival, achievement_500_floor_arrival, achievement_600_floor_arrival, achievement_700_floor_arrival,
        achievement_800_floor_arrival, achievement_900_floor_arrival, achievement_1000_floor_arrival,
        achievement_collect_secret_card_1, achievement_collect_secret_card_2, achievement_secret_cards_collect_complete,
        achievement_world_boss_kill_1, achievement_world_boss_kill_2, achievement_the_first_equipment, achievement_heroes_evolution,
        achievement_hero_summon_1, achievement_hero_summon_2,
    }

    /// <summary>Hears once how the next <see cref="Login"/> went.</summary>
    public Action<bool>? ActionLogin;

    public Dictionary<ACHIEVEMENT_KIND, string> achievementDic = [];
    public int achievement_total, achievement_complete;

    public static Quill_Platform Instance { get; private set; } = null!;

    static GameServices Services => Handset.Current.GameServices;

    public static string IdOf(ACHIEVEMENT_KIND kind) => $"a{(int)kind + 1}";

    public void Init()
    {
        achievement_total = achievement_complete = 0;
        achievementDic = Enum.GetValues<ACHIEVEMENT_KIND>().ToDictionary(kind => kind, IdOf);
        // Looking up by this key type is compiled at its first use: here, rather than in the frame of the first achievement, which
        // is one busy with what earned it.
        _ = achievementDic.TryGetValue(default, out _) && achievementDic[default] != "";
    }

    public bool IsLogin() => Services.IsConnected;
    public bool IsPlatformLogin() => Defines.IsMobile && Services.PlayerId != null;

    public void Login()
    {
        if (IsLogin())
            FinishLogin(connected: true);
        else
            Services.Connect(FinishLogin);
    }

    /// <summary>Unlocks an achievement; reporting it again does nothing.</summary>
    public void UpdateAchievements(ACHIEVEMENT_KIND kind) => Services.Unlock(achievementDic[kind]);

    public void LoadAchievements() => Services.LoadAchievements((unlocked, total) =>
    {
        (achievement_complete, achievement_total) = (unlocked, total);
        EventManager.Broadcast(EVENT.LoadAchievementsComplete);
    });

    public void ShowAchievementsUI() => Services.ShowAchievements();
    public void ResetAchievements() => Services.ResetAchievements();

    protected override void OnCreate() => Instance = this;
    protected override void OnFirstFrame() => Init();

    void FinishLogin(bool connected)
    {
        Interlocked.Exchange(ref ActionLogin, null)?.Invoke(connected);
        if (connected)
            EventManager.Broadcast(EVENT.LoginComplete);
    }
}
