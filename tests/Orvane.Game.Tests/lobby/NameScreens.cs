/*
 * Shows names in many scripts on the boards, in the arena, in the profile and in both name fields,
 * in English and Japanese. Names reach the screen by three ways: as backend players, as the
 * player's own display_name and as typed text.
 */
using static Orvane.Game.QuillDefines.LEADER_BOARD;
using static Orvane.Game.Tests.Arena;

namespace Orvane.Game.Tests;

/// <summary>Players' names in many scripts, where the game shows them: the boards, the arena, the profile and the name fields.</summary>
public class NameScreens
{
    /// <summary>
    /// Covers right-to-left and combining scripts, wide characters, joined emoji and flags, and
    /// lines that mix directions.
    /// </summary>
    static readonly string[] Names =
    [
        "Sofía Núñez", "Дмитрий", "Αλέξανδρος", "محمد علي", "דוד כהן", "अभिषेक", "উচ্চ শ্রেয়া", "கார்த்திக்", "王小明", "김민준",
        "👩🏽‍🚀 Nova 🇯🇵", "⚔️ علی رضایی",
    ];

    [Theory, InlineData(English), InlineData(Japanese)]
    public void On_the_boards_in_the_profile_and_in_the_name_field(Language language)
    {
        using var game = GameDriver.InLobby(new Setup
        {
            Language = language,
            Save = Saves.Stocked + Veteran + (save => save.display_name = "क्षमा 👍🏽"),
            Before = game => game.Backend.RemoveHouseRivals(),
        });
        // Scores fall by 10 per place, from 900 to 790 and from 400 to 290, so both boards list
        // the names in array order.
        for (var place = 0; place < Names.Length; place++)
            game.Backend.AddPlayer(Names[place], null, (N_TopFloor, 900 - place * 10), (N_PVP, 400 - place * 10));
        game.Open(MENU_LIST.Menu_Ranking).Inspect("Names_Ranking", settle: 1);
        game.Wheel(new(150, 0), -10).Inspect("Names_Ranking_Scrolled");
        game.Tap("tg_top_pvp").Settle().Inspect("Names_Ranking_Arena");

        game.Back().Tap("btn_profile").Inspect("Names_Profile").Tap("btn_change_username").Press(Key.SelectAll).Type("שרה לוי").Inspect("Names_ChangeName");
    }

    [Theory, InlineData(English), InlineData(Japanese)]
    public void In_the_arena(Language language)
    {
        using var arena = Alone(Saves.Stocked + Veteran + (save => save.display_name = "Ωμέγα Ёлка"), language).Inspect("Names_Arena");
        // The range takes the raid team's places 4 to 7, four heroes who differ from those in
        // front.
        arena.Against(SaveOf(Saves.Stocked + Veteran + (rival => rival.team_pvp = rival.team_raid[4..8])), "محمد علي ⚔️");
        arena.Tap("btn_enter").Until(() => arena.Shows("player_enemy")).Inspect("Names_Arena_FaceToFace");
    }

    [Theory, InlineData(English), InlineData(Japanese)]
    public void In_the_first_name_prompt(Language language)
    {
        // Starts without a prepared save, since the prompt belongs to a first start.
        using var game = new GameDriver(new() { Language = language }).Reach(SceneName.SceneLobby);
        game.Settle().Tap("tg_wizard").Tap("go_select").Type("محمد 12 علي").Inspect("Names_FirstName");
    }
}
