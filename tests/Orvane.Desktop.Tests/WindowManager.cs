using System.Runtime.InteropServices;

namespace Orvane.Desktop.Tests;

/// <summary>What the tests need of a window manager and that xdotool cannot do without one.</summary>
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

    /// <summary>
    /// The top-level window of that title, or 0. Unlike xdotool, this finds a window whose title is only in UTF-8, as a message box's is.
    /// </summary>
    public static nint Find(string display, string title)
    {
        var connection = XOpenDisplay(display);
        Assert.NotEqual(0, connection);
        var (name, text) = (XInternAtom(connection, "_NET_WM_NAME", false), XInternAtom(connection, "UTF8_STRING", false));
        try
        {
            if (XQueryTree(connection, XDefaultRootWindow(connection), out _, out _, out var children, out var count) == 0)
                return 0;
            var windows = new nint[count];
            Marshal.Copy(children, windows, 0, (int)count);
            _ = XFree(children);
            return Array.Find(windows, window => TitleOf(connection, window, name, text) == title);
        }
        finally
        {
            _ = XCloseDisplay(connection);
        }
    }

    static string? TitleOf(nint connection, nint window, nint name, nint text)
    {
        if (XGetWindowProperty(connection, window, name, 0, 256, false, text, out _, out _, out var length, out _, out var value) != 0 || value == 0)
            return null;
        var title = Marshal.PtrToStringUTF8(value, (int)length);
        _ = XFree(value);
        return title;
    }

    [DllImport(X11)]
    static extern nint XOpenDisplay(string name);

    [DllImport(X11)]
    static extern nint XDefaultRootWindow(nint display);

    [DllImport(X11)]
    static extern int XQueryTree(nint display, nint window, out nint root, out nint parent, out nint children, out uint count);

    [DllImport(X11)]
    static extern int XGetWindowProperty(nint display, nint window, nint property, nint offset, nint length, bool delete, nint type,
        out nint actualType, out int actualFormat, out nuint items, out nuint bytesAfter, out nint value);

    [DllImport(X11)]
    static extern int XFree(nint data);

    [DllImport(X11)]
    static extern nint XInternAtom(nint display, string name, bool onlyIfExists);

    [DllImport(X11)]
    static extern int XSendEvent(nint display, nint window, bool propagate, nint mask, nint[] message);

    [DllImport(X11)]
    static extern int XCloseDisplay(nint display);
}
