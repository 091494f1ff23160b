namespace Orvane.Game;

public sealed partial class LobbyMenu_PVPSelect
{
    protected override Node Layout() => Stack(
        // The loading wall's spinner turns inside the circle.
        go_findenemy = Stack(
            Glow(Palette.Violet, 420),
            Fx("circle", Palette.Magic, 340).Spinning(30),
            Icon("hub_arena", 120).At(0, 240).Bobbing(),
            Pill(Caption("Arena_Searching", Text.Heading)).Tall(52).At(0, -220)),
        go_playerinfo = Stack(
            new Solid(Palette.Veil).Cover(),
            Rays(Palette.Gold, 620),
            player_me.At(-350, 0).Entering(ChargeIn(fromX: -500)),
            player_enemy.At(350, 0).Entering(ChargeIn(fromX: 500)),
            Icon("emblem_versus", 200).At(0, 0).Entering(Clips.Pop),
            Sparkles(Palette.Gold, 220, 220)).Hidden());

    static AnimationClip ChargeIn(float fromX) => new(0.4f, (node, time) => node.Nudge = new(fromX * (1 - Ease.OutBack.Between(0, 0.4f, time)), 0));
}
