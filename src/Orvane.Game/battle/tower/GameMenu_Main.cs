/*
 * Drives the climb with two reused floor panels. Furnish fills a panel for GameConfig.floor, and
 * when its battle ends the panel calls OnBattleFinish, which rests a moment and then takes one of
 * two paths. A win raises the floor, furnishes the hidden panel, slides both and swaps their
 * fields before the next battle starts. A defeat leads to the result popup, or through the defeat
 * and blessing popups back to the same floor.
 */
using Orvane.Device;
using static Orvane.Game.GameManager.POPUP_LIST;
using static Orvane.Game.Quill_Platform.ACHIEVEMENT_KIND;

namespace Orvane.Game;

/// <summary>The climb: two floor panels take turns, one sliding in above the other, until the heroes fall for good.</summary>
public sealed class GameMenu_Main : MenuBase
{
    const float RestAfterVictory = 0.5f, RestAfterDefeat = 1, SlideSeconds = 0.5f;

    /// <summary>Above this speed the sound of the slide would never stop.</summary>
    const float FastestAudibleSlide = 2;

    /// <summary>The floors of the floor achievements, in the order of their kinds.</summary>
    static readonly int[] Milestones = [10, 100, 200, 300, 400, 500, 600, 700, 800, 900, 1000];

    readonly SpeedButton speed = new(GameConfig.Fight);

    /// <summary>
    /// The two trade places after every slide: the first is the one fought on, the second stays
    /// hidden until a win.
    /// </summary>
    FloorUI go_floor_current = null!, go_floor_next = null!;
    Button btn_auto_enter = null!, btn_pause = null!;

    public static List<UnitData> GetHeroDataList() => UnitCenter.GetHeroTeamBase(UserData.Instance.team_tower);

    /// <summary>Beyond the table, the last band goes on.</summary>
    public static List<UnitData> GetMonsterDataList() =>
        TowerRules.DrawMonsters(GameConfig.tower_table = TowerRules.FindBand(GameConfig.floor, GameConfig.IsSecondTower) ?? GameConfig.tower_table!);

    public void StopBattle() => go_floor_current.StopBattle();

    // One set of buttons serves both floors: a press that begins on it ends on it, however the floors move below.
    protected override Node Build() => Stack(
        go_floor_current = Floor(),
        go_floor_next = Floor().Hidden(),
        BattleButtons(out btn_pause, btn_auto_enter = RedButton("Floor_StopAuto", "ui_auto").Sized(250, 50), speed));

    protected override void OnCreate() => (btn_pause.OnClick, btn_auto_enter.OnClick) = (ClickPause, ClickAutoEnter);

    protected override void OnFirstFrame() => Furnish(go_floor_current);

    void Furnish(FloorUI panel)
    {
        panel.SetUI(GameConfig.floor);
        panel.SetHero(GetHeroDataList());
        // Drawing the monsters also stores the floor's band in GameConfig.tower_table. Floor 1
        // needs a band of its own, since the table is still null then and offers no fallback.
        panel.SetMonster(GetMonsterDataList());
        panel.SetBattle();
        btn_auto_enter.SetActive(LobbyConfig.is_auto_enter);
        speed.UpdateSpeedUI();
    }

    static void ClickPause()
    {
        QuillDefines.PlaySFX(SFX_NAME.Button);
        GameManager.Open(Popup_Pause);
    }

    void ClickAutoEnter()
    {
        QuillDefines.PlaySFX(SFX_NAME.Button);
        LobbyConfig.is_auto_enter = false;
        btn_auto_enter.SetActive(false);
    }

    static void ShowResult() => GameManager.Open(GameConfig.IsSecondTower ? Popup_TowerResult2 : Popup_TowerResult);

    static void ReportAchievements()
    {
        // The milestones ascend, so the loop stops at the first one not reached: floor 250 reports
        // offsets 0, 1 and 2, again on every floor. The achievement kinds must therefore have
        // consecutive values.
        for (var i = 0; i < Milestones.Length && GameConfig.floor >= Milestones[i]; i++)
            Quill_Platform.Instance?.UpdateAchievements(achievement_10_floor_arrival + i);
    }

    FloorUI Floor() => new() { ActionBattleFinish = OnBattleFinish };

    void OnBattleFinish(bool won)
    {
        if (!won && UserData.Instance.is_vibration)
            Handset.Current.Vibrate();
        Run(won ? IE_Next() : IE_GoResult());
    }

    IEnumerable<Wait> IE_Next()
    {
        yield return Wait.Seconds(RestAfterVictory);
        // The run may have ended during the rest.
        if (GameConfig.is_play)
            GoNextFloor();
    }

    IEnumerable<Wait> IE_GoResult()
    {
        yield return Wait.Seconds(RestAfterDefeat);
        if (!GameConfig.is_play)
            yield break;
        // Counts defeats rather than runs: falling, being reborn and falling again adds 2.
        UserData.Instance.stats_challenge_count = Saturate.Add(UserData.Instance.stats_challenge_count, 1);
        // Rebirth is offered in the first tower only, with automatic entry off: at a count of 4 it
        // still is, at 5 no longer.
        if (GameConfig.rebirth_count >= TowerRules.MostRebirths || LobbyConfig.is_auto_enter || GameConfig.IsSecondTower)
            ShowResult();
        else
            GameManager.Open(Popup_Defeat, closed: OnRebirth);
    }

    void OnRebirth()
    {
        if (GameManager.Instance!.GetPopup<PopupDefeat>().is_rebirth)
            GameManager.Open(Popup_Bless, closed: RebirthBattleStart);
        else
            ShowResult();
    }

    void RebirthBattleStart()
    {
        // The floor is neither raised nor furnished again; the same panel revives and fights on.
        go_floor_current.OnRebirth();
        go_floor_current.OnBattle();
    }

    void GoNextFloor()
    {
        // Raised first, because the achievements and Furnish both read it.
        GameConfig.floor++;
        ReportAchievements();
        go_floor_next.SetActive(true);
        Furnish(go_floor_next);
        // At speed 2 the slide takes 0.25 seconds.
        var seconds = SlideSeconds / GameConfig.game_speed;
        go_floor_next.Slide(Stage.Height, 0, seconds);
        go_floor_current.Slide(0, -Stage.Height, seconds).Then(FinishNextFloor);
        if (GameConfig.game_speed <= FastestAudibleSlide)
            QuillDefines.PlaySFX(SFX_NAME.NextFloor);
    }

    void FinishNextFloor()
    {
        go_floor_current.SetActive(false);
        (go_floor_current, go_floor_next) = (go_floor_next, go_floor_current);
        // Must follow the swap, or the battle would start on the panel just hidden.
        go_floor_current.OnBattle();
    }
}
