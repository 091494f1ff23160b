namespace Orvane.Game.Tests;

/// <summary>Ways through the tower that do not depend on the tables' numbers.</summary>
public static class TowerDriving
{
    public static BattleTeamUI Heroes(this GameDriver game) => game.All<BattleTeamUI>()[0];
    public static BattleTeamUI Monsters(this GameDriver game) => game.All<BattleTeamUI>()[1];

    public static GameDriver EnterTower(this GameDriver game, int tower = 1)
    {
        LobbyConfig.tower_level = tower;
        QuillDefines.Go(SceneName.SceneGame);
        return game.Reach(SceneName.SceneGame).UntilFighting();
    }

    public static GameDriver UntilFighting(this GameDriver game) => game.Until(() => GameConfig.is_battle);
    public static GameDriver UntilOpen(this GameDriver game, GameManager.POPUP_LIST popup) => game.Until(() => GameManager.Instance!.IsPopup(popup));

    public static GameDriver WinFloor(this GameDriver game) => game.UntilFighting().Fell(game.Monsters());
    public static GameDriver LoseFloor(this GameDriver game) => game.UntilFighting().Fell(game.Heroes());

    /// <summary>Wins the current floor as if it were the one below <paramref name="floor"/>, with an empty blessing gauge.</summary>
    public static GameDriver SkipTo(this GameDriver game, int floor)
    {
        game.UntilFighting();
        (GameConfig.floor, GameConfig.bless_value) = (floor - 1, 0);
        return game.WinFloor().UntilFighting();
    }

    static GameDriver Fell(this GameDriver game, TeamUI side)
    {
        while (side.is_live)
            side.OnDamage((int)Math.Max(side.hp, (side as BattleTeamUI)?.shield ?? 0), is_critical: false);
        return game;
    }
}
