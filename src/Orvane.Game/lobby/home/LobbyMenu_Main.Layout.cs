/*
 * Lays out the home screen: weather, top buttons, feature columns and the bottom bar with the
 * tower button, stacked back to front in the order given. Build fills the button, label and node
 * fields that OnCreate, OnFirstFrame and the update methods of the class then use, so those may
 * run only after it. No feature button gets its click action here; the exception is the tower
 * picture, which passes clicks on to the gold button.
 */
using static Orvane.Game.Reward.KIND;

namespace Orvane.Game;

public sealed partial class LobbyMenu_Main
{
    /// <summary>
    /// The weather comes early in the stack so that it falls behind the buttons. Both kinds are
    /// built each time, and OnCreate leaves at most one of them active.
    /// </summary>
    protected override Node Build() => Stack(
        Picture("Images/Title/cloud_3").At(-200, 150).Faded(0.35f).Drifting(11),
        go_rain = Weather.Rain(),
        go_snow = Weather.Snow(),
        Stack().Sized(Stage.Width, 170).Skinned(Skins.ShadeBelow).Pin(Anchor.Bottom),
        BottomBar(),
        Row(Space.S,
            btn_option = RoundButton("hub_option"),
            btn_profile = RoundButton("hub_profile").With(new NewAlert(NewAlert.KIND.REQUIRE_LOGIN)),
            btn_achievement = RoundButton("hub_achievement"),
            btn_share = RoundButton("ui_share")).Pin(Anchor.TopLeft, Space.L, -Space.M + 2),
        new GemUI(GOLD, GEM, KEY),
        Column(Space.M,
            btn_mission = HubButton("hub_mission", "Home_Missions", 72).With(Dot(NewAlert.KIND.MISSION)),
            btn_collection = HubButton("hub_collection", "Home_Collection", 72).With(Dot(NewAlert.KIND.COLLECTION)),
            btn_dailybonus = HubButton("hub_daily", "Home_Daily", 72).With(Dot(NewAlert.KIND.DAILY))).Pin(Anchor.TopLeft, Space.M, -110),
        btn_vip = HubButton("hub_vip", "Home_Offer", 72)
            .With(Sparkles(Palette.Gold, 80, 70), lb_vip_time = Label(Text.Timer).Pin(Anchor.Bottom, 0, -24))
            .Pin(Anchor.TopRight, -Space.M, -110)).Hidden();

    /// <summary>
    /// The offset fits the 72-high hub buttons. The profile button makes its NewAlert without this
    /// helper and so keeps the alert's own corner position.
    /// </summary>
    static NewAlert Dot(NewAlert.KIND kind) => new NewAlert(kind).Pin(Anchor.TopRight, -Space.L, -2);

    BottomUI BottomBar() => new(
        btn_tower = TowerButton(),
        Row(0,
            btn_hero = HubButton("hub_hero", "Home_Heroes"),
            btn_summon = HubButton("hub_summon", "Home_Summon"),
            btn_equipments = HubButton("hub_equipment", "Home_Equipment"),
            btn_card = HubButton("hub_card", "Home_Cards")).Pin(Anchor.BottomLeft, Space.XS, Space.M),
        Row(Space.L,
            btn_raid = HubButton("hub_raid", "Home_Raid"),
            btn_pvp = HubButton("hub_arena", "Home_Arena"),
            btn_rank = HubButton("hub_ranking", "Home_Rankings")).Pin(Anchor.BottomRight, -Space.L, Space.M));

    /// <summary>The gold button at the gate. The whole tower above it leads the same way.</summary>
    Button TowerButton()
    {
        // This button is what the method returns and what btn_tower holds, so OnFirstFrame gives
        // its click action to the gate.
        var gate = GoldButton("Home_Climb", "hub_tower").Sized(290, 72).Pin(Anchor.Bottom, 0, Space.XL);
        // The click area looks up gate.OnClick at the moment of the click. Copying the action here
        // would copy it before OnFirstFrame has set it, and the tower would do nothing.
        var tower = Clickable().Sized(300, 500).Pin(Anchor.Bottom, 0, 130);
        (tower.Reacts, tower.OnClick) = (false, () => gate.OnClick?.Invoke());
        return gate.With(
            tower,
            Pill(Caption("Home_BestFloor", Text.Quiet), lb_best_floor = Label(Text.Value).Colored(Palette.Gold)).Pin(Anchor.Top, 0, 50));
    }
}
