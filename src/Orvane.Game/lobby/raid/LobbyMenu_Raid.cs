/*
 * Runs the raid screen: it shows the current boss, takes payment for an attempt and hands over to
 * the raid scene. `OnReveal` draws everything through `UpdateSlot`, `UpdateUI` and `SetUI`;
 * leaderboard answers repeat only `UpdateUI`. `SetUI` also stores the `raid_table` row, which
 * `GoRaid` needs before it will do anything. Button and countdown both end in `GoRaid`, which
 * checks, pays, saves and fades out, with `FadeFinish` changing the scene.
 */
using static Orvane.Game.LobbyManager.MENU_LIST;

namespace Orvane.Game;

/// <summary>The lair: the current boss with its wounds and its prize, the raid team, and the way in, once or until the keys run out.</summary>
public sealed partial class LobbyMenu_Raid : LobbyMenu
{
    const string Board = nameof(QuillDefines.LEADER_BOARD.N_TopBoss), Nothing = "-";
    const int SmallestTeam = 4, SecondsPerDay = 86400;

    readonly List<UnitSlot> slots = [];
    /// <summary>
    /// The remainder drops whole days: 90000 seconds left is passed to `Countdown` as 3600.
    /// </summary>
    readonly TimeLabel lb_remain_time = new(Text.Timer, left => Defines.Countdown(left.TotalSeconds % SecondsPerDay));
    readonly RaidUnitUI boss_ui = new(BossSize) { Facing = 1 };
    readonly StatsUI boss_stats_ui = new() { Columns = 4, IsCompact = true };
    readonly StatsUI team_stats_ui = new() { Columns = 4, IsCompact = true, Counts = true };

    Button btn_raid = null!, btn_raid_reset = null!, btn_team_reset = null!, btn_auto = null!;
    Label lb_raid_key = null!, lb_team_count = null!, lb_raid_hp = null!, lb_raid_stage = null!;
    Label lb_reward_text = null!, lb_topplayer_name = null!, lb_topplayer_score = null!;
    Bar slider_raid_hp = null!;
    Sprite icon_chest = null!;
    AutoCountdown auto = null!;
    RaidTable? raid_table;
    /// <summary>
    /// `showsWounds` remembers which state `SetUI` last drew, so `OnFrame` can spot the window
    /// closing. `isEntering` is set once an attempt is paid for and holds that redraw back.
    /// </summary>
    bool showsWounds, isEntering;

    public override Background.KIND Place => Background.KIND.L_RAID;

    static UserData Player => UserData.Instance;

    /// <summary>While the challenge window is open the boss keeps its wounds, and its stats are known.</summary>
    static bool IsWindowOpen => Player.raid_remain_time > 0;

    /// <summary>
    /// Built on first use, because a field initialiser could not refer to the instance method
    /// `UpdateTeamCount`.
    /// </summary>
    TeamSlots Team => field ??= new(UnitCenter.TEAM_KIND.RAID, slots, team_stats_ui, UpdateTeamCount);

    /// <summary>The name of a grade counted from 1.</summary>
    public static string IntToGrade(int number) =>
        (EquipmentsTable.GRADE_KIND)(number - 1) is var grade && Enum.IsDefined(grade) ? $"{grade}" : nameof(EquipmentsTable.GRADE_KIND.C);

    public override void Open()
    {
        base.Open();
        auto.Restart();
    }

    protected override void OnFirstFrame()
    {
        (btn_raid.OnClick, btn_auto.OnClick) = (GoRaid, ClickAuto);
        (btn_raid_reset.OnClick, btn_team_reset.OnClick) = (ClickRaidReset, ClickTeamReset);
        EventManager.AddListener(PlayFabBase.RESPONSE_EVENT.GetLeaderBoard, GetLeaderBoard);
        EventManager.AddListener(PlayFabBase.RESPONSE_EVENT.GetLeaderBoardAround, GetLeaderBoard);
        // The request goes out after both listeners are in place, so its answers find them.
        RankingBase.Request(Board);
    }

    protected override void OnReveal()
    {
        Team.UpdateSlot();
        UpdateUI();
        SetUI();
    }

    protected override void OnFrame()
    {
        // The window may close while the player is looking. An attempt that has been paid for still meets the wounded boss.
        if (showsWounds && !IsWindowOpen && !isEntering)
            SetUI();
        auto.Advance();
        lb_remain_time.Show(Player.raid_remain_time);
    }

    /// <summary>
    /// Runs as the callback of the fade. It copies the automatic choice to `RaidConfig` and notes
    /// this menu before the scene changes.
    /// </summary>
    static void FadeFinish()
    {
        (RaidConfig.is_auto, LobbyConfig.prev_menu) = (LobbyConfig.is_auto_raid, Menu_Raid);
        QuillDefines.Go(Quill_Scene.SceneName.SceneRaid);
    }

    void GetLeaderBoard(string statistic) => UpdateUI();
    void UpdateTeamCount() => lb_team_count.Text = $"{Team.Count} / {UnitCenter.raid_max}";

    void UpdateUI()
    {
        // An absent board and an empty list both give null here, and both labels then show a dash.
        var best = PlayFabCenter.Find(Board, LeaderBoardEntryData.KIND.GLOBAL)?.list.FirstOrDefault();
        lb_topplayer_name.Text = best?.DisplayName ?? Nothing;
        lb_topplayer_score.Text = best == null ? Nothing : $"L.{best.StatValue}";
    }

    void SetUI()
    {
        // With no current row the old texts stay and `raid_table` becomes null, which makes
        // `GoRaid` return at once.
        if ((raid_table = RaidConfig.CurrentRow) is not { } row)
            return;
        // Equal bounds print one grade name. Bounds of 2 and 4 print both names joined by a tilde,
        // and a number outside the enum falls back to C.
        var (lowest, highest) = (IntToGrade(row.Reward_Grade_Min), IntToGrade(row.Reward_Grade_Max));
        var grades = row.Reward_Grade_Min == row.Reward_Grade_Max ? lowest : $"{lowest}~{highest}";
        lb_reward_text.Text = $"{QuillDefines.GetLocalization(CSV.Lobby_Main_Equipments)} {grades}\n{Defines.ReplacePrice(row.Reward_Gold)}G";
        icon_chest.Picture = $"Images/Common/chest_{row.Reward_Grade_Max}";
        (lb_raid_key.Text, lb_raid_stage.Text) = ($"x{row.Key}", $"BOSS L. {row.Index}");

        var boss = RaidConfig.GetBoss(row);
        showsWounds = IsWindowOpen;
        // Outside the window the boss is refilled on each redraw; inside it, only when no health
        // is left. With 300 of 1000 left, an open window gives a bar of 0.3, while a closed one
        // resets it to 1000, fills the bar and masks the numbers.
        if (!showsWounds || Player.raid_hp <= 0)
            Player.raid_hp = boss.hp;
        boss_ui.SetUnit(boss);
        boss_stats_ui.SetUnit(showsWounds ? boss : null);
        slider_raid_hp.Value = (float)Player.raid_hp / boss.hp;
        lb_raid_hp.Text = showsWounds ? $"{Defines.ReplacePrice(Player.raid_hp)} / {Defines.ReplacePrice(boss.hp)}" : "????? / ?????";
    }

    /// <summary>Whether an attempt may begin. If not, the player is told why.</summary>
    bool CheckEntry(RaidTable boss)
    {
        // The order decides which message appears, since only the first failing check is reported:
        // team size, then bag space, then keys.
        if (Team.Count < SmallestTeam)
            QuillDefines.Tell(CSV.Lobby_Raid_WantHero);
        else if (Player.equip_inventory.Count >= Player.equipment_bag)
            QuillDefines.Ask(CSV.Lobby_Summon_WantBag, () => LobbyManager.FadeTo(Menu_Equipments));
        else if (Player.key < boss.Key)
            QuillDefines.Ask(CSV.Lobby_Raid_LowKey, () => { });
        else
            return true;
        return false;
    }

    void GoRaid()
    {
        if (raid_table == null)
            return;
        if (!CheckEntry(raid_table))
        {
            // A refusal also cancels automatic entry, so the countdown does not go on towards an
            // attempt that cannot start.
            auto.ClickAutoCancel();
            return;
        }
        auto.Lock();
        // Set before anything is spent, so that the window running out during the fade cannot make
        // `OnFrame` call `SetUI` and refill the boss.
        isEntering = true;
        Player.key -= raid_table.Key;
        EventManager.Broadcast(GemUI.EVENT.UPDATE);
        QuillDefines.PlaySFX(SFX_NAME.EnterTower);
        QuillDefines.StopMusic(0.2f);
        Quill_ScreenFader.Instance.FadeToBlack(0.5f, FadeFinish);
        // Only an attempt made with no window open starts the clock; later ones share the time
        // that remains.
        if (!IsWindowOpen)
            Player.raid_remain_time = RaidConfig.challenge_time;
        // Saving after both changes puts the spent keys and the newly opened window into one save.
        Player.Save("TryBoss");
    }

    void ClickAuto()
    {
        QuillDefines.PlaySFX(SFX_NAME.Button);
        auto.SwitchOn();
    }

    void ClickRaidReset()
    {
        LobbyManager.Open(LobbyManager.POPUP_LIST.Popup_RaidReset);
        // The popup gets `SetUI` as its callback, so that a reset can redraw the boss and its
        // prize here.
        LobbyManager.Popup<PopupRaidReset>().ActionReset = SetUI;
    }

    void ClickTeamReset()
    {
        QuillDefines.PlaySFX(SFX_NAME.Button);
        UnitCenter.InitHeroSlot(UnitCenter.TEAM_KIND.RAID);
        // The stored team is cleared first, since `UpdateSlot` is what brings the slots on screen
        // into line with it.
        Team.UpdateSlot();
    }
}
