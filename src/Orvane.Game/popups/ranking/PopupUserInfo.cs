namespace Orvane.Game;

/// <summary>The card of another player's tower or arena team.</summary>
public sealed class PopupUserInfo : TeamCard
{
    protected override Node Heroes() => Stack(
        Sparkles(Palette.Gold, 680, 200),
        Row(0, Repeat(UnitCenter.tower_max, unit_slots, _ => new UnitSlot(180, stands: true) { IsReadOnly = true })));
}
