/*
 * Turns the decisions of a simulated player into clicks on the real screens. The caller decides
 * what to do and calls one method for each decision; most of them go through Visit, which clears
 * popups and opens the right menu, and pick heroes with Choose. Climb and Raid leave the lobby and
 * come back to it before they return, so the next call finds it there. Waiting is part of the
 * work: each pause moves the game's clock, and so uses up the hour that the caller is counting.
 */
using Orvane.Engine;
using Orvane.Tools;
using static Orvane.Game.GameManager.POPUP_LIST;

namespace Orvane.Game.Tests;

/// <summary>Carries a player's decisions out by clicking, and tells the time by the game's own clock.</summary>
sealed class ScreenHands(GameDriver game) : INewcomerHands
{
    static readonly string[] Stats = ["stat_HP", "stat_ATK", "stat_SPD", "stat_DEF"];

    /// <summary>
    /// Taken when the hands are made, so time spent earlier in the game does not count.
    /// </summary>
    readonly DateTimeOffset start = game.Clock.GetUtcNow();

    /// <summary>A newcomer spends each blessing point by point, clicks once for each level and reads the result of a lost run.</summary>
    public bool ByHand { get; init; }

    public double Clock => (game.Clock.GetUtcNow() - start).TotalSeconds;

    public void Summon(SummonTable offer, bool free)
    {
        Visit(MENU_LIST.Menu_Summon);
        if (free)
            game.Tap("btn_free");
        else
            game.Tap($"item_{offer.Index}/btn_cost_{offer.Cost_Kind.ToLowerInvariant()}").Tap("buttonYes");
        game.Tap("btn_ok").Settle();
    }

    public void LevelUp(UnitData hero)
    {
        // While the popup already shows this hero, further levels need only the last click;
        // otherwise the way leads through the hero menu again.
        if (!game.All<PopupLevelUpHero>().SelectMany(popup => popup.Node.FindAll<UnitUI>()).Any(shown => Is(shown, hero)))
            Select(hero).Tap("go_level_up");
        game.Tap("btn_levelup").Pass(ByHand ? 0.9f : 0.4f);
    }

    /// <summary>A failed evolution keeps both heroes; one that takes makes a new hero of the two.</summary>
    public bool Evolve(UnitData hero, UnitData partner)
    {
        Select(hero).Tap("go_evolution");
        Choose(partner, "Popup_TeamFormation").Tap("btn_evolution").Until(() => game.Shows("btn_ok")).Tap("btn_ok").Settle();
        // Success is read from the save: the old hero's unique number is gone only when the two
        // have been merged.
        return !game.Player.unit_inventory.Exists(unit => unit.unique_no == hero.unique_no);
    }

    public void Return(UnitData hero) => Select(hero).Tap("go_return").Tap("btn_yes").Settle();

    public void Field(int slot, UnitData hero)
    {
        Visit(MENU_LIST.Menu_Tower);
        // A filled slot has to be emptied, with its own confirmation, before the chooser can be
        // opened on it.
        if (game.Player.team_tower[slot] != UserData.EmptySlot)
            game.Tap($"slots[{slot}]/btn_remove").Tap("buttonYes");
        game.Tap($"slots[{slot}]");
        Choose(hero, "Popup_TeamFormation").Tap("buttonYes").Settle();
    }

    public int Climb()
    {
        Visit(MENU_LIST.Menu_Tower).Tap("btn_enter").Reach(SceneName.SceneGame);
        if (GameConfig.game_speed == 1)
            game.Tap("btn_game_speed");
        // The automatic mode can only be switched on from a blessing popup, so this waits for the
        // first one. When it is on already, nothing needs to be clicked.
        if (!ByHand && !GameConfig.is_auto)
            game.UntilOpen(Popup_Bless).Tap("btn_auto");
        // Each round waits for a blessing or the defeat. A blessing is spent by hand, and a defeat
        // ends the loop because the blessing's button does not show.
        while (ByHand && game.Until(() => GameManager.Instance!.IsPopup(Popup_Defeat) || GameManager.Instance.IsPopup(Popup_Bless), seconds: 3600)
            .Step().Shows("Popup_Bless/btn_auto"))
        {
            for (var point = 0; point < TowerRules.PointsPerBlessing; point++)
                game.Pass(1).Tap($"{Stats[Rng.Range(0, Stats.Length)]}/btn_up");
            // Without this wait the next round could take the closing popup for a new blessing.
            game.Until(() => !GameManager.Instance!.IsPopup(Popup_Bless));
        }
        game.Until(() => GameManager.Instance!.IsPopup(Popup_Defeat), seconds: 3600).Pass(ByHand ? 4 : 0).Tap("Popup_Defeat/btn_close")
            .UntilOpen(Popup_TowerResult);
        // Read while the result is still open, before the return to the lobby.
        var floor = GameConfig.floor;
        // An advert may cover the result, so each try closes one if it is there and then looks for
        // the button again.
        game.Until(() => Dismiss("advert_close").Find("Popup_TowerResult/btn_close").Any(GameDriver.IsReachable));
        game.Tap("Popup_TowerResult/btn_close").Reach(SceneName.SceneLobby).Pass(1);
        return floor;
    }

    public void Look(double seconds) => Visit(MENU_LIST.Menu_Main).Pass((float)seconds);

    public void ClaimGifts()
    {
        if (LobbyConfig.IsActiveDailyBonus())
            Visit(MENU_LIST.Menu_Main).Open(LobbyManager.POPUP_LIST.Popup_DailyBonus).Tap("btn_get").Tap("Popup_Reward/btn_ok");
        Visit(MENU_LIST.Menu_Main).Open(LobbyManager.POPUP_LIST.Popup_Mission);
        for (var row = 0; row < 3; row++)
        {
            // Only a mission that shows its success button can be claimed; the others are passed
            // over.
            if (game.Shows($"mission_items[{row}]/btn_success"))
                game.Tap($"mission_items[{row}]/btn_success").Tap("Popup_Reward/btn_ok");
        }
    }

    public bool Raid(List<UnitData> raiders)
    {
        Visit(MENU_LIST.Menu_Raid).Until(() => game.Shows("Menu_Raid/btn_raid"));
        Team(raiders, game.Player.team_raid, "Menu_Raid");
        game.Tap("btn_raid").Until(() => game.Shows("Popup_RaidResult"), seconds: 600).Pass(3);
        // The chest appears only when the raid is won, and it decides which buttons lead out, so
        // it is read before anything is closed.
        var fell = game.Shows("go_chest");
        if (fell)
            game.Back().Tap("btn_secret_reward", times: 2).Tap("Popup_PickEquipments/btn_close").Tap("btn_ok");
        else
            game.Tap("btn_close");
        game.Reach(SceneName.SceneLobby).Until(() => game.Shows("Menu_Raid/btn_raid"));
        return fell;
    }

    public void Spar(List<UnitData> team, int fights)
    {
        Visit(MENU_LIST.Menu_PVP).AwaitStanding();
        Team(team, game.Player.team_pvp, "Menu_PVP");
        // The ticket count is read again before each fight, so running out ends the series early.
        for (var fight = 0; fight < fights && game.Player.pvp_ticket > 0; fight++)
            game.EnterFight().AwaitResult().Pass(3).Back().BackInMenu();
    }

    /// <summary>Puts the heroes in the first slots of a menu's team, one by one through the chooser.</summary>
    void Team(List<UnitData> heroes, List<int> team, string menu)
    {
        // Slots that already hold the right hero are left alone. The filter runs as the loop
        // advances, so it sees the changes made for earlier slots. The team needs at least as many
        // slots as there are heroes.
        foreach (var (slot, hero) in heroes.Index().Where(pair => team[pair.Index] != pair.Item.unique_no))
        {
            if (team[slot] != UserData.EmptySlot)
                game.Tap($"{menu}/slots[{slot}]/btn_remove").Tap("buttonYes");
            game.Tap($"{menu}/slots[{slot}]");
            Choose(hero, "Popup_TeamFormation").Tap("buttonYes").Settle();
        }
    }

    static bool Is(UnitUI shown, UnitData hero) => shown.Node.ActiveInHierarchy && shown.unit_data?.unique_no == hero.unique_no;

    /// <summary>
    /// The game steps once, before the search, and at most one button is tapped: the first in the
    /// list that shows.
    /// </summary>
    GameDriver Dismiss(params string[] buttons) => Array.Find(buttons, game.Step(3).Shows) is { } button ? game.Tap(button) : game;

    GameDriver Visit(MENU_LIST menu)
    {
        // Popups can lie on top of one another, so the back key is pressed until none is left.
        // This needs the lobby to be loaded.
        for (Dismiss("buttonNo", "buttonOk").Settle(); LobbyManager.Instance!.OpenPopupList.Count > 0; game.Settle())
            game.Back();
        return game.Open(menu);
    }

    GameDriver Select(UnitData hero)
    {
        Visit(MENU_LIST.Menu_Hero);
        return Choose(hero, "Menu_Hero");
    }

    /// <summary>Scrolls a list from its top until the hero can be clicked.</summary>
    GameDriver Choose(UnitData hero, string screen)
    {
        var list = game.Settle().Find(screen).First().FindAll<ScrollView>()[0];
        for (var turn = 0; turn < 10; turn++)
        {
            // A cell scrolled out of view is still active, so the node under its centre must
            // belong to the list. Otherwise the click would land on something else.
            if (list.FindAll<UnitUI>().Find(cell => Is(cell, hero) && Input.NodeAt(cell.Node.WorldPosition)?.IsUnder(list) == true) is { } found)
                return game.Drag(found.Node.WorldPosition, found.Node.WorldPosition, frames: 1).Step(2);
            // The present view is tried first, then the top, then one notch lower each time. Ten
            // looks therefore reach eight notches below the top.
            game.Wheel(list.WorldPosition, turn == 0 ? 10 : -1);
        }
        throw new InvalidOperationException($"Hero {hero.unique_no} is not in {screen}.");
    }
}
