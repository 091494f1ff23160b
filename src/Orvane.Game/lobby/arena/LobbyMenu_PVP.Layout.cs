using static Orvane.Game.Reward.KIND;

namespace Orvane.Game;

public sealed partial class LobbyMenu_PVP
{
    const float SideWidth = 290;

    protected override Node Layout() => Screen("Home_Arena", [RUNE, GEM], Row(Space.M,
        Column(Space.M, Standing().Grow(), Links()).Wide(SideWidth),
        Column(Space.M,
            Pill(Icon("ui_clock", 26), lb_season_time = Label(Text.Timer)).AtLeast(340).Align(Anchor.Center),
            Spacer(),
            Panel(
                Row(Space.L, Repeat(UserData.ArenaSlots, slots, _ => new UnitSlot(128))).Padded(0, Space.S, 0, 0),
                Pill(statsUI.Grow())),
            btn_enter = Entry().Sized(400, 84).Align(Anchor.Center)).Grow(),
        Column(Space.M, Champion(), RuneChest().Grow()).Wide(SideWidth)));

    Node Standing() => Panel(
        Stack(
            Rays(Palette.Gold, 280),
            icon_stats_grade = Picture().Sized(170).Bobbing(4),
            Sparkles(Palette.Gold, 190, 140)).Grow(),
        lb_stats_grade = Label(Text.Title),
        lb_stats_point = Label(Text.BigValue),
        Stack(lb_stats_name = PlayerName(Text.Heading)).Padded(Space.S, 0).Tall(38).Skinned(Skins.Well),
        Fact("hub_ranking", "Arena_Rank", lb_stats_myrank = Label(Text.Value)),
        Fact("ui_swords", "Arena_Record", lb_stats_winlose = Label(Text.Strong)),
        btn_rewardinfo = BlueButton("Arena_Grades", "icon_rune").Compact());

    Node Links() => Row(0,
        btn_equipment = HubButton("hub_equipment", "Home_Equipment", 76).Wide(SideWidth / 2),
        btn_ranking = HubButton("hub_ranking", "Home_Rankings", 76).Wide(SideWidth / 2));

    Node Champion() => Panel(
        Caption("Arena_Champion", Text.Heading),
        Row(Space.M,
            icon_topplayer_grade = Picture(ArenaGrade.PictureOf(grade: null)).Sized(96),
            lb_topplayer_score = Label(Text.BigValue, "-")),
        Stack(lb_topplayer_name = PlayerName(Text.Strong)).Padded(Space.S, 0).Tall(38).Skinned(Skins.Well));

    Node RuneChest() => Panel(
        lb_prize = Caption("Arena_Chest", Text.Heading),
        Stack(Glow(Palette.Violet, 280), icon_prize = Icon("chest_4", 160).At(0, 0).Breathing(), Sparkles(Palette.Violet, 200, 130)).Grow(),
        Paragraph("Arena_ChestNote", Text.Quiet),
        Stack(
            btn_runepick = Button(Skins.BlueButton, Caption("Arena_Open", Text.Button), Amount("icon_rune", lb_rune_price = Label(Text.Value))),
            btn_runereward = Button(Skins.GoldButton,
                Caption("Arena_Claim", Text.GoldButton),
                Amount("icon_rune", lb_rune_reward = Label(Text.Value)))).Tall(60));

    Button Entry() => Clickable(
        go_enter = Row(Space.M,
            Icon("ui_swords", 44),
            Caption("Arena_Fight", Text.GoldButton),
            Amount("icon_ticket", lb_enter_ticket = Label(Text.Value), 40)).Padded(Space.M, 0).Skinned(Skins.GoldButton),
        go_charge = Column(0,
            Row(Space.S,
                Icon("icon_ticket", 36),
                Caption(CSV.Lobby_PVP_GemCharge, Text.GoldButton),
                Amount("icon_gem", lb_charge_gem = Label(Text.Value))),
            lb_charge_time = Label(Text.Small)).Padded(Space.M, 0).Skinned(Skins.GoldButton),
        go_season_end = Row(Space.S, Icon("ui_lock", 36), lb_season_end = Label(Text.Button)).Padded(Space.M, 0).Skinned(Skins.PlainButton));
}
