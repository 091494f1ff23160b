using System.Globalization;
using static Orvane.Game.Quill_Scene;

namespace Orvane.Game;

/// <summary>One run of the game, from the splash on. Whatever lasts for a whole run is reset here, and only here.</summary>
public static class GameRun
{
    public const string PersistentScene = "SceneManager";

    public static void Start(Host host)
    {
        // Saves, tables and the backend all speak the invariant culture, and numbers on screen are grouped with commas.
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        Stage.Start(host);
        ResetState();
        RegisterScenes();
        Scenes.Load(nameof(SceneSplash));
    }

    static void ResetState()
    {
        EventManager.ResetRun();
        QuillDefines.ResetRun();
        UserData.ResetRun();
        ServerData.ResetRun();
        LobbyConfig.ResetRun();
        GameConfig.ResetRun();
    }

    static void RegisterScenes()
    {
        Scenes.Register(nameof(SceneSplash), () => new SceneSplash());
        Scenes.Register(PersistentScene, BuildServices);
        Scenes.Register(nameof(SceneName.SceneTitle), () => new SceneTitle());
        Scenes.Register(nameof(SceneName.SceneLobby), () => new SceneLobby());
        Scenes.Register(nameof(SceneName.SceneBlank), () => new SceneBlank());
    }

    /// <summary>The services that outlive every scene. The scene that brings them is itself empty.</summary>
    static Node BuildServices()
    {
        Stage.Persistent.Add(new Node(
            new GlobalOption(),
            new Quill_Camera(),
            new StorageWatch(),
            new LoadingUI(),
            new Quill_Scene { startScene = SceneName.SceneTitle }));
        return new();
    }
}
