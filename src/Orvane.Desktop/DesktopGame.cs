using System.Diagnostics;
using System.Runtime.InteropServices;
using Orvane.Backend;
using Orvane.Game;
using Orvane.Protocol;
using SkiaSharp;

namespace Orvane.Desktop;

/// <summary>What the command line chose.</summary>
public sealed record LaunchOptions(string Profile, Uri? Server = null, Platform Platform = Platform.Android);

/// <summary>The game in its window: everything wired together, and the loop that keeps the frame rate.</summary>
public sealed class DesktopGame : IDisposable
{
    const int MinimisedPollMilliseconds = 200;

    readonly Profile profile;
    readonly Window window;
    readonly WindowEvents events;
    readonly Speaker speaker;
    readonly PosixSignalRegistration[] signals;
    long lastFrame, nextFrame;
    volatile bool isSignalled;

    public DesktopGame(LaunchOptions options)
    {
        NativeHeap.ShareArenas();
        // Until this is called Skia leaves the processor's wider vector instructions unused, and takes twice as long.
        SKGraphics.Init();
        profile = new(options.Profile);
        signals = [.. new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP }.Select(signal => PosixSignalRegistration.Create(signal, AskToQuit))];
        var tables = Task.Run(CSVData.LoadDataAll);
        window = new("Orvane", "Images/Title/icon", Path.Combine(profile.Folder, "window.json"));
        profile.Settings.Remade += window.PlaceLost;
        events = new(window);
        tables.GetAwaiter().GetResult();
        var host = new Host
        {
            Settings = profile.Settings,
            Shell = new SystemShell(),
            Platform = options.Platform,
            SystemLanguage = SystemShell.Language(),
            WaitsForPictures = false,
            ReturnFreedMemory = NativeHeap.Trim,
        };
        try
        {
            GameRun.Start(host, profile.Folder, loginKey => new(Connect(options.Server), loginKey));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw StartupException.Unwritable(profile.Folder, error);
        }
        speaker = new(Audio.Mixer);
        lastFrame = nextFrame = Stopwatch.GetTimestamp();
    }

    /// <summary>The window's size in pixels, and the size that its frames are painted at before they are stretched to it.</summary>
    public (SKSizeI Window, SKSizeI Painted) Pixels => window.Pixels;

    public void Run()
    {
        while (!App.IsQuitting && !isSignalled)
        {
            if (events.IsMinimised)
            {
                events.Pump(MinimisedPollMilliseconds);
                continue;
            }
            Update();
            Draw();
            Rest();
        }
        GameRun.Quit();
    }

    /// <summary>The first part of a frame: input and game logic.</summary>
    public void Update()
    {
        var now = Stopwatch.GetTimestamp();
        events.Pump();
        window.FitStage();
        Stage.Update((float)Stopwatch.GetElapsedTime(lastFrame, now).TotalSeconds);
        lastFrame = now;
    }

    /// <summary>The second part: drawing, showing, and what waits for that.</summary>
    public void Draw()
    {
        window.Present();
        Stage.EndFrame();
    }

    /// <summary>The last part: sleeping until the next frame is due. Vertical sync cannot be counted on for that.</summary>
    public void Rest()
    {
        var now = Stopwatch.GetTimestamp();
        nextFrame = Math.Max(now, nextFrame + Stopwatch.Frequency / App.TargetFrameRate);
        SDL_DelayNS((ulong)Stopwatch.GetElapsedTime(now, nextFrame).TotalNanoseconds);
    }

    public void Dispose()
    {
        Array.ForEach(signals, signal => signal.Dispose());
        speaker.Dispose();
        window.Dispose();
        profile.Dispose();
    }

    ITransport Connect(Uri? server) => server != null ? new HttpTransport(server) : new BackendService(
        new SqliteDatabase(Path.Combine(profile.Folder, "backend.db")), Path.Combine(Assets.Root, "Backend", "title.json"), TimeProvider.System);

    void AskToQuit(PosixSignalContext signal)
    {
        signal.Cancel = true;
        isSignalled = true;
    }
}
