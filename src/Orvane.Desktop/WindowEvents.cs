/*
 * Drains SDL's event queue and sends each event one of two ways. Pump first offers it to
 * Translate, which makes pointer, wheel, key and text events into input for the game; what yields
 * null goes to Handle, which deals with quitting, full screen and changes to the window, and
 * ignores the rest. Mouse positions pass through the window, so the game receives them in stage
 * coordinates.
 */
using static SDL.SDL_EventType;

namespace Orvane.Desktop;

/// <summary>Turns the window's event queue into the engine's input. Nothing is polled, so no click is too quick.</summary>
sealed unsafe class WindowEvents(Window window)
{
    const SDL_Keymod Shortcut = SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI;

    public bool IsMinimised { get; private set; }

    /// <summary>Handles all pending events, after waiting up to so long for the first.</summary>
    public void Pump(int waitMilliseconds = 0)
    {
        SDL_Event next;
        // Only the first call may wait; the polls after it return at once, so the loop ends as
        // soon as the queue is empty.
        for (bool any = SDL_WaitEventTimeout(&next, waitMilliseconds); any; any = SDL_PollEvent(&next))
        {
            if (Translate(next) is { } input)
                Input.Post(input);
            else
                Handle(next);
        }
    }

    /// <summary>
    /// Editing keys act again while held, but Escape and Enter count once per press. Alt with
    /// Return gives null here, so that it reaches Handle and switches full screen without also
    /// entering anything; the keypad's Enter stays Enter even with Alt.
    /// </summary>
    static Key? Meaning(SDL_KeyboardEvent key) => key.key switch
    {
        SDL_Keycode.SDLK_ESCAPE when !key.repeat => Key.Back,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER when !key.repeat && !IsFullScreenKey(key) => Key.Enter,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_DELETE => Key.Delete,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_HOME => Key.Home,
        SDL_Keycode.SDLK_END => Key.End,
        SDL_Keycode.SDLK_V when (key.mod & Shortcut) != 0 => Key.Paste,
        SDL_Keycode.SDLK_A when (key.mod & Shortcut) != 0 => Key.SelectAll,
        _ => null,
    };

    static bool IsFullScreenKey(SDL_KeyboardEvent key) => key.key == SDL_Keycode.SDLK_F11 || (key.key == SDL_Keycode.SDLK_RETURN && (key.mod & SDL_Keymod.SDL_KMOD_ALT) != 0);

    /// <summary>
    /// Both wheel axes become one number: y of 1 gives 1, and x of 1 gives -1, so scrolling right
    /// counts as scrolling down.
    /// </summary>
    InputEvent? Translate(SDL_Event e) => e.Type switch
    {
        SDL_EVENT_MOUSE_MOTION => new InputEvent.Move(window.ToStage(e.motion.x, e.motion.y)),
        SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT =>
            new InputEvent.Down(window.ToStage(e.button.x, e.button.y), IsDouble: e.button.clicks == 2),
        SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT => new InputEvent.Up(window.ToStage(e.button.x, e.button.y)),
        SDL_EVENT_MOUSE_WHEEL => new InputEvent.Wheel(e.wheel.y - e.wheel.x),
        SDL_EVENT_KEY_DOWN when Meaning(e.key) is { } key => new InputEvent.Press(key),
        SDL_EVENT_TEXT_INPUT => new InputEvent.Type(e.text.GetText() ?? ""),
        SDL_EVENT_TEXT_EDITING => new InputEvent.Compose(e.edit.GetText() ?? ""),
        _ => null,
    };

    void Handle(SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EVENT_QUIT: App.Quit(); break;
            case SDL_EVENT_KEY_DOWN when !e.key.repeat && IsFullScreenKey(e.key): window.ToggleFullScreen(); break;
            case SDL_EVENT_WINDOW_MINIMIZED: SetMinimised(true); break;
            case SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED: SetMinimised(false); break;
            case SDL_EVENT_WINDOW_EXPOSED: window.Exposed(); break;
            case SDL_EVENT_WINDOW_MOVED or SDL_EVENT_WINDOW_RESIZED: window.FollowPlace(); break;
            case SDL_EVENT_WINDOW_ENTER_FULLSCREEN: window.FollowPlace(fullScreen: true); break;
            case SDL_EVENT_WINDOW_LEAVE_FULLSCREEN: window.FollowPlace(fullScreen: false); break;
        }
    }

    void SetMinimised(bool minimised)
    {
        // A window can be maximised or restored without having been minimised, so the stage is
        // told only when the state really changes.
        if (IsMinimised != minimised)
            Stage.Pause(IsMinimised = minimised);
    }
}
