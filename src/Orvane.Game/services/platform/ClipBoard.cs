/*
 * Passes text to the host shell's clipboard, and does nothing without a shell.
 */
namespace Orvane.Game;

/// <summary>The system's clipboard.</summary>
public static class ClipBoard
{
    public static void ExportString(string exportData) => Stage.Host.Shell?.Clipboard = exportData;
}
