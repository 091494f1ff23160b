/*
 * Builds the tower gate's node tree and assigns the controls that the other half of the class
 * wires and fills. `Layout` sets the player's records and the ranking at the sides, the team with
 * its stats and the entry button at the bottom, and automatic entry in the corner. It must run
 * before `OnCreate` and `UpdateUI` use those fields.
 */
using static Orvane.Game.Reward.KIND;

namespace Orvane.Game;

public sealed partial class LobbyMenu_Tower
{
    const float SideWidth = 320;

    /// <summary>
    /// The title given here is the first tower's; `OnReveal` replaces it when the second is chosen.
    /// `Repeat` receives the `slots` list that `Team` also uses.
    /// </summary>
    protected override Node Layout() => Screen(CSV.Lobby_Tower1, [GOLD, GEM, KEY], Stack(
        Records().Wide(SideWidth).Align(Anchor.TopLeft),
        Ranking().Wide(SideWidth).Align(Anchor.TopRight),
        Column(Space.M,
            Row(Space.S, Repeat(UnitCenter.tower_max, slots, _ => new UnitSlot(180, stands: true))),
            Pill(statsUI.Grow()).Wide(600),
            btn_enter = GoldButton("Gate_Enter", "hub_tower").Sized(340, 72)).Align(Anchor.Bottom),
        Row(0,
            btn_hero = HubButton("hub_hero", "Home_Heroes"),
            btn_summon = HubButton("hub_summon", "Home_Summon")).Align(Anchor.BottomLeft),
        AutoEntry().Wide(290).Pin(Anchor.BottomRight, -Space.L, Space.L + Space.S)));

    Node Records() => Panel(
        Row(Space.M, Icon("hub_tower", 64), Column(0, Caption("Home_BestFloor", Text.Quiet), lb_best_floor = Label(Text.BigValue))),
        Fact("ui_skull", "Gate_Monsters", lb_stats_monster_count = Label(Text.Strong)),
        Fact("ui_up", "Gate_Climbs", lb_stats_challenge_count = Label(Text.Strong)),
        Fact("icon_gold", "Gate_Gold", lb_stats_totalgold_count = Label(Text.Strong)));

    Node Ranking() => Panel(
        Row(Space.M,
            Icon("ranking_medal_gold", 64),
            Column(0, Caption("Gate_TopClimber", Text.Quiet), lb_topplayer_score = Label(Text.BigValue))),
        Stack(lb_topplayer_name = PlayerName(Text.Heading)).Padded(Space.S, 0).Tall(38).Skinned(Skins.Well),
        Fact("hub_ranking", "Gate_MyRank", lb_stats_myrank = Label(Text.Strong)),
        Fact("hub_card", "Home_Cards", lb_stats_card_count = Label(Text.Strong)));

    /// <summary>
    /// The fee appears twice, on the button and in the second argument, so `UpdateUI` has to write
    /// both labels. `Enter` leads to `PlayAuto`, which charges the fee, and not to `PlayStart`,
    /// which is free.
    /// </summary>
    AutoCountdown AutoEntry() => auto = new(
        btn_auto = Button(Skins.BlueButton,
            Icon("ui_auto", 28),
            Caption("Gate_Auto", Text.Button),
            Amount("icon_gem", lb_auto_cost_1 = Label(Text.Value), 28)),
        Amount("icon_gem", lb_auto_cost_2 = Label(Text.Value), 28))
    {
        IsOn = () => LobbyConfig.is_auto_enter,
        Switch = on => LobbyConfig.is_auto_enter = on,
        Enter = PlayAuto,
    };
}
