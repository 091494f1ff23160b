/*
 * Runs the real game in its own process on a display and judges it from outside, by its pixels,
 * its window, its files, its error output and its exit code. RealGame starts the game and sends it
 * keys and clicks; Until waits for a condition, since the game answers in its own time. Refused
 * starts go through RealGame.LaunchGame instead and end in ExpectRefusal. A game started again
 * after Terminate finds its earlier profile, which is how remembered places are tested.
 */
using System.Diagnostics;
using System.Text.Json;

namespace Orvane.Desktop.Tests;

public class WindowTests
{
    [Theory, InlineData(false), InlineData(true)]
    public void Esc_asks_whether_to_quit_and_a_resized_window_still_hits_the_answer(bool openGl)
    {
        using var game = new RealGame(1920, 1080) { InsistsOnOpenGl = openGl }.Start();
        // Button positions are given for a window 1920 wide, and this one opens at two thirds of
        // that: Yes at (1020, 652) is looked for at (680, 434).
        game.Until(() => AsksToQuit(game, 2 / 3f), "the quit question", meanwhile: () => game.Key("Escape"), secondsApart: 2);

        game.OnWindow("windowsize", "1920", "1080");
        game.Until(() => AsksToQuit(game, 1), "the question at the new size");
        game.Photograph(openGl ? "Quit_OpenGL" : "Quit");
        // This is the spot of the gold Yes at the new size; the game quits only if the mouse is
        // mapped by the resized window.
        game.Click(1020, 652);
        game.ExpectCleanExit();
    }

    /// <summary>
    /// Whether the question's gold Yes shows beside its blue No, in a window at this fraction of 1920×1080. The title's sunset
    /// alone passes for gold.
    /// </summary>
    static bool AsksToQuit(RealGame game, float scale) =>
        game.IsGold((int)(1020 * scale), (int)(652 * scale)) && game.Pixel((int)(900 * scale), (int)(652 * scale)) is { Blue: > 150, Red: < 120 };

    [Theory]
    [InlineData(2560, 1440, 2304, 1296)]
    [InlineData(1280, 720, 1152, 648)]
    public void The_window_opens_as_large_as_the_display_allows_and_comes_back_as_the_player_left_it(int screenWidth, int screenHeight, int width, int height)
    {
        using var game = new RealGame(screenWidth, screenHeight) { AsOpened = true }.Start();
        var opened = game.Window();
        // The window takes nine tenths of the display: 2560 × 0.9 = 2304 and 1280 × 0.9 = 1152.
        Assert.Equal((width, height), (opened.Width, opened.Height));
        Assert.InRange(opened.X, 0, screenWidth - width);
        game.Until(() => game.Pixel(opened.X + width / 2, opened.Y + height / 4).Red > 100, "the heroes to choose from");
        game.Photograph($"Opened_{screenWidth}x{screenHeight}");

        game.OnWindow("windowsize", "800", "450");
        game.OnWindow("windowmove", "40", "30");
        game.Until(() => game.Window() is { Width: 800, Height: 450, X: < 100 }, "the smaller window in the corner");
        // The game writes its place down once the window has stayed put; only then has it surely seen the move.
        game.Until(() => KeptPlace(game) is { Width: 800, X: < 100 }, "the new place written down");
        // The place is read back from the window rather than taken as (40, 30), so the later
        // comparisons hold even if it landed a little off.
        var left = game.Window();
        game.Terminate();
        Assert.Equal(left, game.Start().Window());

        var whole = (0, 0, screenWidth, screenHeight);
        game.Key("F11");
        game.Until(() => game.Window() == whole, "full screen");
        game.Terminate();
        game.Start().Until(() => game.Window() == whole, "full screen again");
        game.Key("F11");
        // This run began in full screen, so the smaller place can only come from the file: going
        // full screen must not have overwritten it.
        game.Until(() => game.Window() == left, "the window where it was left");
        game.Terminate();
    }

    /// <summary>
    /// Gives null while the file is missing or only half written. The caller's pattern does not
    /// match null, so it simply looks again.
    /// </summary>
    static (int X, int Width)? KeptPlace(RealGame game)
    {
        try
        {
            using var kept = JsonDocument.Parse(File.ReadAllText(Path.Combine(game.Profile, "window.json")));
            return (kept.RootElement.GetProperty("X").GetInt32(), kept.RootElement.GetProperty("Width").GetInt32());
        }
        catch (Exception error) when (error is IOException or JsonException)
        {
            return null;
        }
    }

    /// <summary>A player who started the game from an icon has no terminal: the refusal comes in a box as well, which waits for them.</summary>
    [Fact]
    public void A_profile_is_held_by_one_game_at_a_time_and_the_second_says_so_in_a_box()
    {
        using var first = new RealGame().Start();
        using var second = RealGame.LaunchGame(["--profile", first.Profile], first.Display);
        var box = first.AwaitWindow("Orvane cannot start");
        first.Photograph("Refusal");
        // The second game must still be running here, as its box waits for an answer. The box has
        // to be closed before ExpectRefusal, which reads until the game's error output ends and
        // would otherwise wait for good.
        Assert.False(second.HasExited);
        WindowManager.Close(first.Display, box);
        ExpectRefusal(second, "is in use");
        first.Terminate();
        // Starting once more on the same profile shows that the hold ends with the game that had
        // it.
        first.Start().Terminate();
    }

    [Theory]
    [InlineData("no display")]
    [InlineData("--colour", "--colour")]
    [InlineData("Toaster", "--platform", "Toaster")]
    [InlineData("http or https", "--server", "file:///etc")]
    [InlineData("cannot be written", "--profile", "/dev/null/orvane")]
    public void What_stops_the_start_is_said_in_one_line(string reason, params string[] arguments)
    {
        var profile = Directory.CreateTempSubdirectory("orvane-");
        // Each case gets a fresh profile unless the profile itself is what is being refused.
        ExpectRefusal(reason, display: null, arguments.Contains("--profile") ? arguments : [.. arguments, "--profile", profile.FullName]);
        profile.Delete(recursive: true);
    }

    [Fact]
    public void A_refusal_is_told_in_the_language_that_the_player_chose()
    {
        var profile = Directory.CreateTempSubdirectory("orvane-");
        File.WriteAllText(Path.Combine(profile.FullName, "settings.json"), """{"Locale": "German"}""");
        // The language comes from the settings in the profile, so the profile must be known by the
        // time the bad server address is reported.
        ExpectRefusal("Orvane kann nicht starten: --server braucht eine http- oder https-Adresse", null, "--server", "ftp://x", "--profile", profile.FullName);
        profile.Delete(recursive: true);
    }

    static void ExpectRefusal(string reason, string? display, params string[] arguments)
    {
        using var game = RealGame.LaunchGame(arguments, display);
        ExpectRefusal(game, reason);
    }

    /// <summary>
    /// Expects exactly one non-empty line of error output and exit code 1. The output is read to
    /// its end before waiting for the exit, as a game blocked on a full pipe would never get there;
    /// ExitCode can be read only after the exit.
    /// </summary>
    static void ExpectRefusal(Process game, string reason)
    {
        var line = Assert.Single(game.StandardError.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        game.WaitForExit();
        Assert.Contains(reason, line);
        Assert.Equal(1, game.ExitCode);
    }
}
