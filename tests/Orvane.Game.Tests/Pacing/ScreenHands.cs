using Orvane.Tools;
using static Orvane.Game.GameManager.POPUP_LIST;

namespace Orvane.Game.Tests;

/// <summary>Carries a sensible player's decisions out by clicking, and tells the time by the game's own clock.</summary>
sealed class ScreenHands(GameDriver game) : IHands
{
    readonly DateTimeOffset start = game.Clock.GetUtcNow();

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
        if (!game.All<PopupLevelUpHero>().SelectMany(popup => popup.Node.FindAll<UnitUI>()).Any(shown => Is(shown, hero)))
            Select(hero).Tap("go_level_up");
        game.Tap("btn_levelup").Pass(0.4f);
    }

    public void Evolve(UnitData hero, UnitData partner)
    {
        Select(hero).Tap("go_evolution");
        Choose(partner, "Popup_TeamFormation").Tap("btn_evolution").Until(() => game.Shows("btn_ok")).Tap("btn_ok").Settle();
    }

    public void Return(UnitData hero) => Select(hero).Tap("go_return").Tap("btn_yes").Settle();

    public void Field(int slot, UnitData hero)
    {
        Visit(MENU_LIST.Menu_Tower);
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
        if (!GameConfig.is_auto)
            game.UntilOpen(Popup_Bless).Tap("btn_auto");
        game.Until(() => GameManager.Instance!.IsPopup(Popup_Defeat), seconds: 3600).Tap("Popup_Defeat/btn_close").UntilOpen(Popup_TowerResult);
        var floor = GameConfig.floor;
        game.Until(() => Dismiss("advert_close").Find("Popup_TowerResult/btn_close").Any(GameDriver.IsReachable));
        game.Tap("Popup_TowerResult/btn_close").Reach(SceneName.SceneLobby).Pass(1);
        return floor;
    }

    static bool Is(UnitUI shown, UnitData hero) => shown.Node.ActiveInHierarchy && shown.unit_data?.unique_no == hero.unique_no;

    GameDriver Dismiss(params string[] buttons) => Array.Find(buttons, game.Step(3).Shows) is { } button ? game.Tap(button) : game;

    GameDriver Visit(MENU_LIST menu)
    {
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
            if (list.FindAll<UnitUI>().Find(cell => Is(cell, hero) && Input.NodeAt(cell.Node.WorldPosition)?.IsUnder(list) == true) is { } found)
                return game.Drag(found.Node.WorldPosition, found.Node.WorldPosition, frames: 1).Step(2);
            game.Wheel(list.WorldPosition, turn == 0 ? 10 : -1);
        }
        throw new InvalidOperationException($"Hero {hero.unique_no} is not in {screen}.");
    }
}
