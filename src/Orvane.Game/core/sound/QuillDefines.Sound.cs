/*
 * Keeps the music and effects switches in the settings store and passes sound requests on to
 * Audio. The volume methods read the switch back from the store at each call, so a changed switch
 * reaches the mixer only when one of them runs.
 */
namespace Orvane.Game;

// The two switches are 0 or 1 and multiply their category's volume, so a switched-off category stays silent whatever a screen asks for.
public static partial class QuillDefines
{
    public static readonly SoundPlayData music_data = new();

    /// <summary>
    /// Setting this only stores the switch; the mixer follows at the next SetVolumeMusic.
    /// </summary>
    public static int isBGM { get => Switch(PREFS_NAME.BGM); set => SettingsStore.Current.SetInt(nameof(PREFS_NAME.BGM), value); }

    public static int isSFX
    {
        get => Switch(PREFS_NAME.SFX);
        set
        {
            // The store comes first because SetVolumeSFX reads isSFX back from it; the other way
            // round, the old switch would be multiplied in.
            SettingsStore.Current.SetInt(nameof(PREFS_NAME.SFX), value);
            SetVolumeSFX(value);
        }
    }

    public static void SetVolumeMusic(float level) => Audio.Mixer.SetVolume(nameof(PREFS_NAME.BGM), isBGM * level);
    public static void SetVolumeSFX(float level) => Audio.Mixer.SetVolume(nameof(PREFS_NAME.SFX), isSFX * level);

    public static void PlaySFX(string name, float pitch = 1) => Audio.Play(name, pitch);
    public static void PlaySFX(SFX_NAME name, float pitch = 1) => PlaySFX(name.ToString(), pitch);
    public static void StopSFX(string name) => Audio.Stop(name);
    public static void StopSFX(SFX_NAME name) => StopSFX(name.ToString());

    public static void PlayMusic(string name) => Audio.PlayMusic(name);
    public static void PlayMusicPlaylist(string name) => Audio.PlayPlaylist(name);
    public static bool IsPlayMusic(string name) => Audio.IsPlaying(name);
    public static bool IsPlaylistPlaying() => Audio.IsPlaylistPlaying;
    /// <summary>
    /// Does nothing when Audio has no current music.
    /// </summary>
    public static void StopMusic(float fadeSeconds = 0) => Audio.Music?.Stop(fadeSeconds);
    public static void PauseMusic() => Audio.Music?.IsPaused = true;
    public static void UnpauseMusic() => Audio.Music?.IsPaused = false;

    static int Switch(PREFS_NAME name)
    {
        var (store, key) = (SettingsStore.Current, name.ToString());
        // A switch that was never stored is written as 1, so both categories start switched on.
        if (!store.HasKey(key))
            store.SetInt(key, 1);
        return store.GetInt(key);
    }
}
