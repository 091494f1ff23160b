/*
 * Builds the arena menu's node tree and, while doing so, assigns the fields that the rest of the
 * class reads and writes. Until Layout has run those labels, buttons and nodes are null, so
 * nothing may touch them earlier. Alternatives that share a place, such as the two chest buttons
 * and the three faces of the entry button, are all built here; OfferClaim and OnFrame then switch
 * them on and off.
 */
using static Orvane.Game.Reward.KIND;

namespace Orvane.Game;

public sealed partial class LobbyMenu_PVP
{
    const float SideWidth = 290;

    /// <summary>
    /// Repeat is given the slots list that Team works on, so the row on screen and the team logic
    /// share the same UnitSlot objects.
    /// </summary>
    protected override Node Layout() => Screen("Home_Arena", [RUNE, GEM], Stack(
        Standing().Wide(SideWidth).Align(Anchor.TopLeft),
        Pill(Icon("ui_clock", 26), lb_season_time = Label(Text.Timer)).AtLeast(340).Align(Anchor.Top),
        Champion().Wide(SideWidth).Align(Anchor.TopRight),
        Column(Space.XS + 2,
            Row(0, Repeat(UserData.ArenaSlots, slots, _ => new UnitSlot(162, stands: true))),
            Pill(statsUI.Grow()).Wide(540),
            btn_enter = Entry().Sized(400, 72)).Align(Anchor.Bottom),
        Links().Align(Anchor.BottomLeft),
        RuneChest().Wide(SideWidth).Align(Anchor.BottomRight)));

    Node Standing() => Panel(
        Row(Space.S,
            icon_stats_grade = Picture().Sized(108).Bobbing(3).With(Sparkles(Palette.Gold, 90, 80)),
            Column(0, lb_stats_grade = Label(Text.Heading), lb_stats_point = Label(Text.BigValue)).Grow()),
        Stack(lb_stats_name = PlayerName(Text.Heading)).Padded(Space.S, 0).Tall(38).Skinned(Skins.Well),
        Fact("hub_ranking", "Arena_Rank", lb_stats_myrank = Label(Text.Value)),
        Fact("ui_swords", "Arena_Record", lb_stats_winlose = Label(Text.Strong)));

    Node Links() => Row(0,
        btn_equipment = HubButton("hub_equipment", "Home_Equipment", 76).Wide(124),
        btn_ranking = HubButton("hub_ranking", "Home_Rankings", 76),
        btn_rewardinfo = HubButton("hub_arena", "Arena_Grades", 76));

    /// <summary>
    /// The ungraded picture and the dash stand until a board with entries arrives, because
    /// UpdateTopPlayer leaves the panel alone when the board is empty.
    /// </summary>
    Node Champion() => Panel(
        Row(Space.S,
            icon_topplayer_grade = Picture(ArenaGrade.PictureOf(grade: null)).Sized(72),
            Column(0, Paragraph("Arena_Champion", Text.Quiet), lb_topplayer_score = Label(Text.BigValue, "-")).Grow()),
        Stack(lb_topplayer_name = PlayerName(Text.Strong)).Padded(Space.S, 0).Tall(38).Skinned(Skins.Well));

    /// <summary>
    /// Both buttons lie in one Stack and take the same place. OfferClaim shows exactly one of them,
    /// and Open hides both until the standing is known.
    /// </summary>
    Node RuneChest() => Panel(
        Row(Space.S,
            Stack(Glow(Palette.Violet, 150), icon_prize = Icon("chest_4", 96).Breathing(), Sparkles(Palette.Violet, 90, 70)).Sized(96),
            lb_prize = Paragraph("Arena_Chest", Text.Heading).Grow()),
        Paragraph("Arena_ChestNote", Text.Quiet),
        Stack(
            btn_runepick = Button(Skins.BlueButton, Caption("Arena_Open", Text.Button), Amount("icon_rune", lb_rune_price = Label(Text.Value))),
            btn_runereward = Button(Skins.GoldButton,
                Caption("Arena_Claim", Text.GoldButton),
                Amount("icon_rune", lb_rune_reward = Label(Text.Value)))).Tall(60));

    /// <summary>
    /// One button with three faces: fight, buy tickets, or locked. The face is only a picture of
    /// the state; the press goes to CheckEnter, which decides again from the data.
    /// </summary>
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
