namespace Orvane.Game;

/// <summary>The scene loader: it changes scenes behind the loading wall, and asks whether to quit when nobody else wants the back key.</summary>
public sealed class Quill_Scene : Component
{
    public enum SceneName { None, SceneTitle, SceneLobby, SceneGame, SceneRaid, ScenePVP, SceneBlank }

    public enum EVENT { SceneLoaded, AskQuit, CancelQuit }

    public SceneName startScene = SceneName.SceneLobby;

    Sequence? asyncScene;
    Action? pendingArrival;
    bool isPreload;

    public static Quill_Scene? Instance { get => field is { IsDestroyed: false } ? field : null; private set; }

    /// <summary>The last scene whose load completed.</summary>
    public SceneName currentScene { get; private set; }

    public bool isLoaded { get; private set; }

    bool MayAskQuit => currentScene != SceneName.SceneGame && QuillDefines.IsTouch && !LoadingUI.isActive && !NoticePopup.IsActive
        && !QuillDefines.backspaceMenu && !QuillDefines.backspacePopup && !QuillDefines.isEffect;

    /// <summary>Changes the scene. A change asked for during another one wins.</summary>
    /// <param name="arrived">Runs in whichever scene the player lands in.</param>
    public void Go(SceneName sceneName, Action? arrived = null)
    {
        if (sceneName == SceneName.None)
            return;
        EventManager.Broadcast(LoadingUI.EVENT.ACTIVE);
        pendingArrival += arrived;
        asyncScene?.Stop();
        asyncScene = Run(IE_Go(sceneName));
    }

    public void Quit(object? _) => App.Quit();
    public void CancelQuit(object? _) => EventManager.Broadcast(EVENT.CancelQuit);

    /// <summary>Runs every shared animation clip once, out of sight.</summary>
    public void PreLoading()
    {
        if (isPreload)
            return;
        isPreload = true;
        Stage.Persistent.Add(new Node(Clips.All.Select(clip => new Node().Entering(clip))).Named("PRELOAD"));
    }

    protected override void OnCreate()
    {
        if (Instance != null)
            return;
        Instance = this;
        (App.TargetFrameRate, App.KeepScreenAwake) = (60, true);
        QuillDefines.root_scale = Node.Scale.X;
        isLoaded = true;
    }

    protected override void OnFirstFrame() => Go(startScene);

    protected override void OnFrame()
    {
        if (!MayAskQuit || !Input.TakeBack())
            return;
        EventManager.Broadcast(EVENT.AskQuit);
        if (QuillDefines.Popup(NoticePopup.TYPE.YesOrNo, CSV.Base_Quit) is { } question)
            (question.YesFunction, question.NoFunction) = (Quit, CancelQuit);
    }

    IEnumerable<Wait> IE_Go(SceneName sceneName)
    {
        isLoaded = false;
        Scenes.BeginLoad(sceneName.ToString());
        yield return Wait.Until(() => !Scenes.IsLoading);
        EventManager.DropDeadListeners();
        App.ReleaseMemory();
        yield return Wait.Frame;

        currentScene = sceneName;
        // Whatever held the back key or the input in the old scene is no longer there to let go.
        QuillDefines.backspacePopup = QuillDefines.backspaceMenu = QuillDefines.isEffect = false;
        QuillDefines.SetTouch(true);
        isLoaded = true;
        EventManager.Broadcast(LoadingUI.EVENT.HIDE);
        EventManager.Broadcast(EVENT.SceneLoaded);
        if (isLoaded)
            Interlocked.Exchange(ref pendingArrival, null)?.Invoke();
    }
}
