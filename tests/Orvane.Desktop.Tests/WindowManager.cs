using System.Runtime.InteropServices;

namespace Orvane.Desktop.Tests;

/// <summary>The one thing that the tests need of a window manager and that xdotool cannot do without one.</summary>
static class WindowManager
{
    const string X11 = "libX11.so.6";
    const int ClientMessage = 33, EventWords = 24;

    /// <summary>Asks a window to close, as the button in its title bar would.</summary>
    public static void Close(string display, nint window)
    {
        var connection = XOpenDisplay(display);
        Assert.NotEqual(0, connection);
        var (protocols, delete) = (XInternAtom(connection, "WM_PROTOCOLS", false), XInternAtom(connection, "WM_DELETE_WINDOW", false));

        // An XClientMessageEvent, word by word: its type, and from the fifth word on the window, the message, its format and its data.
        var message = new nint[EventWords];
        (message[0], message[4], message[5], message[6], message[7]) = (ClientMessage, window, protocols, 32, delete);
        Assert.NotEqual(0, XSendEvent(connection, window, false, 0, message));
        _ = XCloseDisplay(connection);
    }

    [DllImport(X11)]
    static extern nint XOpenDisplay(string name);

    [DllImport(X11)]
    static extern nint XInternAtom(nint display, string name, bool onlyIfExists);

    [DllImport(X11)]
    static extern int XSendEvent(nint display, nint window, bool propagate, nint mask, nint[] message);

    [DllImport(X11)]
    static extern int XCloseDisplay(nint display);
}
