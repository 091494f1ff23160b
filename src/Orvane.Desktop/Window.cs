using SkiaSharp;

namespace Orvane.Desktop;

/// <summary>The resizable window. The stage is fitted into it and drawn at its real resolution.</summary>
sealed unsafe class Window : IDisposable
{
    const int IconSide = 128;

    readonly SDL_Window* handle;
    readonly IScreen screen;
    readonly SDL_Cursor* arrow, hand, beam;
    SDL_Cursor* cursor;
    SKSizeI pixels;
    Vector2 margin;
    Task<byte[]?>? iconPixels;
    TextField? typingIn;
    bool keepsAwake;

    public Window(string title, string icon)
    {
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1"u8);
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1"u8);
        SDL_SetHint(SDL_HINT_MOUSE_DOUBLE_CLICK_TIME, "300"u8);
        SDL_SetHint(SDL_HINT_MOUSE_DOUBLE_CLICK_RADIUS, "6"u8);
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition"u8);
        SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0"u8);
        // Left to itself SDL falls back to drawing off screen, and the game would run unseen.
        if (OperatingSystem.IsLinux())
            SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, "x11,wayland"u8, SDL_HintPriority.SDL_HINT_DEFAULT);
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new StartupException($"there is no display ({SDL_GetError()}).");
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, GpuScreen.StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        var size = StartingSize();
        handle = SDL_CreateWindow(title, size.Width, size.Height,
            SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
        screen = ChooseScreen();
        SDL_SetWindowMinimumSize(handle, 640, 360);
        arrow = SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_DEFAULT);
        hand = SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER);
        beam = SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_TEXT);
        iconPixels = Task.Run(() => Texture.FromPicture(icon, IconSide, IconSide)?.ToPng());
        FitStage();
    }

    float Density => SDL_GetWindowPixelDensity(handle);

    /// <summary>A point of the window, as the mouse reports it, on the stage.</summary>
    public Vector2 ToStage(float x, float y)
    {
        var units = (new Vector2(x, y) * Density - margin) / Stage.PixelScale;
        return new(units.X - Stage.Width / 2, Stage.Height / 2 - units.Y);
    }

    public void ToggleFullScreen() => SDL_SetWindowFullscreen(handle, (SDL_GetWindowFlags(handle) & SDL_WindowFlags.SDL_WINDOW_FULLSCREEN) == 0);

    /// <summary>Follows a change of the window's size.</summary>
    public void FitStage()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(handle, &width, &height);
        if (pixels == new SKSizeI(width, height) || width <= 0 || height <= 0)
            return;
        pixels = new(width, height);
        var scale = Stage.PixelScale = Math.Min(width / Stage.Width, height / Stage.Height);
        margin = Vector2.Round((new Vector2(width, height) - new Vector2(Stage.Width, Stage.Height) * scale) / 2);
    }

    public void Present()
    {
        var canvas = screen.BeginFrame(pixels);
        canvas.Clear(SKColors.Black);
        canvas.SetMatrix(SKMatrix.CreateTranslation(margin.X, margin.Y));
        Stage.Draw(canvas);
        screen.ShowFrame();
        FollowGame();
    }

    public void Dispose()
    {
        screen.Dispose();
        SDL_Quit();
    }

    static SKSizeI StartingSize()
    {
        SDL_Rect room;
        var display = SDL_GetPrimaryDisplay();
        var scale = Math.Max(1, SDL_GetDisplayContentScale(display));
        if (SDL_GetDisplayUsableBounds(display, &room))
            scale = Math.Min(scale, Math.Min(room.w / Stage.Width, room.h / Stage.Height));
        return new((int)(Stage.Width * scale), (int)(Stage.Height * scale));
    }

    IScreen ChooseScreen()
    {
        var gpu = new GpuScreen(handle);
        if (!gpu.IsEmulated || Environment.GetEnvironmentVariable("ORVANE_OPENGL") == "1" || !HasPlainPixels())
            return gpu;
        gpu.Dispose();
        return new SoftwareScreen(handle);
    }

    bool HasPlainPixels() => SDL_GetWindowSurface(handle) is var surface && surface != null
        && surface->format is SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888;

    /// <summary>Brings the icon, the cursor, text entry and the screen saver into line with the game.</summary>
    void FollowGame()
    {
        if (iconPixels is { IsCompleted: true })
            SetIcon(Interlocked.Exchange(ref iconPixels, null).Result);
        var wanted = Input.Hovered switch { Button { Enabled: true } => hand, TextField => beam, _ => arrow };
        if (cursor != wanted)
            SDL_SetCursor(cursor = wanted);
        if (typingIn != Input.Focused)
            EnterText(typingIn = Input.Focused);
        if (keepsAwake != App.KeepScreenAwake)
            _ = (keepsAwake = App.KeepScreenAwake) ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
    }

    void SetIcon(byte[]? png)
    {
        if (png == null)
            return;
        using var bitmap = SKBitmap.Decode(png, new SKImageInfo(IconSide, IconSide, SKColorType.Bgra8888, SKAlphaType.Unpremul));
        var icon = SDL_CreateSurfaceFrom(IconSide, IconSide, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, bitmap.GetPixels(), bitmap.RowBytes);
        SDL_SetWindowIcon(handle, icon);
        SDL_DestroySurface(icon);
    }

    void EnterText(TextField? field)
    {
        if (field == null)
        {
            SDL_StopTextInput(handle);
            return;
        }
        // An input method puts its list of candidates under this box.
        var topLeft = new Vector2(Stage.Width / 2 + field.WorldPosition.X, Stage.Height / 2 - field.WorldPosition.Y) - field.Size / 2;
        var (corner, size) = ((topLeft * Stage.PixelScale + margin) / Density, field.Size * Stage.PixelScale / Density);
        var area = new SDL_Rect { x = (int)corner.X, y = (int)corner.Y, w = (int)size.X, h = (int)size.Y };
        SDL_SetTextInputArea(handle, &area, 0);
        SDL_StartTextInput(handle);
    }
}
