/*
 * Passes requests for the clipboard, web addresses, programs and the player's language on to SDL
 * and the .NET process classes. An address that does not open, or a program that the system
 * refuses to start, is reported on the error stream instead of being thrown.
 */
using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Orvane.Desktop;

/// <summary>The real desktop: its clipboard, browser, mail program and language.</summary>
sealed class SystemShell : ISystemShell
{
    public string Clipboard { get => SDL_GetClipboardText() ?? ""; set => SDL_SetClipboardText(value); }

    /// <summary>The player's first language, by the name that the game knows it by.</summary>
    public static unsafe string Language()
    {
        using var locales = SDL_GetPreferredLocales();
        if (locales is not { Count: > 0 })
            return "English";
        // The first matching arm wins, so the Chinese regions must stand before the general zh: zh
        // with TW gives ChineseTraditional, while zh with CN or without a country gives
        // ChineseSimplified.
        return (Marshal.PtrToStringUTF8((nint)locales[0].language), Marshal.PtrToStringUTF8((nint)locales[0].country)) switch
        {
            ("ko", _) => "Korean",
            ("ja", _) => "Japanese",
            ("zh", "TW" or "HK" or "MO" or "Hant") => "ChineseTraditional",
            ("zh", _) => "ChineseSimplified",
            ("pt", _) => "Portuguese",
            ("fr", _) => "French",
            ("tr", _) => "Turkish",
            ("es", _) => "Spanish",
            ("ru", _) => "Russian",
            ("it", _) => "Italian",
            ("de", _) => "German",
            ("pl", _) => "Polish",
            _ => "English",
        };
    }

    public bool Open(Uri address)
    {
        if (SDL_OpenURL(address.AbsoluteUri))
            return true;
        Console.Error.WriteLine($"No program opens {address.Scheme} addresses: {SDL_GetError()}");
        return false;
    }

    public void Start(string program)
    {
        try
        {
            // Disposing only lets go of the handle to the process; the program itself runs on.
            Process.Start(program).Dispose();
        }
        catch (Win32Exception error)
        {
            Console.Error.WriteLine(error.Message);
        }
    }
}
