using SkiaSharp;

namespace Orvane.Desktop;

/// <summary>A way of getting a frame into the window.</summary>
interface IScreen : IDisposable
{
    /// <summary>Whether frames are painted on the processor, where each of their pixels costs.</summary>
    bool PaintsOnProcessor { get; }

    /// <summary>A canvas on which the stage is painted at the fit's paint scale, with its top left corner at the origin.</summary>
    /// <param name="window">The window's size in pixels.</param>
    SKCanvas BeginFrame(SKSizeI window, StageFit fit);

    void ShowFrame();

    /// <summary>Shows the next frame whole, where the system has drawn over the window or lost what it showed.</summary>
    void ShowWhole();
}
