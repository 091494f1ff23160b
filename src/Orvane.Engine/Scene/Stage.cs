using SkiaSharp;

namespace Orvane.Engine;

/// <summary>The 1280×720 stage, origin in the centre and y up, and the frame loop that runs everything on it.</summary>
public static class Stage
{
    public const float Width = 1280, Height = 720;
    const float FixedStep = 0.02f;

    static readonly List<Node> Active = [];
    static float unsteppedTime;

    public static Host Host { get; private set; } = new();
    public static Node Root { get; private set; } = Node.CreateRoot();

    /// <summary>Holds the current scene.</summary>
    public static Node SceneLayer { get; private set; } = new();

    /// <summary>Holds what survives scene changes, in front of the scene.</summary>
    public static Node Persistent { get; private set; } = new();

    /// <summary>Holds the sheets of the device, in front of the game. The game's input lock does not reach them.</summary>
    public static Node Overlay { get; private set; } = new();

    /// <summary>Pixels per unit in the window.</summary>
    public static float PixelScale { get; set; } = 1;

    /// <summary>Raised once a frame, after input: the moment for services to hand over what their threads have finished.</summary>
    public static event Action? ServiceReplies;

    /// <summary>Clears the stage and everything that an earlier run left in the engine.</summary>
    public static void Start(Host host)
    {
        Root.Destroy();
        Host = host;
        ServiceReplies = null;
        unsteppedTime = 0;
        Root = Node.CreateRoot();
        SceneLayer = Root.Add(new Node { Name = "Scene" });
        Persistent = Root.Add(new Node { Name = "Persistent" });
        Overlay = Root.Add(new Node { Name = "Overlay" });
        Rng.Source = host.Random;
        SettingsStore.Current = host.Settings;
        App.Reset(host);
        Time.Reset(host.Clock);
        Sequence.Reset();
        Tween.Reset();
        Input.Reset();
        Scenes.Reset();
        Audio.Reset();
        Skin.Reset();
    }

    /// <summary>Runs one frame. Without a canvas nothing is drawn; with one, the stage's top left corner is its origin.</summary>
    public static void Frame(float seconds, SKCanvas? canvas = null)
    {
        Update(seconds);
        if (canvas != null)
            Draw(canvas);
        EndFrame();
    }

    /// <summary>The part of a frame that comes before drawing.</summary>
    public static void Update(float seconds)
    {
        Time.Advance(seconds);
        Input.Dispatch();
        Guard(ServiceReplies, static replies => replies?.Invoke());
        Guard(0, static _ => Scenes.Advance());
        CollectActive();
        EachComponent(static component => component.Start());
        for (unsteppedTime += Time.Delta; unsteppedTime >= FixedStep; unsteppedTime -= FixedStep)
            EachComponent(static component => { if (component.IsRunning) component.OnFixedStep(); });
        EachComponent(static component => { if (component.IsRunning) component.OnFrame(); });
        Sequence.Advance(endOfFrame: false);
        Tween.Advance();
        CollectActive();
        foreach (var node in Active)
            Guard(node, static node => node.Tick());
        Layout();
    }

    public static void Draw(SKCanvas canvas)
    {
        Pictures.TakeFinished();
        Guard(canvas, static canvas => Painter.Shared.PaintStage(canvas, Root, PixelScale));
    }

    /// <summary>The part of a frame that comes after drawing.</summary>
    public static void EndFrame()
    {
        Sequence.Advance(endOfFrame: true);
        SettingsStore.Current.Save();
    }

    /// <summary>Brings sizes and places up to date now, for code that needs them before the end of the frame.</summary>
    public static void Layout() => Root.Arrange(new(Width, Height));

    /// <summary>Tells the game that the window was minimised or restored.</summary>
    public static void Pause(bool paused)
    {
        Notify(component => component.OnApplicationPause(paused));
        Audio.Mixer.Paused = paused;
    }

    /// <summary>Tells the game that the program is ending, and writes what it saves in answer.</summary>
    public static void Quit()
    {
        App.Quit();
        Notify(component => component.OnApplicationQuit());
    }

    /// <summary>Runs game code so that its failure is reported and the frame goes on.</summary>
    internal static void Guard<T>(T subject, Action<T> action)
    {
        try
        {
            action(subject);
        }
        catch (Exception error)
        {
            Host.OnError(error);
        }
    }

    static void Notify(Action<Component> hook)
    {
        CollectActive();
        EachComponent(hook);
        SettingsStore.Current.Save();
    }

    static void CollectActive()
    {
        Active.Clear();
        Root.CollectActive(Active);
    }

    static void EachComponent(Action<Component> hook)
    {
        foreach (var node in Active)
        {
            for (var i = 0; i < node.Components.Count; i++)
                Guard(node.Components[i], hook);
        }
    }
}
