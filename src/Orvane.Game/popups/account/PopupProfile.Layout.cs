/*
 * Builds the profile window, with the hero's portrait beside the name, statistics, account id and
 * sign-in button. The signed-in and guest facts are stacked in one place, and UpdateUI shows one
 * of the two.
 */
namespace Orvane.Game;

public sealed partial class PopupProfile
{
    /// <summary>
    /// One icon for each line that UpdateStatistics joins, in the same order: play time, best
    /// floor, cards, best boss. A line added or moved there needs the same change here.
    /// </summary>
    static readonly string[] StatisticIcons = ["ui_clock", "hub_tower", "hub_card", "hub_raid"];

    protected override Node Layout() => Window("Profile_Title", width: 1020, out btn_close,
        Row(Space.L,
            Vista(Background.KIND.L_HERO, 0.22f, 310, 410, portrait.At(0, 0)),
            Column(Space.M,
                Row(Space.M, (lb_username = PlayerName(Text.Title)).Left().Grow(), btn_change_username = RoundButton("ui_edit")),
                Row(Space.M,
                    Column(0, StatisticIcons.Select(icon => Stack(Icon(icon, 34)).Grow())),
                    (lb_statistics = Paragraph(Text.Speech)).Left().Grow()).Padded(Space.L).Skinned(Skins.Well),
                Row(Space.M,
                    Stack(
                        go_login = Fact("ui_check", "Profile_SignedIn", lb_gameid = PlayerName(Text.Small)),
                        go_guest = Fact("ui_people", "Profile_Guest", lb_guestid = PlayerName(Text.Small))).Grow(),
                    btn_copy_gameid = RoundButton("ui_copy")),
                btn_login = GoldButton("Profile_Login", "ui_cloud").With(new NewAlert(NewAlert.KIND.REQUIRE_LOGIN))).Wide(624)));
}
