/*
 * Builds the arena screen's node tree and, on the way, fills the duel, label and button fields
 * that Open and OnFirstFrame use, so it has to run before them.
 */
namespace Orvane.Game;

public sealed partial class PVPMenu_Main
{
    /// <summary>How far from the centre the two sides stand.</summary>
    const float Side = 350;

    /// <summary>
    /// The duel gets the two team objects while they have no heroes yet; Open fills the same
    /// objects later.
    /// </summary>
    protected override Node Build() => Stack(
        Backdrop("Images/Dungeon/Arena"),
        Motes(),
        duel = new Duel(PVPConfig.Fight, hero_team, enemy_team),
        Stack(Glow(Palette.Gold, 240), Icon("emblem_versus", 130)).At(0, 262),
        NamePlate(lb_hero_name = PlayerName(Text.Heading), Palette.Magic).At(-Side, 310),
        NamePlate(lb_enemy_name = PlayerName(Text.Heading), Palette.Bad).At(Side, 310),
        hero_equipments.Pin(Anchor.BottomLeft, Space.L, Space.S),
        enemy_equipments.Pin(Anchor.BottomRight, -Space.L, Space.S),
        Row(Space.M, new SpeedButton(PVPConfig.Fight) { IsSilent = true }, btn_pause = RoundButton("ui_pause")).Pin(Anchor.Bottom, 0, Space.M));

    static Node NamePlate(Label name, Color side) => Pill(name.Colored(side).Grow()).Sized(420, 46);
}
