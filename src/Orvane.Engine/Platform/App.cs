namespace Orvane.Engine;

/// <summary>The kind of device that the game behaves as.</summary>
public enum Platform { Android, IPhonePlayer, Desktop }

/// <summary>What the game knows of, and may ask of, the program around it.</summary>
public static class App
{
    public static Platform Platform { get; set; }

    /// <summary>The English name of the system's language, such as "Korean" or "ChineseSimplified".</summary>
    public static string SystemLanguage { get; set; } = "English";

    public static bool IsOnline { get; set; } = true;
    public static int TargetFrameRate { get; set; } = 60;
    public static bool KeepScreenAwake { get; set; }
    public static bool IsQuitting { get; private set; }

    /// <summary>Ends the program after this frame.</summary>
    public static void Quit() => IsQuitting = true;

    internal static void Reset(Host host)
    {
        (Platform, SystemLanguage) = (host.Platform, host.SystemLanguage);
        (IsOnline, TargetFrameRate, KeepScreenAwake, IsQuitting) = (true, 60, false, false);
    }
}
