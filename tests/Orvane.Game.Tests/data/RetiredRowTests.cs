/*
 * Starts the game on a save whose hero, item and mission carry an index that stands for a deleted
 * table row, opens the screens and a tower fight that use them, and checks that all three are
 * still in the stored save.
 */
using static Orvane.Game.LobbyManager.MENU_LIST;
using static Orvane.Game.LobbyManager.POPUP_LIST;

namespace Orvane.Game.Tests;

public class RetiredRowTests
{
    /// <summary>
    /// Retired is a table index, while Hero and Item are the unique numbers by which teams and
    /// equipment slots refer to their owners.
    /// </summary>
    const int Retired = 9999, Hero = 9001, Item = 9002;

    [Fact]
    public void A_hero_item_and_mission_without_a_row_break_no_screen_and_stay_in_the_save()
    {
        using var game = GameDriver.InLobby(save =>
        {
            save.unit_inventory.Add(new(level: 1, star: 1, Retired, Hero));
            save.equip_inventory.Add(new(Retired, Item));
            (save.team_tower, save.team_raid, save.team_pvp, save.equip_list) = ([Hero], [Hero], [Hero], [Item]);
            (save.mission_list, save.mssion_remain_time) = ([new(Retired, 1, 1)], 1000);
        });
        foreach (var menu in new[] { Menu_Hero, Menu_Equipments, Menu_Raid, Menu_PVP, Menu_Tower, Menu_Main })
            game.Open(menu).Pass(1);
        game.Open(Popup_Mission).Pass(1);
        LobbyManager.Instance!.CloseLastPopup();
        // The tower team consists of the rowless hero alone, so the fight must run without any
        // usable hero.
        game.EnterTower(1).Pass(10);

        Assert.Contains(game.Saved.unit_inventory, hero => hero.index == Retired);
        Assert.Contains(game.Saved.equip_inventory, item => item.index == Retired);
        Assert.Contains(game.Saved.mission_list, mission => mission.index == Retired);
    }
}
