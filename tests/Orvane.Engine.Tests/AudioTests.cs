/*
 * Checks the sound that the mixer really produces, by pulling samples out of it instead of
 * listening to a device. Reading is what moves the sound on, so each call of Peak both measures a
 * stretch and uses it up, and the order of the calls is the timeline of the test.
 */
namespace Orvane.Engine.Tests;

public class AudioTests : StageTest
{
    [Fact]
    public void Music_sounds_at_its_category_volume_and_fades_to_silence()
    {
        Audio.PlayMusic("Lobby");
        Assert.InRange(Peak(seconds: 2), 0.02f, 1);
        Audio.Mixer.SetVolume("BGM", 0);
        // This second is thrown away: the volume glides down, and only what follows must be
        // silent.
        Peak(seconds: 1);
        Assert.InRange(Peak(seconds: 0.2f), 0, 0.0001f);

        Audio.Mixer.SetVolume("BGM", 1);
        Audio.Music!.Stop(0.5f);
        // A stopped track no longer counts as playing, though its fade of 0.5 s is still heard in
        // the next 0.6 s.
        Assert.False(Audio.IsPlaying("Lobby"));
        Assert.True(Peak(seconds: 0.6f) > 0.001f);
        Assert.Equal(0, Peak(seconds: 0.2f));
    }

    [Fact]
    public void An_item_keeps_to_its_number_of_voices()
    {
        var voices = new List<Voice?>();
        for (var hit = 0; hit < 20; hit++, Step())
            voices.Add(Audio.Play("Sword"));
        Assert.Equal(SoundBank.Load().Items["Sword"].Voices, voices.Count(voice => voice is { IsPlaying: true }));
    }

    [Fact]
    public void An_effect_sounds_as_its_file_does()
    {
        var item = SoundBank.Load().Items["PopupOpen"];
        using var file = new NVorbis.VorbisReader(SoundBank.Load().FileOf("PopupOpen")!);
        var expected = new float[file.TotalSamples * file.Channels];
        file.ReadSamples(expected);
        // Samples can be compared one by one only if the effect has no random pitch and its file
        // has the mixer's channels and rate.
        Assert.Equal((0, 2, Mixer.SampleRate), (item.PitchVariation, file.Channels, file.SampleRate));

        Audio.Play("PopupOpen");
        var heard = new float[expected.Length];
        Audio.Mixer.Read(heard);
        var loudness = item.Volume * Audio.Mixer.GetVolume(item.Category);
        // The mixer rounds off loud sums with a hyperbolic tangent, and a sound ends on its last frame.
        var farthest = expected.Zip(heard, (sample, mixed) => Math.Abs(MathF.Tanh(sample * loudness) - mixed)).SkipLast(2).Max();
        // The first condition keeps a silent file from passing.
        Assert.True(expected.Max(Math.Abs) > 0.1f && farthest < 1e-4f, $"The effect strays from its file by {farthest}.");
    }

    static float Peak(float seconds)
    {
        // Two samples, left and right, for each frame.
        var samples = new float[(int)(seconds * Mixer.SampleRate) * 2];
        Audio.Mixer.Read(samples);
        return samples.Max(Math.Abs);
    }
}
