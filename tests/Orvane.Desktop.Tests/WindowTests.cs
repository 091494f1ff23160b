namespace Orvane.Desktop.Tests;

public class WindowTests
{
    [Theory, InlineData(false), InlineData(true)]
    public void Esc_asks_whether_to_quit_and_a_resized_window_still_hits_the_answer(bool openGl)
    {
        using var game = new RealGame(1920, 1080) { InsistsOnOpenGl = openGl }.Start();
        game.Until(() => game.IsGold(680, 435), "the quit question", meanwhile: () => game.Key("Escape"));

        game.OnWindow("windowsize", "1920", "1080");
        game.Until(() => game.IsGold(1020, 652), "the question at the new size");
        game.Photograph(openGl ? "Quit_OpenGL" : "Quit");
        game.Click(1020, 652);
        game.ExpectCleanExit();
    }

    [Fact]
    public void A_profile_is_held_by_one_game_at_a_time()
    {
        using var first = new RealGame().Start();
        ExpectRefusal("is in use", first.Display, "--profile", first.Profile);
        first.Terminate();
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
        ExpectRefusal(reason, display: null, arguments.Contains("--profile") ? arguments : [.. arguments, "--profile", profile.FullName]);
        profile.Delete(recursive: true);
    }

    static void ExpectRefusal(string reason, string? display, params string[] arguments)
    {
        using var game = RealGame.LaunchGame(arguments, display);
        var line = Assert.Single(game.StandardError.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        game.WaitForExit();
        Assert.Contains(reason, line);
        Assert.Equal(1, game.ExitCode);
    }
}
