/*
 * Builds the view of one floor and holds the parts that the rest of FloorUI drives. The teams, the
 * equipment strip and the counters exist from construction, but the duel, the labels, the gauge
 * and the reward pool only come into being in Build, so SetUI and SetBattle have to wait for it.
 */
namespace Orvane.Game;

public sealed partial class FloorUI
{
    readonly BattleTeamUI hero_team = new(), monster_team = new();
    readonly EquipmentStrip equipment = new();
    readonly NumberLongUI n_gold = new(Text.Value) { align = NumberLongUI.Align.RIGHT };
    readonly NumberUI n_key = new(Text.Value) { align = NumberUI.Align.RIGHT };

    Duel duel = null!;
    Sprite sp_bg = null!;
    Label lb_title = null!, lb_floor = null!;
    Bar slider_bless = null!;
    PoolManager<TowerRewardItem> pool_reward = null!;

    /// <summary>
    /// Children are drawn in the order listed: the backdrop lies behind everything, and the reward
    /// labels pass in front of the fight.
    /// </summary>
    protected override Node Build() => Stack(
        sp_bg = Backdrop(),
        Motes(GameConfig.IsSecondTower ? Palette.Magic : Palette.Gold),
        BattlePlaque(
            lb_title = Paragraph(Text.Small).Colored(Palette.Lamplight).Tall(48),
            lb_floor = Label(Text.Banner).Tall(72)),
        Row(Space.XL, Earned("icon_gold", n_gold).Wide(220), Earned("icon_key", n_key).Wide(120)).Pin(Anchor.TopLeft, 52, -18),
        equipment.Pin(Anchor.BottomLeft, 40, Space.M),
        Stack(
            slider_bless = Meter(Skins.MagicFill, 34),
            Caption("Bless_Title", Text.Small),
            Icon("bless", 84).Pin(Anchor.Left, -58, 2)).Wide(380).Pin(Anchor.BottomRight, -40, Space.L),
        duel = new(GameConfig.Fight, hero_team, monster_team),
        pool_reward = new(() => new TowerRewardItem(), firstCount: 1));

    /// <summary>
    /// The icon is 46 wide and hangs 12 over the left edge, so it covers 34 of the pill; the
    /// padding of 36 keeps the number clear of it.
    /// </summary>
    static Node Earned(string icon, ISceneObject number) =>
        Pill(number.Grow()).Padded(36, 0, Space.M, 0).Tall(44).With(Icon(icon, 46).Pin(Anchor.Left, -12));
}
