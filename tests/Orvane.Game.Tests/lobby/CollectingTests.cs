/*
 * Drives the card menu and the collection book through taps and drags, then compares what is shown
 * with the player's data. The portal test also reads the saved state and the static
 * LobbyConfig.tower_level, which the tower toggles change.
 */
namespace Orvane.Game.Tests;

public class CollectingTests
{
    [Fact]
    public void The_portal_opens_with_the_hundredth_card_and_then_either_tower_can_be_chosen()
    {
        // One card short of the hundred, so the portal button is grey and a tap brings only a
        // message.
        using var game = GameDriver.InLobby(save => save.card_list = [.. Enumerable.Range(1, 99)]);
        Assert.True(game.Open(MENU_LIST.Menu_Card).Find("btn_newworld").Single().IsGrey);
        game.Tap("btn_newworld").ExpectMessage(CSV.Lobby_Card_ClosePortal_Click_Fail).Tap("buttonOk");
        Assert.False(game.Player.is_card_100 || game.Shows("tg_tower_2"));

        game.Player.card_list.Add(100);
        game.Open(MENU_LIST.Menu_Main).Open(MENU_LIST.Menu_Card);
        Assert.False(game.Find("btn_newworld").Single().IsGrey);
        game.Tap("btn_newworld");
        // One tap on the open portal both saves the flag and selects the second tower.
        Assert.Equal((true, 2), (game.Saved.is_card_100, LobbyConfig.tower_level));
        // Tapping until the popup is gone keeps the test independent of its number of pages.
        while (LobbyManager.Instance!.IsPopup(POPUP_LIST.Popup_SenarioNewWorld))
            game.Tap("btn_next").Settle();
        game.Tap("tg_tower_1");
        Assert.Equal(1, LobbyConfig.tower_level);
    }

    [Fact]
    public void The_card_book_names_the_card_that_comes_to_rest_in_the_middle()
    {
        using var game = GameDriver.InLobby(Saves.Stocked);
        game.Open(MENU_LIST.Menu_Card).Pass(1).Drag(new(300, 100), new(-300, 100)).Pass(3);
        // The card nearest the centre must lie within one unit of it, which shows that the list
        // snaps. The lower bound of 4 rules out a rest on one of the first three cards.
        var middle = game.All<SecretCardItem>().MinBy(card => Math.Abs(card.Node.WorldPosition.X))!;
        Assert.Equal(0, middle.Node.WorldPosition.X, 1f);
        Assert.InRange(middle.card_table!.Index, 4, 100);
        Assert.Equal($"{middle.card_table.Index}", game.TextOf("lb_select_index"));

        game.Tap("btn_sort", times: 4);
        Assert.Equal("Lengendary", game.TextOf("lb_grade"));
    }

    [Fact]
    public void The_collection_filters_and_sorts_and_keeps_its_selection()
    {
        using var game = GameDriver.InLobby();
        // Four taps on the class button step the filter to Knight, and one on sort orders by HP,
        // highest first.
        game.Open(POPUP_LIST.Popup_CollectionBook).Tap("btn_heroes").Tap("btn_class", times: 4).Tap("btn_sort");
        var knights = game.All<UnitInventoryItem>().Select(cell => cell.unit!).ToList();
        Assert.All(knights, hero => Assert.Equal(UnitData.CLASS_KIND.Knight, hero.class_kind));
        Assert.Equal(knights.Select(hero => hero.hp).OrderDescending(), knights.Select(hero => hero.hp));
        // The two calls of Single demand exactly one standing figure, still hero 1 after filtering
        // and sorting.
        Assert.Equal(1, game.All<UnitUI>().Single(view => view.Stands).unit_data!.index);
    }
}
