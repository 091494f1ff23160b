using System.Diagnostics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Orvane.Desktop.Tests;

/// <summary>The real program on a display of its own, played with xdotool. Points are pixels from the window's top left corner.</summary>
public sealed class RealGame : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    readonly string folder = Directory.CreateTempSubdirectory("orvane-").FullName;
    readonly Process server;
    Process? game, windowManager;
    Task<string>? errors;

    public RealGame(int width = 1280, int height = 720)
    {
        server = Launch("Xvfb", ["-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-fbdir", folder, "-nolisten", "tcp", "-noreset"], display: null);
        server.BeginErrorReadLine();
        Display = ":" + server.StandardOutput.ReadLine();
    }

    /// <summary>Draws as on a machine with a graphics card, although here OpenGL is only emulated.</summary>
    public bool InsistsOnOpenGl { get; init; }

    /// <summary>Leaves the window where and as large as the game opens it, under a window manager as on a desktop.</summary>
    /// <remarks>Otherwise the window is put in the top left corner at 1280×720, where the tests' points lie.</remarks>
    public bool AsOpened { get; init; }

    public string Display { get; }
    public string Profile => Path.Combine(folder, "profile");

    /// <summary>The save on disk, if there is one yet.</summary>
    public SaveData? Saved => File.Exists(Path.Combine(Profile, "settings.json"))
        && SaveData.TryParse(new SettingsStore(Profile).GetString("REAL_SAVE"), out var save) ? save : null;

    public static Process LaunchGame(string[] arguments, string? display, bool openGl = false) =>
        Launch("dotnet", [Path.Combine(AppContext.BaseDirectory, "Orvane.dll"), .. arguments], display, openGl);

    /// <summary>Starts the game and waits for its window.</summary>
    public RealGame Start(params string[] arguments)
    {
        if (AsOpened)
            windowManager ??= Launch("openbox", [], Display);
        else
            PlaceWindow();
        game = LaunchGame(["--profile", Profile, .. arguments], Display, InsistsOnOpenGl);
        errors = game.StandardError.ReadToEndAsync();
        Until(() => Xdo("search", "--onlyvisible", "--name", "^Orvane$") != "", "the window");
        OnWindow("windowfocus");
        return this;
    }

    /// <summary>Has the window open at 1280×720 in the top left corner, as if the player had left it there.</summary>
    /// <remarks>Moving it there once it is shown would race with the window's own first steps.</remarks>
    void PlaceWindow()
    {
        Directory.CreateDirectory(Profile);
        File.WriteAllText(Path.Combine(Profile, "window.json"), """{"X":0,"Y":0,"Width":1280,"Height":720,"FullScreen":false}""");
    }

    /// <summary>The place and size of the inside of the window, in pixels of the screen.</summary>
    public (int X, int Y, int Width, int Height) Window()
    {
        var numbers = Xdo("search", "--onlyvisible", "--name", "^Orvane$", "getwindowgeometry", "--shell", "%1").Split('\n')
            .Select(line => line.Split('=')).Where(pair => pair.Length == 2).ToDictionary(pair => pair[0], pair => int.Parse(pair[1]));
        return (numbers["X"], numbers["Y"], numbers["WIDTH"], numbers["HEIGHT"]);
    }

    /// <summary>Waits for a top-level window of that title, such as a message box, and gives its id.</summary>
    public nint AwaitWindow(string title)
    {
        nint found = 0;
        Until(() => (found = WindowManager.Find(Display, title)) != 0, $"a window named {title}");
        return found;
    }

    /// <summary>Presses and lets go as a hand does. A press and release with no time between them reach the window as two clicks.</summary>
    public void Click(int x, int y) => Xdo("mousemove", $"{x}", $"{y}", "mousedown", "1", "sleep", "0.05", "mouseup", "1");
    public void Key(string key) => Xdo("key", key);
    public void Type(string text) => Xdo("type", text);
    public void OnWindow(string command, params string[] arguments) => Xdo(["search", "--onlyvisible", "--name", "^Orvane$", command, "%1", .. arguments]);

    /// <summary>The colour on screen at a point.</summary>
    public SKColor Pixel(int x, int y)
    {
        using var screen = Screenshot();
        return screen.GetPixel(x, y);
    }

    /// <summary>Whether the gold of a main button shows at a point.</summary>
    public bool IsGold(int x, int y) => Pixel(x, y) is { Red: > 215, Green: > 130, Blue: < 160 };

    public bool IsHome() => IsGold(775, 660) && !IsGold(795, 660) && IsGold(505, 660);

    /// <summary>Writes the screen to <c>artifacts/screens/Window/</c>.</summary>
    public void Photograph(string name)
    {
        using var screen = Screenshot();
        using var png = screen.Encode(SKEncodedImageFormat.Png, 100);
        var album = Directory.CreateDirectory(Path.Combine(AppContext.BaseDirectory, "../../../../../artifacts/screens/Window"));
        File.WriteAllBytes(Path.Combine(album.FullName, name + ".png"), png.ToArray());
    }

    /// <param name="meanwhile">Done between looks, such as pressing a key until it is heard.</param>
    /// <param name="secondsApart">
    /// How long each doing is given to be heard before the next. A key that closes what it opens needs longer than a busy machine
    /// may take to answer it, or a late answer to one press and a prompt one to the next close what was asked for.
    /// </param>
    public void Until(Func<bool> condition, string what, Action? meanwhile = null, double secondsApart = 0.7)
    {
        var (waited, done) = (Stopwatch.StartNew(), (Stopwatch?)null);
        for (; !condition(); Thread.Sleep(meanwhile == null ? 100 : 700))
        {
            if (waited.Elapsed > Patience || game is { HasExited: true } && !condition())
            {
                Photograph("Failure");
                Assert.Fail($"Waited in vain for {what}. {(game!.HasExited ? errors!.Result : "")}");
            }
            if (meanwhile == null || done?.Elapsed.TotalSeconds < secondsApart)
                continue;
            meanwhile();
            done = Stopwatch.StartNew();
        }
    }

    /// <summary>Asks the game to end, as the system does at shutdown.</summary>
    public void Terminate()
    {
        const int terminate = 15;
        Assert.Equal(0, kill(game!.Id, terminate));
        ExpectCleanExit();
    }

    // Sent straight, since a bare system may have no kill program.
    [DllImport("libc.so.6")]
    static extern int kill(int process, int signal);

    public void CloseWindow()
    {
        WindowManager.Close(Display, nint.Parse(Xdo("search", "--onlyvisible", "--name", "^Orvane$")));
        ExpectCleanExit();
    }

    public void Kill()
    {
        game!.Kill();
        game.WaitForExit();
    }

    public void ExpectCleanExit()
    {
        Until(() => game!.HasExited, "the game to end");
        Assert.Equal("", errors!.Result);
        Assert.Equal(0, game!.ExitCode);
    }

    public void Dispose()
    {
        if (game != null)
            Kill();
        windowManager?.Kill();
        windowManager?.WaitForExit();
        server.Kill();
        server.WaitForExit();
        Directory.Delete(folder, recursive: true);
    }

    static readonly Lazy<string> RuntimeFolder = new(() => Directory.CreateTempSubdirectory("orvane-runtime-").FullName);

    static Process Launch(string program, string[] arguments, string? display, bool openGl = false)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        (start.Environment["DISPLAY"], start.Environment["WAYLAND_DISPLAY"]) = (display, null);
        (start.Environment["SDL_AUDIO_DRIVER"], start.Environment["LANG"], start.Environment["LANGUAGE"]) = ("dummy", "C.UTF-8", "en");
        start.Environment["ORVANE_OPENGL"] = openGl ? "1" : null;
        // A desktop session has a runtime folder; without one, a window system's library may add its own complaint to stderr.
        start.Environment["XDG_RUNTIME_DIR"] = RuntimeFolder.Value;
        return Process.Start(start)!;
    }

    string Xdo(params string[] arguments)
    {
        using var xdotool = Launch("xdotool", arguments, Display);
        var output = xdotool.StandardOutput.ReadToEnd();
        xdotool.WaitForExit();
        return output;
    }

    // Xvfb keeps its screen in an XWD file: a big-endian header, a colour map, then the pixels.
    SKBitmap Screenshot()
    {
        using var file = File.Open(Path.Combine(folder, "Xvfb_screen0"), FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var header = new byte[24];
        file.ReadExactly(header);
        int Field(int number) => System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(number * 4));
        var screen = new SKBitmap(Field(4), Field(5), SKColorType.Bgra8888, SKAlphaType.Opaque);
        var pixels = screen.GetPixelSpan();
        file.Seek(-pixels.Length, SeekOrigin.End);
        file.ReadExactly(pixels);
        for (var alpha = 3; alpha < pixels.Length; alpha += 4)
            pixels[alpha] = 255;
        return screen;
    }
}
