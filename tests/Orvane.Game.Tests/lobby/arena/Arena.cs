using Orvane.Backend;
using Orvane.Protocol;
using static Orvane.Game.QuillDefines;

namespace Orvane.Game.Tests;

/// <summary>What the arena's tests have in common: teams, opponents and the road into a fight.</summary>
public static class Arena
{
    /// <summary>The season in which a driven game starts.</summary>
    public static readonly int Season = Seasons.At(new DateTimeOffset(2026, 3, 4, 12, 0, 0, TimeSpan.Zero));

    /// <summary>The best grade that any rank can earn, and that has something to lose.</summary>
    public static PVPTable OpenGrade => CSVData.PVPList.First(row => row.Rank == PVPTable.Unranked);

    public static Action<UserData> Team(int star) => save => save.team_pvp = [.. Enumerable.Range(1, 4).Select(index => save.AddHero(index, star))];

    /// <summary>In the current season, with five tickets and just enough points for <see cref="OpenGrade"/>.</summary>
    public static void Veteran(UserData save)
    {
        (save.pvp_version, save.pvp_ticket, save.pvp_charge_time) = (Season, 5, PVPConfig.ticket_charge_time);
        (save.pvp_point, save.pvp_grade, save.pvp_win, save.pvp_lose) = (OpenGrade.MinPoint, OpenGrade.Level, 8, 3);
    }

    public static string SaveOf(Action<UserData> write)
    {
        var (player, save) = (new UserData(), new SaveData());
        player.ResetData();
        write(player);
        save.CopyFrom(player);
        return save.ToJson();
    }

    /// <summary>In the arena's menu, on a backend without house rivals.</summary>
    public static GameDriver Alone(Action<UserData> save, Language language = English) =>
        GameDriver.InLobby(new Setup { Save = save, Language = language, Before = game => game.Backend.RemoveHouseRivals() }).Visit();

    public static GameDriver Against(this GameDriver game, string? save, string name = "Rook")
    {
        game.Backend.AddPlayer(name, save, (LEADER_BOARD.N_TopTeamPower, 100));
        return game;
    }

    public static GameDriver Visit(this GameDriver game) => game.Open(MENU_LIST.Menu_PVP).AwaitStanding();
    public static GameDriver AwaitStanding(this GameDriver game) => game.Until(() => game.Shows("Menu_PVP/btn_enter")).Settle();
    public static GameDriver EnterFight(this GameDriver game) => game.Tap("btn_enter").Reach(SceneName.ScenePVP).Until(() => PVPConfig.is_battle);
    public static GameDriver AwaitResult(this GameDriver game) => game.Until(() => game.Shows("Popup_PVPResult"), 180);
    public static GameDriver BackInMenu(this GameDriver game) => game.Reach(SceneName.SceneLobby).AwaitStanding();

    public static int? Score(this GameDriver game, LEADER_BOARD board) =>
        game.Sync().Ask(new GetLeaderboardAroundPlayerRequest(board.ToString(), 1)).Leaderboard.FirstOrDefault()?.StatValue;
}
