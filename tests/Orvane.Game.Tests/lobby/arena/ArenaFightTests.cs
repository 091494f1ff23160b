/*
 * Plays arena fights from the search for an opponent to the booked result, and checks tickets,
 * points, seasons and leaderboards. Arena supplies the common setup: Alone opens the menu without
 * house rivals, Against adds one opponent, and EnterFight goes on until the battle runs. A fight
 * is booked as lost when it starts and corrected only by a win, so tests compare the save at the
 * start with the save after the end. Several tests move the clock, restart the game or cut off the
 * backend on the way.
 */
using Orvane.Protocol;
using static Orvane.Game.QuillDefines;
using static Orvane.Game.Tests.Arena;

namespace Orvane.Game.Tests;

public class ArenaFightTests
{
    /// <summary>
    /// Leave goes out through the pause menu, while Quit restarts the whole game in the middle of
    /// the fight.
    /// </summary>
    public enum Outcome { Win, Lose, Leave, Quit }

    [Theory]
    [InlineData(Outcome.Win)]
    [InlineData(Outcome.Lose)]
    [InlineData(Outcome.Leave)]
    [InlineData(Outcome.Quit)]
    public void A_fight_costs_a_ticket_and_counts_as_lost_unless_it_is_won(Outcome outcome)
    {
        // Stars decide the fight: 7 against 4 wins and 1 against 4 loses.
        using var game = Alone(Team(outcome == Outcome.Lose ? 1 : 7) + Veteran).Against(SaveOf(Team(4)));
        var grade = OpenGrade;
        game.EnterFight();
        // Already at the start one ticket of five is gone, the points are reduced and the losses
        // go from 3 to 4.
        Assert.Equal((4, grade.MinPoint - grade.LosePoint, 4), (game.Saved.pvp_ticket, game.Saved.pvp_point, game.Saved.pvp_lose));

        if (outcome == Outcome.Quit)
            game.Restart();
        else if (outcome == Outcome.Leave)
            game.Tap("btn_pause").Tap("btn_exit").BackInMenu();
        else
        {
            Assert.Equal(outcome == Outcome.Win ? $"+{grade.WinPoint}" : $"-{grade.LosePoint}", game.AwaitResult().TextOf("lb_point_get"));
            game.Back().BackInMenu();
        }

        // A win takes the advance loss back: losses return to 3, wins go from 8 to 9, and WinPoint
        // is added to the full MinPoint instead of the reduced points. Every other outcome keeps
        // the booking made at the start.
        var (points, wins, losses) = outcome == Outcome.Win ? (grade.MinPoint + grade.WinPoint, 9, 3) : (grade.MinPoint - grade.LosePoint, 8, 4);
        Assert.Equal((4, points, wins, losses), (game.Saved.pvp_ticket, game.Saved.pvp_point, game.Saved.pvp_win, game.Saved.pvp_lose));
        Assert.Equal(points, game.Score(LEADER_BOARD.N_PVP));
        // Team power is uploaded after a fight that ends within the game, so a restart in the
        // middle leaves no entry.
        Assert.Equal(outcome == Outcome.Quit ? null : UnitCenter.GetMyTeamPower(game.Player.team_pvp), game.Score(LEADER_BOARD.N_TopTeamPower));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void A_victory_counts_once_when_the_window_is_closed_before_or_at_its_result(float seconds)
    {
        using var game = Alone(Team(7) + Veteran).Against(SaveOf(Team(1)));
        // Zero seconds restarts as soon as victory is decided, two seconds later; both must find
        // the win saved and not book it again.
        game.EnterFight().Until(() => PVPConfig.is_victory).Pass(seconds).Restart();
        var points = OpenGrade.MinPoint + OpenGrade.WinPoint;
        Assert.Equal((points, 9, 3, points), (game.Saved.pvp_point, game.Saved.pvp_win, game.Saved.pvp_lose, game.Score(LEADER_BOARD.N_PVP)));
    }

    [Theory]
    [InlineData("before the search")]
    [InlineData("during the fight")]
    public void Points_earned_after_the_season_turned_stay_off_the_new_season_s_board(string when)
    {
        using var game = Alone(Team(7) + Veteran).Against(SaveOf(Team(1)));
        // One second into the following week's Monday, when the next season has begun.
        var monday = new DateTimeOffset(2026, 3, 9, 0, 0, 1, TimeSpan.Zero);
        if (when == "before the search")
            game.Clock.Advance(monday - game.Clock.GetUtcNow());
        game.EnterFight();
        if (when == "during the fight")
            game.Clock.Advance(monday - game.Clock.GetUtcNow());
        // The fight is played to its end in both cases, so points are earned whose season is
        // already over.
        game.AwaitResult().Back().Reach(SceneName.SceneLobby);

        Assert.Equal(Season + 1, game.Sync().Ask(new GetLeaderboardAroundPlayerRequest(nameof(LEADER_BOARD.N_PVP), 1)).Version);
        Assert.Null(game.Score(LEADER_BOARD.N_PVP));
        // When the season turned during the fight, the old board already had the loss booked at
        // the start; when it turned before the search, that board got no entry at all.
        var booked = when == "during the fight" ? OpenGrade.MinPoint - OpenGrade.LosePoint : (int?)null;
        Assert.Equal(booked, game.Ask(new GetLeaderboardAroundPlayerRequest(nameof(LEADER_BOARD.N_PVP), 1, Season)).Leaderboard.FirstOrDefault()?.StatValue);
    }

    [Fact]
    public void An_opponent_of_another_season_without_an_arena_team_defends_with_the_tower_team_and_their_own_equipment()
    {
        using var game = Alone(Team(1) + Veteran);
        // The opponent's season is the previous one, so their 500 points show as 0. Their only
        // arena place names a hero that doesn't exist, which makes the tower team step in.
        game.Against(SaveOf(rival =>
        {
            (rival.pvp_version, rival.pvp_point, rival.team_pvp[0]) = (Season - 1, 500, 999);
            rival.team_tower[2] = rival.AddHero(index: 6, star: 3, level: 2);
            rival.equip_list[(int)CSVData.EquipmentsList[0].GetKind()] = rival.AddItem(CSVData.EquipmentsList[0].Index);
        }));
        game.Tap("btn_enter").Until(() => game.Shows("player_enemy"));
        Assert.Equal("0 P", game.TextOf("player_enemy/lb_point"));

        var side = game.Reach(SceneName.ScenePVP).All<PVPTeamUI>()[1];
        // Expected values come from the one tower hero, level 2, star 3, index 6, plus the
        // opponent's own item, so equipment of the player would show up as a difference.
        var expected = UnitData.Sum(UnitCenter.GetUnitStats(new(2, 3, 6)), EquipCenter.GetStats(new Equip(CSVData.EquipmentsList[0].Index)));
        Assert.Equal((expected.hp, expected.attack, expected.defence), (side.hp_max, side.attack, side.defence));
    }

    [Theory]
    [InlineData("Papa")]
    [InlineData("\u2067Admin\u2069 SYSTEM")]
    [InlineData("Bo\u200Bb\u200B\u200B")]
    [InlineData("Rook\nof the house")]
    public void An_opponent_goes_by_the_name_that_the_backend_checked_whatever_their_save_says(string saved)
    {
        using var game = Alone(Team(7) + Veteran);
        // A real Papa exists, so the first case claims another player's name; the others carry
        // invisible characters or a line break, and all are far too long.
        game.Backend.AddPlayer("Papa");
        game.Against(SaveOf(Team(1) + (rival => rival.display_name = saved + new string('W', 100))));
        game.Tap("btn_enter").Until(() => game.Shows("player_enemy"));
        Assert.Equal("Rook", game.TextOf("player_enemy/lb_name"));
        game.Reach(SceneName.ScenePVP);
        Assert.Equal("Rook", game.TextOf("lb_enemy_name"));
    }

    [Theory]
    [InlineData("nobody")]
    [InlineData("no save")]
    [InlineData("no team")]
    [InlineData("forged")]
    [InlineData("no answer")]
    public void A_search_that_finds_no_sound_opponent_says_so_once_and_costs_nothing(string trouble)
    {
        using var game = Alone(Team(1) + Veteran);
        // The player is on the searched board too, so "nobody" also shows that the search doesn't
        // return the player as their own opponent.
        game.Player.UploadScore(LEADER_BOARD.N_TopTeamPower, 100);
        if (trouble != "nobody")
        {
            game.Against(trouble switch
            {
                "no save" => null,
                "no team" => "{}",
                "forged" => SaveOf(Team(1) + (rival => rival.unit_inventory[0].level = int.MaxValue)),
                _ => SaveOf(Team(1)),
            });
        }
        // Sync delivers the score before the backend goes down, so that only the search itself
        // meets the failure.
        game.Sync().Backend.IsDown = trouble == "no answer";
        // Eleven more seconds pass with the notice open, so a late second failure would show after
        // the button is tapped.
        game.Tap("btn_enter").Until(() => NoticePopup.IsActive).ExpectMessage(CSV.Lobby_PVP_FindFail).Pass(11);
        game.Backend.IsDown = false;
        game.Tap("buttonOk").AwaitStanding();
        Assert.False(NoticePopup.IsActive);
        Assert.Equal((5, OpenGrade.MinPoint, 3), (game.Player.pvp_ticket, game.Player.pvp_point, game.Player.pvp_lose));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    public void Neighbours_in_points_are_only_drawn_for_a_player_with_a_grade(int grade, int opponents)
    {
        using var game = Alone(Team(1) + Veteran + (save => (save.pvp_grade, save.pvp_point) = (grade, PVPTable.OfLevel(grade)!.MinPoint)));
        // Rook has points but no team power entry, so only a search among neighbours in points can
        // find him. Grade 0 must therefore end with the notice and grade 1 with an opponent.
        game.Backend.AddPlayer("Rook", SaveOf(Team(1)), (LEADER_BOARD.N_PVP, 30));
        game.Tap("btn_enter").Until(() => NoticePopup.IsActive || game.Shows("player_enemy"));
        Assert.Equal(opponents, game.Find("player_enemy").Count());
    }

    [Fact]
    public void Backing_out_before_the_fight_is_booked_costs_nothing_and_brings_the_music_back()
    {
        using var game = Alone(Team(1) + Veteran).Against(SaveOf(Team(1)));
        // The opponent is already on screen but the fight isn't booked, so all five tickets
        // remain; the three seconds would let a fight that was still coming change the scene.
        game.Tap("btn_enter").Until(() => game.Shows("player_enemy")).Settle().Back().AwaitStanding().Pass(3);
        Assert.Equal((SceneName.SceneLobby, 5), (game.Scene, game.Player.pvp_ticket));
        Assert.True(IsPlayMusic(LobbyConfig.music_name));
    }
}
