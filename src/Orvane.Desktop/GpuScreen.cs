/*
 * Draws each frame with Skia straight into the window's framebuffer, or into an offscreen stage
 * that is then scaled onto it. BeginFrame keeps the fit and returns the canvas to paint on;
 * ShowFrame goes by that same fit, so the two are called in turn for each frame. Both surfaces
 * outlive the frame and are made again only when their size changes. Everything is drawn through
 * the OpenGL context that the constructor makes, which is destroyed last.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Orvane.Desktop;

/// <summary>Skia on the window's OpenGL context.</summary>
sealed unsafe class GpuScreen : IScreen
{
    public const int StencilBits = 8;

    const uint Rgba8 = 0x8058, RendererName = 0x1F01;
    const long TextureBudgetAtScaleOne = 48 << 20;

    static readonly string[] Emulators = ["llvmpipe", "softpipe", "SwiftShader", "GDI Generic", "Basic Render"];

    readonly SDL_Window* window;
    readonly SDL_GLContextState* context;
    readonly GRContext graphics;
    SKSurface? surface, stage;
    SKSizeI size, painted;
    StageFit fit;

    public GpuScreen(SDL_Window* window)
    {
        this.window = window;
        context = window == null ? null : SDL_GL_CreateContext(window);
        // Skia asks for EGL functions too, and GLX hands out stubs for any name at all.
        var gl = context == null ? null : GRGlInterface.Create(name => name.StartsWith("egl") ? 0 : SDL_GL_GetProcAddress(name));
        // A null window or a failed context leaves gl null, so these failures end in the same
        // exception as Skia's own refusal.
        graphics = (gl == null ? null : GRContext.CreateGl(gl)) ?? throw StartupException.Of("Start_NoOpenGL", SDL_GetError());
        SDL_GL_SetSwapInterval(1);
        var glGetString = (delegate* unmanaged<uint, nint>)SDL_GL_GetProcAddress("glGetString");
        PaintsOnProcessor = IsEmulator(Marshal.PtrToStringUTF8(glGetString(RendererName)) ?? "");
    }

    /// <summary>Whether this OpenGL runs on the processor, as in a virtual machine or a remote session.</summary>
    public bool PaintsOnProcessor { get; }

    /// <summary>Whether OpenGL that names its renderer so is emulated on the processor; a graphics card's driver names the card.</summary>
    public static bool IsEmulator(string renderer) => Emulators.Any(name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));

    public SKCanvas BeginFrame(SKSizeI window, StageFit fit)
    {
        this.fit = fit;
        if (window != size)
        {
            size = window;
            surface?.Dispose();
            // Framebuffer 0 is the window's own: the surface only wraps it, at a fixed size, and
            // so is wrapped anew when the window's size changes.
            using var target = new GRBackendRenderTarget(size.Width, size.Height, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
            surface = SKSurface.Create(graphics, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
            // The budget grows with the area: a pixel scale of 2 gives 4 × 48 = 192 MiB, while one
            // below 1 stays at 48.
            graphics.SetResourceCacheLimit((long)(TextureBudgetAtScaleOne * Math.Max(1, Stage.PixelScale * Stage.PixelScale)));
        }
        if (!fit.IsStretched)
        {
            var whole = surface!.Canvas;
            whole.Clear(SKColors.Black);
            // Set, not added to what is there: the canvas is kept between frames, and added
            // margins would pile up.
            whole.SetMatrix(SKMatrix.CreateTranslation(fit.Margin.X, fit.Margin.Y));
            return whole;
        }
        if (stage == null || painted != fit.Painted)
        {
            painted = fit.Painted;
            stage?.Dispose();
            stage = SKSurface.Create(graphics, budgeted: true, new SKImageInfo(fit.Painted.Width, fit.Painted.Height, SKColorType.Rgba8888));
        }
        stage.Canvas.Clear(SKColors.Black);
        return stage.Canvas;
    }

    public void ShowFrame()
    {
        if (fit.IsStretched && stage != null)
        {
            using var frame = stage.Snapshot();
            var whole = surface!.Canvas;
            // An unstretched frame leaves its margin's translation on this canvas, which would
            // shift the image.
            whole.ResetMatrix();
            whole.Clear(SKColors.Black);
            whole.DrawImage(frame, fit.Shown, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None));
        }
        graphics.Flush();
        SDL_GL_SwapWindow(window);
    }

    /// <remarks>Every frame is painted whole here.</remarks>
    public void ShowWhole()
    {
    }

    public void Dispose()
    {
        // Skia's objects go before the context, since freeing them still calls OpenGL.
        stage?.Dispose();
        surface?.Dispose();
        graphics.Dispose();
        SDL_GL_DestroyContext(context);
    }
}
