/*
 * Checks that the currency bars show whole amounts and that reward popups show each currency they
 * pay. The bars' labels are read from the running game, both for their text and for whether it
 * fits.
 */
namespace Orvane.Game.Tests;

public class CurrencyBarTests
{
    [Fact]
    public void Amounts_in_the_billions_show_in_full_so_that_spending_shows_too()
    {
        // The gold is beyond the range of an int, and gem and stone sit at its upper limit.
        using var game = GameDriver.InLobby(save => (save.gold, save.gem, save.stone) = (98_765_432_100, int.MaxValue, int.MaxValue));
        AssertInFull(game, "98,765,432,100", "2,147,483,647");
        game.Open(MENU_LIST.Menu_Equipments).Pass(1);
        AssertInFull(game, "98,765,432,100", "2,147,483,647", "2,147,483,647");
        game.Tap("btn_upgradebag").Tap("btn_ok").Pass(1);
        // The bag upgrade costs 50: 2,147,483,647 becomes 2,147,483,597, a change that a shortened
        // figure would hide.
        AssertInFull(game, "2,147,483,597");
    }

    [Theory]
    [InlineData(POPUP_LIST.Popup_Mission)]
    [InlineData(POPUP_LIST.Popup_DailyBonus)]
    public void A_popup_that_hands_out_rewards_counts_every_currency_it_pays(POPUP_LIST popup)
    {
        using var game = GameDriver.InLobby().Open(popup);
        var paid = popup == POPUP_LIST.Popup_Mission
            ? CSVData.MissionList.Select(row => row.GetRewardKind())
            : CSVData.DailyBonusList.Select(row => row.GetKind());
        // The node name comes from the popup and the currency, so GEM in the mission popup is
        // looked for at Popup_Mission/n_gem.
        Assert.All(paid.Distinct(), currency => Assert.True(game.Shows($"{popup}/n_{currency.ToString().ToLowerInvariant()}"), $"{popup} pays {currency} out of sight"));
    }

    static void AssertInFull(GameDriver game, params string[] amounts)
    {
        var shown = game.All<GemUI>().SelectMany(bar => bar.Node.FindAll<Label>()).Where(label => label.ActiveInHierarchy && label.Text != "").ToList();
        Assert.All(amounts, amount => Assert.Contains(amount, shown.Select(label => label.Text)));
        Assert.All(shown, label => Assert.False(label.TextFit.Overflows, $"{label.Text} is cut short"));
    }
}
