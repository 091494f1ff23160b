/*
 * Runs two games against two servers that share nothing but one PostgreSQL database and one title
 * file, so whatever one player sees of the other has passed through the database. Ana plays and
 * leaves, then Ben joins on the other server, finds her in the ranking and fights her stored team.
 * The test is skipped where PostgreSQL is absent.
 */
using Microsoft.AspNetCore.Builder;
using Orvane.Backend;
using Orvane.Server;
using Orvane.Tools;

namespace Orvane.Game.Tests;

public sealed class SharedWorldTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("orvane-").FullName;
    readonly TemporaryPostgres postgres = new();

    [PostgresFact]
    public async Task Two_games_on_two_servers_see_each_other_in_the_rankings_and_one_fights_the_other()
    {
        var (database, title) = (postgres.CreateDatabase(), Path.Combine(folder, "title.json"));
        var boards = string.Join(", ", Enum.GetNames<QuillDefines.LEADER_BOARD>().Select(board => $"\"{board}\""));
        // Every board of the enum is declared as a statistic, and both services read this same
        // file.
        File.WriteAllText(title, $$"""{ "TitleData": { "Service": "1", "PVP": "1" }, "Statistics": [{{boards}}] }""");
        using BackendService east = Backend(), west = Backend();
        // Port 0 gives each server a free port, which Join reads back from its Urls.
        await using WebApplication eastServer = await BackendServer.StartAsync(east, "http://127.0.0.1:0", ServerLimits.None),
            westServer = await BackendServer.StartAsync(west, "http://127.0.0.1:0", ServerLimits.None);

        using var ana = Join(eastServer, "Ana", star: 3, floor: 40);
        // Taken while Ana's game is running, to compare with the enemy that Ben is shown later.
        var defenders = PVPConfig.GetMyTeamTotal();
        ana.Player.UploadScore(QuillDefines.LEADER_BOARD.N_TopTeamPower, UnitCenter.GetMyTeamPower(ana.Player.team_pvp));
        ana.Quit();

        using var ben = Join(westServer, "Ben", star: 5, floor: 20);
        // Ana reached floor 40 to Ben's 20 and leads, though his team has more stars.
        Assert.Equal(["Ana", "Ben"], Ranking(ben));
        var enemy = ben.Visit().EnterFight().All<PVPTeamUI>()[1];
        Assert.Equal((defenders.hp, defenders.attack), (enemy.hp_max, enemy.attack));
        Assert.Equal(1, ben.AwaitResult().Back().BackInMenu().Saved.pvp_win);
        ben.Quit();

        Assert.Equal(["Ana", "Ben"], Ranking(ana.Restart()));

        BackendService Backend() => new(new PostgresDatabase(database), title, TimeProvider.System);
    }

    public void Dispose()
    {
        // The test's own using variables are gone by now, so no server still holds the database.
        postgres.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    static GameDriver Join(WebApplication server, string name, int star, int floor)
    {
        var game = GameDriver.InLobby(new Setup { Server = new(server.Urls.Single()), Save = Arena.Team(star) + (save => save.display_name = name) });
        return game.EnterTower().SkipTo(floor).Tap("btn_pause").Tap("btn_exit").Reach(SceneName.SceneLobby).Sync();
    }

    /// <summary>
    /// ToList opens the menu and reads both rows now, while the game is running, and not when the
    /// result is compared.
    /// </summary>
    static IEnumerable<string> Ranking(GameDriver game) =>
        Enumerable.Range(0, 2).Select(row => game.Open(MENU_LIST.Menu_Ranking).Sync().TextOf($"m_ListView/{row}/lb_name")).ToList();

    sealed class PostgresFactAttribute : FactAttribute
    {
        public PostgresFactAttribute() => Skip = TemporaryPostgres.IsExpected ? null : "PostgreSQL is not installed.";
    }
}
