namespace Orvane.Engine;

/// <summary>Plays the items of the sound bank by name: any number of effects, and one piece of music or playlist.</summary>
public static class Audio
{
    static readonly Lazy<SoundBank> Bank = new(SoundBank.Load);
    static readonly Dictionary<string, string?> Files = [];
    static readonly Dictionary<string, double> LastPlayed = [];
    static bool isPlaylist;

    public static Mixer Mixer { get; private set; } = new();
    public static Voice? Music { get; private set; }
    public static bool IsPlaylistPlaying => isPlaylist && Music is { IsPlaying: true };

    /// <summary>Raised with the name of each effect that is asked for.</summary>
    public static event Action<string>? EffectPlayed;

    /// <summary>Decodes a category's sounds in the background, so that none is late the first time.</summary>
    public static void Preload(string category) => Workers.Add(() =>
    {
        foreach (var sound in Assets.List($"Audio/{category}", ".ogg"))
            EffectVoice.Preload(Assets.Find(sound, ".ogg")!);
    }, urgent: false);

    /// <summary>The playing sound, or null when the item is unknown or was played too short a time ago.</summary>
    public static Voice? Play(string name, float pitch = 1)
    {
        EffectPlayed?.Invoke(name);
        if (FileOf(name) is not { } file)
            return null;
        var item = Bank.Value.Items[name];
        if (LastPlayed.TryGetValue(name, out var last) && Time.SinceStart - last < item.MinInterval)
            return null;
        LastPlayed[name] = Time.SinceStart;
        var voice = new EffectVoice(name, item, file) { Pitch = pitch * (1 + item.PitchVariation * (Random.Shared.NextSingle() * 2 - 1)) };
        Mixer.Add(voice);
        return voice;
    }

    public static void Stop(string name) => Mixer.Playing(name).ForEach(voice => voice.Stop());
    public static bool IsPlaying(string name) => Mixer.Playing(name).Count > 0;
    public static void PlayMusic(string name) => StartMusic([name], playlist: false);

    /// <summary>Plays a playlist round and round, from a piece chosen by chance.</summary>
    public static void PlayPlaylist(string name)
    {
        var pieces = Bank.Value.Playlists.GetValueOrDefault(name, [name]);
        var first = Random.Shared.Next(pieces.Length);
        StartMusic([.. pieces[first..], .. pieces[..first]], playlist: true);
    }

    internal static void Reset()
    {
        (Mixer, Music, EffectPlayed) = (new(), null, null);
        LastPlayed.Clear();
    }

    static void StartMusic(string[] names, bool playlist)
    {
        Music?.Stop();
        if (Array.Exists(names, name => FileOf(name) == null))
            return;
        (Music, isPlaylist) = (new MusicVoice(Bank.Value.Items[names[0]], Array.ConvertAll(names, name => (name, FileOf(name)!))), playlist);
        Mixer.Add(Music);
    }

    static string? FileOf(string name)
    {
        if (!Files.TryGetValue(name, out var file))
            Files[name] = file = Bank.Value.FileOf(name);
        if (file == null)
            Stage.Host.OnMissing($"sound {name}");
        return file;
    }
}
