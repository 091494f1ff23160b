namespace Orvane.Engine.Tests;

public class AudioTests : StageTest
{
    [Fact]
    public void Music_sounds_at_its_category_volume_and_fades_to_silence()
    {
        Audio.PlayMusic("Lobby");
        Assert.InRange(Peak(seconds: 2), 0.02f, 1);
        Audio.Mixer.SetVolume("BGM", 0);
        Peak(seconds: 1);
        Assert.InRange(Peak(seconds: 0.2f), 0, 0.0001f);

        Audio.Mixer.SetVolume("BGM", 1);
        Audio.Music!.Stop(0.5f);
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

    static float Peak(float seconds)
    {
        var samples = new float[(int)(seconds * Mixer.SampleRate) * 2];
        Audio.Mixer.Read(samples);
        return samples.Max(Math.Abs);
    }
}
