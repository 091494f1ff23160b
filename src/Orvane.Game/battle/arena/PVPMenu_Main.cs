/*
 * Puts both teams, their names and their equipment on the screen, and turns the duel's outcome
 * into the result popup. Open fills the two sides and then readies the duel, but the blows only
 * start once PVPManager has set the shared fight flags. When a side dies, the duel calls
 * OnBattleFinish, which leaves the outcome in PVPConfig for PopupPVPResult to read.
 */
using static Orvane.Game.PVPManager.POPUP_LIST;

namespace Orvane.Game;

/// <summary>The arena's battle screen: the player's team against the saved team of another.</summary>
public sealed partial class PVPMenu_Main : MenuBase
{
    const float ResultDelay = 1;

    readonly PVPTeamUI hero_team = new(), enemy_team = new();
    readonly EquipmentStrip hero_equipments = new(), enemy_equipments = new();

    Duel duel = null!;
    Button btn_pause = null!;
    Label lb_hero_name = null!, lb_enemy_name = null!;

    public override void Open()
    {
        base.Open();
        var (player, enemy) = (UserData.Instance, PVPConfig.EnemyData!);
        (lb_hero_name.Text, lb_enemy_name.Text) = (player.display_name, enemy.display_name);
        hero_team.SetTeam(player, player.team_pvp);
        enemy_team.SetTeam(enemy, PVPConfig.Defenders(enemy)!);
        hero_equipments.Show(player);
        enemy_equipments.Show(enemy);
        // Comes after both SetTeam calls, because each side's attack interval depends on both
        // speeds: 200 against 100 gives 0.5 and 1 battle seconds.
        duel.SetBattle(UnitData.KIND.ENEMY);
    }

    protected override void OnFirstFrame() => (btn_pause.OnClick, duel.Decided) = (ClickPause, OnBattleFinish);

    static void ClickPause()
    {
        if (PVPConfig.is_play && PVPConfig.is_battle)
            EventManager.Broadcast(PVPManager.EVENT.POPUP_OPEN, Popup_Pause);
    }

    /// <summary>
    /// With is_play cleared, the pause button does nothing during the delay before the result.
    /// </summary>
    void OnBattleFinish(bool victory)
    {
        (PVPConfig.is_play, PVPConfig.is_victory) = (false, victory);
        After(Wait.Seconds(ResultDelay), () => EventManager.Broadcast(PVPManager.EVENT.POPUP_OPEN, Popup_PVPResult));
    }
}
