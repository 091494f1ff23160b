/*
 * Checks how the window's place is kept in a file between runs. A Keeper is told of each move
 * through Note and writes only when KeepOnceSettled finds the window at rest, or when Keep is
 * called; WindowPlace.Read gives the place back, or null if the file is of no use. Each case has
 * its own folder, deleted in Dispose, and a clock that moves only when the test advances it.
 */
using Microsoft.Extensions.Time.Testing;

namespace Orvane.Desktop.Tests;

public sealed class WindowPlaceTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("orvane-place-").FullName;
    readonly FakeTimeProvider clock = new();

    string File => Path.Combine(folder, "window.json");

    [Fact]
    public void A_window_dragged_about_is_written_down_once_where_it_came_to_rest_and_full_screen_keeps_that_place()
    {
        var keeper = new WindowPlace.Keeper(File, new(0, 0, 1280, 720, FullScreen: false), clock);
        foreach (var x in new[] { 10, 20, 30 })
        {
            keeper.Note(new(x, 5, 1280, 720, FullScreen: false));
            clock.Advance(TimeSpan.FromMilliseconds(100));
            keeper.KeepOnceSettled();
        }
        // Each look came only 100 ms after a move, too soon to count as settled, so there is no
        // file yet.
        Assert.Null(WindowPlace.Read(File));
        clock.Advance(WindowPlace.Keeper.Settled);
        keeper.KeepOnceSettled();
        Assert.Equal(new WindowPlace(30, 5, 1280, 720, FullScreen: false), WindowPlace.Read(File));

        // Going to full screen, the window grows over the whole display: that is no place to come back to.
        keeper.Note(fullScreen: true);
        // Keep writes at once: the clock has not moved since the note.
        keeper.Keep();
        Assert.Equal(new WindowPlace(30, 5, 1280, 720, FullScreen: true), WindowPlace.Read(File));
        Assert.True(keeper.WantsFullScreen);
    }

    [Theory]
    [InlineData("")]
    [InlineData("{")]
    [InlineData("[1, 2]")]
    [InlineData("""{"X": "left", "Y": 0, "Width": 1280, "Height": 720}""")]
    [InlineData("""{"X": 0, "Y": 0, "Width": 1e40, "Height": 720}""")]
    [InlineData("\u0000\u00ff\u00fe")]
    public void A_broken_file_is_no_place_at_all(string written)
    {
        // The property File hides the class of that name here, hence the full name.
        System.IO.File.WriteAllText(File, written);
        Assert.Null(WindowPlace.Read(File));
    }

    [Fact]
    public void A_place_that_cannot_be_read_or_written_is_no_place_and_no_failure()
    {
        // A folder standing where the file should be makes both reading and writing fail; the test
        // passes if Write does not throw.
        Directory.CreateDirectory(File);
        Assert.Null(WindowPlace.Read(File));
        new WindowPlace(0, 0, 1280, 720, FullScreen: false).Write(File);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
