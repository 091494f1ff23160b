/*
 * Stacks the two scenes of matchmaking, the search and the face-off, with the second hidden until
 * FaceToFace swaps them; the two player panels are fields of the class, placed here and filled
 * there.
 */
namespace Orvane.Game;

public sealed partial class LobbyMenu_PVPSelect
{
    protected override Node Layout() => Stack(
        // The loading wall's spinner turns inside the circle.
        go_findenemy = Stack(
            Row(Space.L, Stranger(21), Stranger(18), Spacer(), Stranger(27, facesLeft: true), Stranger(24, facesLeft: true))
                .Padded(Space.XL).Wide(1160).Skinned(Skins.Window).At(0, 0),
            Medallion(Fx("circle", Palette.Magic, 310).Spinning(30), 340).At(0, 0),
            Icon("hub_arena", 128).At(0, 196).Bobbing(),
            Ribbon(Caption("Arena_Searching", Text.Title)).At(0, -184)),
        go_playerinfo = Stack(
            new Solid(Palette.Veil).Cover(),
            Rays(Palette.Gold, 620),
            player_me.At(-350, 0).Entering(ChargeIn(fromX: -500)),
            player_enemy.At(350, 0).Entering(ChargeIn(fromX: 500)),
            Icon("emblem_versus", 200).At(0, 0).Entering(Clips.Pop),
            Sparkles(Palette.Gold, 220, 220)).Hidden());

    static Node Stranger(int hero, bool facesLeft = false) =>
        Silhouette(hero, 156, facesLeft).Sized(164, 190).With(Label(Text.Banner, "?").Glimmering(0.35f));

    /// <summary>
    /// The offset is fromX at the start and 0 after 0.4 seconds. With fromX at -500 the panel comes
    /// from the left, runs slightly past its place, as OutBack overshoots, and settles.
    /// </summary>
    static AnimationClip ChargeIn(float fromX) => new(0.4f, (node, time) => node.Nudge = new(fromX * (1 - Ease.OutBack.Between(0, 0.4f, time)), 0));
}
