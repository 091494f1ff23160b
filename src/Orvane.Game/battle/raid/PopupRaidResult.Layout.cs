/*
 * Lays out the raid result: the verdict on top, the prize beside the tally, and the tip or the OK
 * button below. Parts that exclude each other are stacked in one place, and OpenPopup, ClickReward
 * and CloseReward choose which are active. Layout also fills the fields that those methods use, so
 * it has to run before them.
 */
namespace Orvane.Game;

public sealed partial class PopupRaidResult
{
    protected override Node Layout() => Window("Home_Raid", width: 820, out btn_close,
        Stack(
            go_victory = Caption("Raid_Killed", Text.Banner).Entering(Clips.Pop),
            go_defeat = Caption("Raid_Survived", Text.Banner).Colored(Palette.Quiet)).Tall(76),
        Row(Space.L, Prize().Sized(330, 270), Tally().Grow()),
        Stack(
            go_touch_tip = Row(Space.S, Icon("ui_hand", 36), Caption("Raid_OpenChest", Text.Heading)).Glimmering(0.6f, period: 1.4f),
            btn_ok = GoldButton(CSV.Base_OK).Wide(260)).Tall(56));

    /// <summary>
    /// Three layers share one place: the locked chest of a boss that survived, the chest to open
    /// after a kill, and the item won, which stays hidden until CloseReward shows it.
    /// </summary>
    Node Prize() => Stack(
        go_lock = Column(Space.XS,
            Stack(Chest().Tinted(Palette.Edge), Icon("ui_lock", 84).At(0, -16)),
            Paragraph("Raid_WoundsLast", Text.Quiet)),
        go_chest = Stack(
            Rays(Palette.Gold, 440),
            btn_secret_reward = Clickable(Chest().Sized(264, 240).Bobbing(period: 1.4f)),
            Sparkles(Palette.Gold, 280, 220)),
        go_equipment = Stack(
            Rays(Palette.Gold, 380).At(0, 30),
            Column(Space.M, equip_ui, Amount("icon_gold", lb_gold = Label(Text.BigValue), 44))).Entering(Clips.Pop).Hidden());

    Node Tally() => Column(Space.S,
        Fact("ui_skull", "Raid_Boss", lb_floor = Label(Text.Value)).Tall(52),
        Well(Amount("ui_swords", Caption("Raid_Damage", Text.Quiet), 28), lb_damage = Label(Text.BigValue)),
        Well(
            Amount("stat_hp", Caption("Raid_HPLeft", Text.Quiet), 28),
            slider_remain_hp = Meter(Skins.HealthFill, 34).With(lb_remain_hp = Label(Text.Value))));

    /// <summary>
    /// Registers each sprite in icon_chests, through which UpdateChestUI later sets the picture.
    /// Prize calls this twice; a chest made any other way would stay blank.
    /// </summary>
    Sprite Chest()
    {
        icon_chests.Add(Picture());
        return icon_chests[^1];
    }
}
