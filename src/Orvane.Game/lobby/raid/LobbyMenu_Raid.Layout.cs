/*
 * Builds the raid screen's node tree and, inside the same expressions, assigns the label, button,
 * bar and sprite fields that the other half of the class fills and wires. `Layout` puts the boss
 * beside a column 640 wide that holds the prize, the top raider and the team. Those fields are
 * null until this has run, so code that touches them has to come later.
 */
using static Orvane.Game.Reward.KIND;

namespace Orvane.Game;

public sealed partial class LobbyMenu_Raid
{
    const float BossSize = 480;

    protected override Node Layout() => Screen("Home_Raid", [GOLD, GEM, KEY], Row(Space.M,
        Boss().Grow(),
        Column(Space.S,
            Row(Space.S, Prize().Grow(), TopRaider().Grow()).Tall(104),
            Party().Grow()).Wide(640)));

    /// <summary>
    /// `boss_ui`, `lb_remain_time` and `boss_stats_ui` already exist as readonly fields and are
    /// only placed here. The other named controls are created on the spot.
    /// </summary>
    Node Boss() => Stack(
        Glow(Palette.Bad, 620).At(0, 50),
        Stack(boss_ui).At(0, 92),
        Panel(
            Row(Space.M,
                lb_raid_stage = Label(Text.Title).Left().Grow(),
                Amount("ui_clock", lb_remain_time, 26),
                btn_raid_reset = PlainButton("Raid_Reset", "ui_reset").Compact().Wide(210)),
            slider_raid_hp = Meter(Skins.HealthFill, 34).With(lb_raid_hp = Label(Text.Strong)),
            boss_stats_ui).Padded(Space.M, Space.S).Align(Anchor.Bottom).Wide(580));

    Node Prize() => Row(Space.S,
        Stack(Glow(Palette.Gold, 150), icon_chest = Picture().Sized(96, 88).Bobbing(3)),
        Column(0, Caption(CSV.Lobby_Reward, Text.Quiet).Left(), lb_reward_text = Paragraph(Text.Small).Left()).Grow())
        .Padded(Space.S, 0).Skinned(Skins.Panel);

    Node TopRaider() => Row(Space.S,
        Icon("ranking_medal_gold", 68),
        Column(0,
            Caption("Raid_TopRaider", Text.Quiet).Left(),
            lb_topplayer_name = PlayerName(Text.Strong).Left(),
            lb_topplayer_score = Label(Text.Strong).Colored(Palette.Gold).Left()).Grow()).Padded(Space.M, 0).Skinned(Skins.Panel);

    /// <summary>
    /// `Repeat` is handed the same `slots` list that `Team` passes to `TeamSlots`, so the slots
    /// drawn here are the ones the team code works on.
    /// </summary>
    Node Party() => MainPanel(
        Row(Space.M,
            Caption("Raid_Team", Text.Heading),
            lb_team_count = Label(Text.Value).Left().Grow(),
            btn_team_reset = PlainButton("Raid_ClearTeam", "ui_trash").Compact()),
        Grid(5, Space.M, Repeat(UnitCenter.raid_max, slots, _ => new UnitSlot(104))),
        Pill(team_stats_ui.Grow()),
        Row(Space.M,
            AutoEntry().Wide(230),
            btn_raid = Button(Skins.GoldButton,
                Caption("Raid_Attack", Text.GoldButton),
                Pill(Amount("icon_key", lb_raid_key = Label(Text.Value), 28)).Tall(36)).Grow()));

    /// <summary>
    /// `Enter` is the same method as the attack button's, so an automatic entry meets the same
    /// checks and the same key cost.
    /// </summary>
    AutoCountdown AutoEntry() => auto = new(btn_auto = BlueButton("Raid_Auto", "ui_auto"))
    {
        IsOn = () => LobbyConfig.is_auto_raid,
        Switch = on => LobbyConfig.is_auto_raid = on,
        Enter = GoRaid,
    };
}
