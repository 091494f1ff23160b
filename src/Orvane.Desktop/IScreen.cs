using SkiaSharp;

namespace Orvane.Desktop;

/// <summary>A way of getting a frame into the window.</summary>
interface IScreen : IDisposable
{
    /// <summary>A canvas of the window's size in pixels.</summary>
    SKCanvas BeginFrame(SKSizeI pixels);

    void ShowFrame();
}
