using System.Globalization;
using Orvane.Protocol;
using static Orvane.Game.Quill_Scene;

namespace Orvane.Game;

/// <summary>One run of the game, from the splash on. Whatever lasts for a whole run is reset here, and only here.</summary>
public static class GameRun
{
    public const string PersistentScene = "SceneManager";

    /// <summary>How long a quit waits for the last saves to reach the backend.</summary>
    static readonly TimeSpan LastRequests = TimeSpan.FromSeconds(3);

    public static BackendClient Backend { get; private set; } = null!;

    /// <param name="profile">The folder in which the device keeps its files.</param>
    /// <param name="connect">Makes the backend's client, given the profile's login key.</param>
    public static void Start(Host host, string profile, Func<string, BackendClient> connect)
    {
        // Saves, tables and the backend all speak the invariant culture, and numbers on screen are grouped with commas.
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        Stage.Start(host);
        ResetState();
        UserData.CheckStored();
        Backend = connect(Stage.Overlay.Add(DeviceSetup.Open(profile)).Identity.LoginKey);
        Stage.ServiceReplies += Backend.Pump;
        RegisterScenes();
        Scenes.Load(nameof(SceneSplash));
    }

    public static void Quit()
    {
        Stage.Quit();
        Backend.Drain(LastRequests);
        Backend.Dispose();
    }

    static void ResetState()
    {
        EventManager.ResetRun();
        QuillDefines.ResetRun();
        UserData.ResetRun();
        ServerData.ResetRun();
        LobbyConfig.ResetRun();
        GameConfig.ResetRun();
        RaidConfig.ResetRun();
        PVPConfig.ResetRun();
        PlayFabBase.ResetRun();
        PlayFabCenter.ResetRun();
    }

    static void RegisterScenes()
    {
        Scenes.Register(nameof(SceneSplash), () => new SceneSplash());
        Scenes.Register(PersistentScene, BuildServices);
        Scenes.Register(nameof(SceneName.SceneTitle), () => new SceneTitle());
        Scenes.Register(nameof(SceneName.SceneLobby), () => new SceneLobby());
        Scenes.Register(nameof(SceneName.SceneRaid), () => new SceneRaid());
        Scenes.Register(nameof(SceneName.ScenePVP), () => new SceenPVP());
        Scenes.Register(nameof(SceneName.SceneGame), () => new SceneGame());
        Scenes.Register(nameof(SceneName.SceneBlank), () => new SceneBlank());
    }

    /// <summary>The services that outlive every scene. The scene that brings them is itself empty.</summary>
    static Node BuildServices()
    {
        Stage.Persistent.Add(new Node(
            new GlobalOption(),
            new PlayFabManager(Backend) { linkList = [new(PlayFabBase.SERVER.REAL, "orvane")] },
            new Quill_Common(),
            new Quill_Analytics(),
            new Quill_Platform(),
            new Quill_Admob(),
            new Quill_VistaAds { platform_list = [new(Platform.Android, "orvane-android"), new(Platform.IPhonePlayer, "orvane-ios")] },
            new QuillAOS_Permissions(),
            new QuillAOS_Utility(),
            App.Platform == Platform.Android ? new Node(new QuillAOS_Purchase(), new QuillAOS_Mediation()) : new Node(),
            new Quill_WWW(),
            new Quill_CPI(),
            new Quill_Camera(),
            new StorageWatch(),
            new LoadingUI(),
            new Quill_Scene { startScene = SceneName.SceneTitle }));
        return new();
    }
}
