/*
 * Compares the house rivals that the backend serves with the game's tables. It reads the team
 * power ranking, loads the save behind each entry and works out its power again from the tables,
 * so a table change that moves a power fails here until the rivals are made anew.
 */
using Orvane.Protocol;
using static Orvane.Game.QuillDefines;
using static Orvane.Game.QuillDefines.LEADER_BOARD;

namespace Orvane.Game.Tests;

public class HouseRivalTests
{
    [Fact]
    public void The_shipped_rivals_match_the_tables_and_span_the_game()
    {
        using var game = GameDriver.InLobby(Arena.Team(1));
        var board = game.Ask(new GetLeaderboardRequest(nameof(N_TopTeamPower), 0, 100)).Leaderboard;
        var rivals = board.ConvertAll(entry =>
        {
            var text = game.Ask(new GetUserDataRequest(entry.PlayFabId, [SaveKey])).Data[SaveKey].Value;
            Assert.True(OtherPlayer.TryRead(text, entry.DisplayName!, out var rival) && Power(rival) == entry.StatValue, "The tables have changed: run the rivals tool.");
            return rival;
        });

        Assert.All(rivals, rival => Assert.Equal(Arena.Season, rival.pvp_version));
        // Holds when each grade in the table has at least one rival and the table runs from the
        // highest level down.
        Assert.Equal(CSVData.PVPList.Select(grade => grade.Level), rivals.Select(rival => rival.pvp_grade).Distinct().OrderDescending());
        // A newcomer meets one of the lowest nine.
        Assert.InRange(rivals[^9..].Count(rival => Power(rival) < Power(game.Player)), 3, 7);
        foreach (var ranking in (LEADER_BOARD[])[N_TopFloor, N_TopBoss, N_TopBossDamage, N_TopSecretCard, N_TopTower2, N_PVP])
            Assert.Equal(5, game.Ask(new GetLeaderboardRequest(ranking.ToString(), 0, 5)).Leaderboard.Count);

        static int Power(UserData player) => UnitCenter.Power(PVPConfig.GetTeamTotal(player, player.team_pvp));
    }
}
