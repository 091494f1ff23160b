using SkiaSharp;

namespace Orvane.Desktop;

/// <summary>The resizable window. The stage is fitted into it and drawn at its real resolution, or stretched where the processor paints.</summary>
sealed unsafe class Window : IDisposable
{
    const int IconSide = 128, MinimumWidth = 640, MinimumHeight = 360;

    /// <summary>The share of the display's free room that a new window takes at most, leaving space for its frame and the desktop.</summary>
    const float Comfortable = 0.9f;

    readonly SDL_Window* handle;
    readonly IScreen screen;
    readonly WindowPlace.Keeper place;
    readonly SDL_Cursor* arrow, hand, beam;
    SDL_Cursor* cursor;
    SKSizeI pixels;
    StageFit fit;
    Task<byte[]?>? iconPixels;
    TextField? typingIn;
    bool keepsAwake;

    /// <param name="placeFile">Where the window's place and size are kept from one start to the next.</param>
    public Window(string title, string icon, string placeFile)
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
            throw StartupException.Of("Start_NoDisplay", SDL_GetError());
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, GpuScreen.StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        place = new(placeFile, StartingPlace(WindowPlace.Read(placeFile)), TimeProvider.System);
        handle = Create(title, place.Place);
        screen = ChooseScreen();
        SDL_SetWindowMinimumSize(handle, MinimumWidth, MinimumHeight);
        arrow = SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_DEFAULT);
        hand = SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER);
        beam = SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_TEXT);
        iconPixels = Task.Run(() => Texture.FromPicture(icon, IconSide, IconSide)?.ToPng());
        FitStage();
    }

    float Density => SDL_GetWindowPixelDensity(handle);

    bool IsFullScreen => (SDL_GetWindowFlags(handle) & SDL_WindowFlags.SDL_WINDOW_FULLSCREEN) != 0;

    /// <summary>The window's size in pixels, and the size of the frames painted for it.</summary>
    public (SKSizeI Window, SKSizeI Painted) Pixels => (pixels, fit.IsStretched ? fit.Painted : pixels);

    /// <summary>A point of the window, as the mouse reports it, on the stage.</summary>
    public Vector2 ToStage(float x, float y) => fit.ToStage(new Vector2(x, y) * Density);

    /// <summary>The system has drawn over the window, or lost what it showed.</summary>
    public void Exposed() => screen.ShowWhole();

    public void ToggleFullScreen()
    {
        var wanted = !place.WantsFullScreen;
        SDL_SetWindowFullscreen(handle, wanted);
        place.Note(fullScreen: wanted);
    }

    /// <summary>Notes a move, a new size or a change to or from full screen, which the system may also make of its own accord.</summary>
    /// <param name="fullScreen">Whether the window has just gone to or left full screen, if that is what happened.</param>
    public void FollowPlace(bool? fullScreen = null)
    {
        var wanted = fullScreen ?? place.WantsFullScreen;
        int x = 0, y = 0, width = 0, height = 0;
        // On the way to full screen the window moves and grows before it is marked so: that is not a place to come back to.
        var isWindowed = !wanted && !IsFullScreen && SDL_GetWindowPosition(handle, &x, &y) && SDL_GetWindowSize(handle, &width, &height);
        place.Note(isWindowed ? new(x, y, width, height, FullScreen: false) : null, wanted);
    }

    /// <summary>The place was written down in a profile that has since been removed and made again: it is written once more.</summary>
    public void PlaceLost() => place.Note();

    /// <summary>Follows a change of the window's size. Pictures are made for the scale that the stage is painted at.</summary>
    public void FitStage()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(handle, &width, &height);
        if (pixels == new SKSizeI(width, height) || width <= 0 || height <= 0)
            return;
        pixels = new(width, height);
        fit = StageFit.Of(pixels, screen.PaintsOnProcessor);
        Stage.PixelScale = fit.PaintScale;
    }

    public void Present()
    {
        Stage.Draw(screen.BeginFrame(pixels, fit));
        screen.ShowFrame();
        FollowGame();
    }

    public void Dispose()
    {
        place.Keep();
        screen.Dispose();
        SDL_Quit();
    }

    /// <summary>
    /// Where the player left the window, while that still lies on a display and fits it; otherwise the largest size of the
    /// stage's shape that fits comfortably on the main display, in its middle.
    /// </summary>
    static WindowPlace StartingPlace(WindowPlace? last)
    {
        SDL_Rect room;
        if (last is { Width: >= MinimumWidth, Height: >= MinimumHeight } && FreeRoomAt(last.X + last.Width / 2, last.Y + last.Height / 2) is { } shown
            && last.Width <= shown.w && last.Height <= shown.h)
            return last;
        var display = SDL_GetPrimaryDisplay();
        if (!SDL_GetDisplayUsableBounds(display, &room))
            room = new() { w = (int)Stage.Width, h = (int)Stage.Height };
        // Whole steps of the stage's sixteen by nine keep its shape exact.
        var steps = Math.Max(MinimumWidth / 16, (int)(Math.Min(room.w / 16f, room.h / 9f) * Comfortable));
        var centred = (int)SDL_WINDOWPOS_CENTERED_DISPLAY(display);
        return new(centred, centred, 16 * steps, 9 * steps, FullScreen: last?.FullScreen == true);
    }

    /// <summary>Opens the window where it belongs at once, so that nothing moves it there after it is shown.</summary>
    static SDL_Window* Create(string title, WindowPlace place)
    {
        var asked = SDL_CreateProperties();
        SDL_SetStringProperty(asked, SDL_PROP_WINDOW_CREATE_TITLE_STRING, title);
        SDL_SetNumberProperty(asked, SDL_PROP_WINDOW_CREATE_X_NUMBER, place.X);
        SDL_SetNumberProperty(asked, SDL_PROP_WINDOW_CREATE_Y_NUMBER, place.Y);
        SDL_SetNumberProperty(asked, SDL_PROP_WINDOW_CREATE_WIDTH_NUMBER, place.Width);
        SDL_SetNumberProperty(asked, SDL_PROP_WINDOW_CREATE_HEIGHT_NUMBER, place.Height);
        SDL_SetNumberProperty(asked, SDL_PROP_WINDOW_CREATE_FLAGS_NUMBER, (long)(SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | (place.FullScreen ? SDL_WindowFlags.SDL_WINDOW_FULLSCREEN : 0)));
        var window = SDL_CreateWindowWithProperties(asked);
        SDL_DestroyProperties(asked);
        return window;
    }

    /// <summary>The free room of the display that a point lies on, if it lies on one.</summary>
    static SDL_Rect? FreeRoomAt(int x, int y)
    {
        var point = new SDL_Point { x = x, y = y };
        SDL_Rect bounds, room;
        var display = SDL_GetDisplayForPoint(&point);
        return display != 0 && SDL_GetDisplayBounds(display, &bounds) && SDL_PointInRect(&point, &bounds) && SDL_GetDisplayUsableBounds(display, &room)
            ? room : null;
    }

    IScreen ChooseScreen()
    {
        var gpu = new GpuScreen(handle);
        if (!gpu.PaintsOnProcessor || Environment.GetEnvironmentVariable("ORVANE_OPENGL") == "1" || !HasPlainPixels())
            return gpu;
        gpu.Dispose();
        return new SoftwareScreen(handle);
    }

    bool HasPlainPixels() => SDL_GetWindowSurface(handle) is var surface && surface != null
        && surface->format is SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888;

    /// <summary>Brings the icon, the cursor, text entry and the screen saver into line with the game.</summary>
    void FollowGame()
    {
        place.KeepOnceSettled();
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
        var (corner, size) = (fit.ToWindow(topLeft) / Density, field.Size * fit.Scale / Density);
        var area = new SDL_Rect { x = (int)corner.X, y = (int)corner.Y, w = (int)size.X, h = (int)size.Y };
        SDL_SetTextInputArea(handle, &area, 0);
        SDL_StartTextInput(handle);
    }
}
