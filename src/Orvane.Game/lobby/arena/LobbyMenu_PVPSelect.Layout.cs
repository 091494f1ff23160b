namespace Orvane.Game;

public sealed partial class LobbyMenu_PVPSelect
{
    protected override Node Layout() => Stack(
        go_findenemy = Column(Space.L,
            Stack(Fx("circle", Palette.Magic, 380).Spinning(30), Glow(Palette.Violet, 380), Icon("hub_arena", 170).Bobbing()).Sized(380),
            Pill(Caption("Arena_Searching", Text.Heading).Glimmering(0.6f, 1, 1.2f)).Tall(52).Align(Anchor.Center)).Align(Anchor.Center),
        go_playerinfo = Stack(
            new Solid(Palette.Veil).Cover(),
            Rays(Palette.Gold, 620),
            player_me.At(-350, 0).Entering(ChargeIn(fromX: -500)),
            player_enemy.At(350, 0).Entering(ChargeIn(fromX: 500)),
            Icon("emblem_versus", 200).At(0, 0).Entering(Clips.Pop),
            Sparkles(Palette.Gold, 220, 220)).Hidden());

    static AnimationClip ChargeIn(float fromX) => new(0.4f, (node, time) => node.Nudge = new(fromX * (1 - Ease.OutBack.Between(0, 0.4f, time)), 0));
}
