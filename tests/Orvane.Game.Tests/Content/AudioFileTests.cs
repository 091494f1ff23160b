/*
 * Decodes the catalogued effects and music to interleaved floats and measures their peak, loudness
 * and ending. The catalogue is read once into Audio, which supplies both the theory cases and the
 * traits expected of each sound. Each theory starts with DecodeUnclipped, which checks format,
 * length and peak, then applies its own limits through Decibels and AssertSmoothSeam.
 */
using System.Text.Json;
using NVorbis;

namespace Orvane.Game.Tests;

/// <summary>Measures the shipped sound files as the game's decoder gives them.</summary>
public class AudioFileTests
{
    /// <summary>
    /// Second counts interleaved floats, not frames: 88,200 for one second of stereo.
    /// </summary>
    const int Rate = 44100, Channels = 2, Second = Rate * Channels;

    sealed record Item(string Category, bool Loop);

    sealed record Catalogue(Dictionary<string, Item> Items, Dictionary<string, string[]> Playlists);

    static readonly Catalogue Audio = JsonSerializer.Deserialize<Catalogue>(Assets.ReadText("Audio/audio", ".json")!)!;

    public static TheoryData<string> ItemsOf(string category) =>
        new(Audio.Items.Where(item => item.Value.Category == category).Select(item => item.Key));

    [Fact]
    public void The_catalogue_lists_exactly_the_files_and_playlists_hold_music_that_ends()
    {
        Assert.Equal(Assets.List("Audio", ".ogg"), Audio.Items.Keys.Select(PathOf).Order(StringComparer.Ordinal));
        Assert.All(Audio.Playlists.Values.SelectMany(names => names), name => Assert.Equal(new Item("BGM", Loop: false), Audio.Items[name]));
    }

    [Theory]
    [MemberData(nameof(ItemsOf), "SFX")]
    public void An_effect_is_as_loud_as_the_others_and_ends_cleanly(string name)
    {
        var samples = DecodeUnclipped(name);

        // The loudest 0.2 s window decides, so silence around a short effect does not lower its
        // level. A shorter last window is still divided by the full length, which keeps a tiny
        // loud remnant from scoring high.
        Assert.InRange(samples.Chunk(Second / 5).Max(fifth => Decibels(fifth, Second / 5)), -24, -15);
        if (Audio.Items[name].Loop)
            AssertSmoothSeam(samples);
        else
            Assert.True(samples[^(Second / 200)..].Max(Math.Abs) < 0.003, "The tail is cut off.");
    }

    [Theory]
    [MemberData(nameof(ItemsOf), "BGM")]
    public void Music_is_long_never_falls_silent_and_loops_without_a_click(string name)
    {
        var samples = DecodeUnclipped(name);

        Assert.True(samples.Length >= 45 * Second, "Shorter than 45 s.");
        Assert.All(samples.Chunk(2 * Second).SkipLast(1), stretch => Assert.InRange(Decibels(stretch, stretch.Length), -34, -15));
        AssertSmoothSeam(samples);
    }

    static void AssertSmoothSeam(float[] samples)
    {
        const int Near = Second / 100;
        float[] join = [.. samples[^Near..], .. samples[..Near]];
        var steps = join.Zip(join.Skip(Channels), (before, after) => Math.Abs(after - before)).ToArray();
        // Steps compare samples of the same channel, two floats apart. With Near at 882, only
        // steps 880 and 881 run from the end of the file to its start.
        var across = steps[(Near - Channels)..Near].Max();
        Assert.True(across <= 1.5 * Math.Max(steps[..(Near - Channels)].Max(), steps[Near..].Max()), $"The seam jumps by {across}.");
    }

    static float[] DecodeUnclipped(string name)
    {
        // Clipping is off so that overshoot reaches the peak check below instead of being
        // flattened to full scale.
        using var reader = new VorbisReader(Assets.Find(PathOf(name), ".ogg")) { ClipSamples = false };
        Assert.Equal((Rate, Channels), (reader.SampleRate, reader.Channels));
        var samples = new float[reader.TotalSamples * Channels];
        Assert.Equal(samples.Length, reader.ReadSamples(samples, 0, samples.Length));
        if (Audio.Items[name] is { Loop: true } or { Category: "BGM" })
            Assert.True(reader.ReadSamples(new float[Channels], 0, Channels) == 0, "The decoder runs on past the loop point.");
        Assert.InRange(samples.Max(Math.Abs), 0.1, 0.95);
        return samples;
    }

    /// <summary>
    /// Mean square in decibels: a constant 0.1 gives -20, and pure silence gives minus infinity,
    /// which fails the ranges used here.
    /// </summary>
    static double Decibels(float[] samples, int length) => 10 * Math.Log10(samples.Sum(sample => (double)sample * sample) / length);

    static string PathOf(string name) => $"Audio/{Audio.Items[name].Category}/{name}";
}
