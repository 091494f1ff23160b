namespace Orvane.Game;

/// <summary>A side of an arena fight: four heroes of one player, with what that player wears.</summary>
public sealed class PVPTeamUI() : TeamUI(PVPConfig.Fight, FourInFormation())
{
    public void SetTeam(UserData player, List<int> team)
    {
        for (var slot = 0; slot < slots.Length; slot++)
            SetUnitSlot(slot, UnitCenter.GetHeroSlot(player.unit_inventory, team, slot));
        SetUnitDataTotal(PVPConfig.GetTeamTotal(player, team));
    }
}
