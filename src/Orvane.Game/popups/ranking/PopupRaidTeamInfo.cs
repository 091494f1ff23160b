namespace Orvane.Game;

/// <summary>The card of another player's raid team.</summary>
public sealed class PopupRaidTeamInfo : TeamCard
{
    public void SetUserData(UserData? data) => SetUserData(data, data?.team_raid ?? []);

    protected override Node Heroes() => Grid(5, Space.M, Repeat(UnitCenter.raid_max, unit_slots, _ => new UnitSlot(128) { IsReadOnly = true }));
}
