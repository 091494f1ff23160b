/*
 * Sets up the raid's battle screen and reports the end of the fight. Open fills both teams from
 * the player's state and RaidConfig, then hands over to the Duel, which calls OnBattleFinish once
 * a side has fallen. That sets IsDecided, which RaidManager reads on quitting, and opens the
 * result after a delay. RaidConfig.Init has to run before Open, because it fixes the equipment
 * bonus and the level shown here.
 */
using Orvane.Device;
using static Orvane.Game.RaidManager.POPUP_LIST;

namespace Orvane.Game;

/// <summary>The raid's battle screen: up to ten heroes against a boss that still bears the wounds of earlier attempts.</summary>
public sealed class RaidMenu_Main : MenuBase
{
    const float ResultDelay = 1;

    readonly RaidTeamUI hero_team = RaidTeamUI.ForHeroes(), monster_team = RaidTeamUI.ForBoss();
    readonly EquipmentStrip equipments = new();

    Duel duel = null!;
    Button btn_pause = null!;
    Label lb_boss_level = null!;

    /// <summary>Whether a side has fallen.</summary>
    public bool IsDecided { get; private set; }

    public override void Open()
    {
        base.Open();
        // RaidTeamUI has ten places for heroes, so raid_max must not exceed ten.
        for (var slot = 0; slot < UnitCenter.raid_max; slot++)
            hero_team.SetUnitSlot(slot, UnitCenter.GetHeroSlot(UnitCenter.TEAM_KIND.RAID, slot));
        hero_team.SetUnitDataTotal(RaidConfig.GetHeroTeamTotal());

        var boss = RaidConfig.GetBoss();
        monster_team.SetUnitSlot(0, boss);
        monster_team.SetUnitDataTotal(boss);
        // Follows the total, whose HP is that of an unhurt boss, and puts the saved HP in its
        // place: a boss of 1000 HP with 300 left starts the fight at 300.
        monster_team.SetHP(UserData.Instance.raid_hp);

        equipments.Show(UserData.Instance);
        duel.SetBattle(UnitData.KIND.BOSS);
        lb_boss_level.Text = $"L.{RaidConfig.floor}";
    }

    protected override Node Build() => Stack(
        Backdrop("Images/Dungeon/Raid"),
        Motes(Palette.Bad),
        duel = new Duel(RaidConfig.Fight, hero_team, monster_team) { Decided = OnBattleFinish },
        BattlePlaque(Caption("Raid_Boss", Text.Small), lb_boss_level = Label(Text.Banner)),
        BattleButtons(out btn_pause, new SpeedButton(RaidConfig.Fight) { IsSilent = true }),
        equipments.Pin(Anchor.BottomLeft, 40, 12));

    protected override void OnFirstFrame() => btn_pause.OnClick = ClickPause;

    // Once a side has fallen there is no pausing: leaving from there would throw the attempt's damage away.
    static void ClickPause()
    {
        if (RaidConfig.is_battle)
            EventManager.Broadcast(RaidManager.EVENT.POPUP_OPEN, Popup_Pause);
    }

    void OnBattleFinish(bool is_victory)
    {
        (RaidConfig.is_play, IsDecided) = (false, true);
        if (!is_victory && UserData.Instance.is_vibration)
            Handset.Current.Vibrate();
        // Nothing is booked during this second, as the popup does that when it opens. IsDecided is
        // already true, so a quit in between still counts the attempt.
        After(Wait.Seconds(ResultDelay), () => EventManager.Broadcast(RaidManager.EVENT.POPUP_OPEN, Popup_RaidResult));
    }
}
