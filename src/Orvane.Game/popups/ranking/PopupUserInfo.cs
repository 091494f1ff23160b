namespace Orvane.Game;

/// <summary>The card of another player's tower or arena team.</summary>
public sealed class PopupUserInfo : TeamCard
{
    protected override Node Heroes() => Stack(
        Glow(Palette.Violet, 300).Wide(720),
        Row(0, Repeat(UnitCenter.tower_max, unit_slots, _ => new UnitSlot(180, stands: true) { IsReadOnly = true })));
}
