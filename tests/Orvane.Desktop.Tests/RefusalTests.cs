/*
 * Checks how a failed start is told to the player: whether a message box can be shown at all, and
 * how a StartupException is worded. Refusal.HasDesktop takes the platform flags and a lookup for
 * variables, so its cases run on any system without touching the real environment. The wording
 * test builds one list of refusals, words it in English as a yardstick, then words it again in
 * each Language and compares the two pair by pair.
 */
using static Orvane.Game.GlobalOption;

namespace Orvane.Desktop.Tests;

public class RefusalTests
{
    [Theory]
    [InlineData(true, false, null, null, true)]
    [InlineData(false, true, null, null, true)]
    [InlineData(false, false, null, null, false)]
    [InlineData(false, false, "", "", false)]
    [InlineData(false, false, ":0", null, true)]
    [InlineData(false, false, null, "wayland-0", true)]
    public void The_message_box_is_shown_wherever_there_is_a_desktop(bool windows, bool macOS, string? display, string? wayland, bool shown)
    {
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };
        Assert.Equal(shown, Refusal.HasDesktop(windows, macOS, name => environment.GetValueOrDefault(name)));
    }

    /// <summary>What the system said is in its own language, and goes to the log; the player reads their own words only.</summary>
    [Fact]
    public void Every_refusal_is_told_wholly_in_the_players_language_and_the_systems_words_are_only_logged()
    {
        const string Folder = "/home/wren/.local/share/Orvane";
        var refusals = new (StartupException Refusal, string Said)[]
        {
            (StartupException.Of("Start_NoDisplay", "x11 not available"), "x11 not available"),
            (StartupException.Of("Start_NoOpenGL", "Could not create GL context"), "Could not create GL context"),
            (StartupException.Unwritable(Folder, new UnauthorizedAccessException("Access to the path is denied.")), "Access to the path is denied."),
            (StartupException.Unwritable(Folder, new IOException("No space left on device", 28)), "No space left on device"),
            (StartupException.Unwritable(Folder, new IOException("Not a directory")), "Not a directory"),
            (new StartupException("Start_ProfileInUse", Folder), Folder),
            (StartupException.Of("Start_TablesBroken", "Hero.csv, row 7: HP is not a number"), "Hero.csv, row 7: HP is not a number"),
        };
        var english = refusals.Select(refusal => Refusal.Word(refusal.Refusal, nameof(Language.English))).ToList();
        // Two of the refusals are an IOException on the same folder, so this holds only if a full
        // disk (28) and a path that is no directory get different reasons.
        Assert.Equal(refusals.Length, english.Select(worded => worded.Reason).Distinct().Count());
        foreach (var language in Enum.GetValues<Language>())
        {
            foreach (var ((refusal, said), inEnglish) in refusals.Zip(english))
            {
                var worded = Refusal.Word(refusal, language.ToString());
                // A key showing up in the reason would mean that no text was found for it.
                Assert.DoesNotContain(refusal.Key!, worded.Reason);
                Assert.Contains(said, worded.Logged);
                // A refusal without Detail may carry its words in the reason, as the folder of a
                // profile in use can be; the log must hold them either way.
                if (refusal.Detail != null)
                    Assert.DoesNotContain(said, worded.Reason);
                // Title and reason are compared as a pair, so a language passes if either one
                // differs from the English.
                if (language != Language.English)
                    Assert.NotEqual((inEnglish.Title, inEnglish.Reason), (worded.Title, worded.Reason));
            }
        }
    }
}
