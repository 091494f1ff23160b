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

    /// <summary>
    /// Gives memory that nothing uses back to the system, at a moment when a pause goes unseen, such as a change of scene. Pixels of
    /// dropped labels and pictures are freed by their finalizers, and the collector keeps room it has once needed unless told not to.
    /// </summary>
    public static void ReleaseMemory()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        Stage.Host.ReturnFreedMemory?.Invoke();
    }

    internal static void Reset(Host host)
    {
        (Platform, SystemLanguage) = (host.Platform, host.SystemLanguage);
        (IsOnline, TargetFrameRate, KeepScreenAwake, IsQuitting) = (true, 60, false, false);
    }
}
