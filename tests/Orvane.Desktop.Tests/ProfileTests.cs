namespace Orvane.Desktop.Tests;

public class ProfileTests
{
    /// <summary>A profile removed while its game runs is made again by the next write, and no second game may open it then.</summary>
    [Fact]
    public void A_profile_made_again_is_still_held_by_its_game()
    {
        var folder = Path.Combine(Path.GetTempPath(), $"orvane-{Guid.NewGuid():N}");
        using (var profile = new Profile(folder))
        {
            Directory.Delete(folder, recursive: true);
            profile.Settings.SetString("Locale", "German");
            profile.Settings.Save();
            Assert.Equal("Start_ProfileInUse", Assert.Throws<StartupException>(() => new Profile(folder)).Key);
        }
        new Profile(folder).Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>The window's place goes with the rest of the profile, though the window has not moved since it was written.</summary>
    [Fact]
    public void A_profile_removed_while_the_game_runs_gets_the_window_place_back_too()
    {
        using var game = new RealGame().Start();
        game.Until(() => game.IsGold(470, 665), "the four classes");
        RemoveWhileWritten(game.Profile);
        game.Click(500, 250);
        game.Click(640, 660);
        game.Until(() => File.Exists(Path.Combine(game.Profile, "settings.json")), "the profile made again");
        game.CloseWindow();
        Assert.Equal(new WindowPlace(0, 0, 1280, 720, FullScreen: false), WindowPlace.Read(Path.Combine(game.Profile, "window.json")));
    }

    /// <summary>
    /// Removes a folder that a running game may write a file into meanwhile, which leaves it not empty for a moment; the files are
    /// taken again, as a person would run the removal again.
    /// </summary>
    static void RemoveWhileWritten(string folder)
    {
        for (var attempt = 1; ; attempt++)
            try
            {
                Directory.Delete(folder, recursive: true);
                return;
            }
            catch (IOException) when (attempt < 20 && Directory.Exists(folder))
            {
            }
    }
}
