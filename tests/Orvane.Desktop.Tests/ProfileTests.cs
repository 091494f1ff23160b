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
}
