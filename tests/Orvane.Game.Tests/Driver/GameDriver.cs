using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;
using Microsoft.Extensions.Time.Testing;
using Orvane.Protocol;

namespace Orvane.Game.Tests;

/// <summary>How a driven game is set up.</summary>
public sealed record Setup
{
    public Language Language { get; init; } = English;
    public Platform Platform { get; init; } = Platform.Android;
    public int Seed { get; init; } = 7;

    /// <summary>Writes the save that the game finds when it starts. Without one the profile is fresh.</summary>
    public Action<UserData>? Save { get; init; }

    /// <summary>Prepares the profile and the backend before the game starts.</summary>
    public Action<GameDriver>? Before { get; init; }

    /// <summary>A backend that outlives this game. Without one the game has its own, in its profile.</summary>
    public TestBackend? Backend { get; init; }

    /// <summary>The address of a real server to play against instead.</summary>
    public Uri? Server { get; init; }
}

/// <summary>The real game without a window: a temporary profile, a fake clock and seeded random numbers, played through real input.</summary>
public sealed partial class GameDriver : IDisposable
{
    public const float FrameSeconds = 1f / 60;

    readonly Setup setup;
    readonly Queue<Exception> errors = [];
    bool isRunning;

    public GameDriver(Setup setup)
    {
        this.setup = setup;
        Backend = setup.Backend ?? new(Profile, Clock);
        setup.Before?.Invoke(this);
        Boot(setup.Save);
    }

    public string Profile { get; } = Directory.CreateTempSubdirectory("orvane-").FullName;

    /// <summary>It starts on a Wednesday, far from the turn of a season.</summary>
    public FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2026, 3, 4, 12, 0, 0, TimeSpan.Zero));

    public TestBackend Backend { get; }

    /// <summary>Whether a frame waits for the backend's answers, which makes it the same in every run.</summary>
    public bool WaitsForBackend { get; set; } = true;

    public FakeShell Shell { get; } = new();

    /// <summary>The effects played so far.</summary>
    public List<string> Sounds { get; } = [];

    public UserData Player => UserData.Instance;

    /// <summary>The save as it stands on disk.</summary>
    public SaveData Saved => SaveData.TryParse(new SettingsStore(Profile).GetString(QuillDefines.SaveKey), out var save)
        ? save : throw new InvalidOperationException("There is no valid save on disk.");

    /// <summary>The backend's copy of the save once the requests under way are done; null when it has none.</summary>
    public SaveData? Cloud => SaveData.TryParse(Sync().Ask(new GetUserDataRequest()).Data.GetValueOrDefault(QuillDefines.SaveKey)?.Value, out var save)
        ? save : null;

    public SceneName? Scene => Quill_Scene.Instance is { isLoaded: true } loader ? loader.currentScene : null;

    /// <summary>A player with one hero and nothing waiting to pop up, changed by <paramref name="save"/>, at home in the lobby.</summary>
    public static GameDriver InLobby(Action<UserData>? save = null, Language language = English) => InLobby(new Setup { Save = save, Language = language });

    public static GameDriver InLobby(Setup setup) => new GameDriver(setup with { Save = Saves.Newcomer + setup.Save }).Reach(SceneName.SceneLobby);

    /// <summary>Quits as a closed window does, or stops dead as a killed process does, lets time pass, and starts again on the same profile, up to the lobby.</summary>
    public GameDriver Restart(TimeSpan away = default, bool killed = false)
    {
        if (killed)
            Kill();
        else
            Quit();
        Clock.Advance(away);
        Boot(save: null);
        return Reach(SceneName.SceneLobby);
    }

    /// <summary>Steps frames. An exception in the game, or a picture, sound or text that it misses, fails the test.</summary>
    public GameDriver Step(int frames = 1, float seconds = FrameSeconds)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            // The requests of the last frame run on other threads and read the clock; it moves only once they are done.
            if (WaitsForBackend)
                GameRun.Backend.WaitForReplies();
            Clock.Advance(TimeSpan.FromSeconds(seconds));
            Stage.Frame(seconds);
            if (errors.TryDequeue(out var error))
                ExceptionDispatchInfo.Throw(error);
        }
        return this;
    }

    public GameDriver Pass(float seconds) => Step((int)MathF.Ceiling(seconds / FrameSeconds));

    /// <param name="seconds">Game time after which the test fails.</param>
    public GameDriver Until(Func<bool> condition, float seconds = 30, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var waited = 0f; !condition(); waited += FrameSeconds)
        {
            if (waited > seconds)
                Assert.Fail($"Waited {seconds} s for {what}. Scene: {Scene}. Message: {NoticePopup.Instance?.noticeInfo?.msg}");
            Step();
        }
        return this;
    }

    /// <summary>Waits until a scene is loaded and its fade is over.</summary>
    public GameDriver Reach(SceneName scene, float seconds = 30) => Until(() => Scene == scene && QuillDefines.IsTouch, seconds, scene.ToString());

    /// <summary>Waits until nothing holds the input or the back key.</summary>
    public GameDriver Settle() => Step().Until(() => QuillDefines.IsTouch && !QuillDefines.isEffect && !LoadingUI.isActive).Step(2);

    /// <summary>Waits until every request to the backend has been answered.</summary>
    public GameDriver Sync() => Until(() => GameRun.Backend.IsIdle);

    /// <summary>Calls the backend as the signed-in player, without the game hearing of it.</summary>
    public TResult Ask<TResult>(Request<TResult> request) where TResult : Result
    {
        TResult? answer = null;
        GameRun.Backend.Send(request, result => answer = result, error => Assert.Fail(error.Message));
        Until(() => answer != null);
        return answer!;
    }

    /// <summary>Goes straight to a lobby menu.</summary>
    public GameDriver Open(MENU_LIST menu)
    {
        EventManager.Broadcast(LobbyManager.EVENT.MENU_OPEN, menu);
        return Settle();
    }

    public GameDriver Open(POPUP_LIST popup)
    {
        LobbyManager.Open(popup);
        return Settle();
    }

    /// <summary>Waits for a message, which stays up to be answered: <c>buttonYes</c>, <c>buttonNo</c> or <c>buttonOk</c>.</summary>
    public GameDriver ExpectMessage(CSV key)
    {
        Until(() => NoticePopup.IsActive, 10, $"the message {key}");
        Assert.Contains(QuillDefines.GetLocalization(key), NoticePopup.Instance!.noticeInfo!.msg);
        return this;
    }

    public void Quit()
    {
        if (isRunning)
            GameRun.Quit();
        isRunning = false;
    }

    /// <summary>Stops without a quit: nothing more is saved, and requests under way are dropped.</summary>
    void Kill()
    {
        if (isRunning)
            GameRun.Backend.Dispose();
        isRunning = false;
    }

    public void Dispose()
    {
        Quit();
        // A process reads the tables once, and a driven game stands for a process: what its test changed in them ends with it.
        CSVData.isLoad = false;
        if (setup.Backend == null)
            Backend.Dispose();
        Directory.Delete(Profile, recursive: true);
    }

    void Boot(Action<UserData>? save)
    {
        var host = new Host
        {
            Clock = Clock,
            Random = new(setup.Seed),
            Settings = new(Profile),
            Shell = Shell,
            Platform = setup.Platform,
            SystemLanguage = setup.Language.ToString(),
            OnError = errors.Enqueue,
            OnMissing = what => errors.Enqueue(new InvalidOperationException($"Missing {what}")),
        };
        var transport = setup.Server != null ? new HttpTransport(setup.Server) : Backend.Connect();
        GameRun.Start(host, Profile, loginKey => new(transport, loginKey) { Timeout = TimeSpan.FromMinutes(1) });
        isRunning = true;
        Audio.EffectPlayed += Sounds.Add;
        if (save == null)
            return;
        CSVData.LoadDataAll();
        Player.ResetData();
        save(Player);
        var written = new SaveData();
        written.CopyFrom(Player);
        SettingsStore.Current.SetString(QuillDefines.SaveKey, written.ToJson());
        UserData.ResetRun();
    }
}
