/*
 * Checks how the stage is fitted into a window, how mouse positions are carried between the two,
 * and which renderers count as running on the processor. StageFit.Of takes the window's size and
 * who paints; the fit it returns holds the scale shown, the scale painted, and the smaller frame
 * to stretch if there is one. The figures follow from a stage of 1280×720.
 */
using System.Numerics;
using SkiaSharp;

namespace Orvane.Desktop.Tests;

public class StageFitTests
{
    [Theory]
    [InlineData(2304, 1296, true, 1, 1280, 720)]
    [InlineData(3840, 2160, true, 1, 1280, 720)]
    [InlineData(1280, 720, true, 1, 0, 0)]
    [InlineData(1152, 648, true, 0.9f, 0, 0)]
    [InlineData(2304, 1296, false, 1.8f, 0, 0)]
    [InlineData(3840, 2160, false, 3, 0, 0)]
    public void The_processor_paints_no_finer_than_the_stage_and_stretches_the_frame_while_a_graphics_card_paints_every_pixel(
        int width, int height, bool onProcessor, float paintScale, int paintedWidth, int paintedHeight)
    {
        var fit = StageFit.Of(new(width, height), onProcessor);
        Assert.Equal(paintScale, fit.PaintScale, 3);
        // The shown scale is the same whoever paints: 2304 / 1280 = 1.8, even where the processor
        // paints at 1 and stretches.
        Assert.Equal(Math.Min(width / Stage.Width, height / Stage.Height), fit.Scale, 3);
        Assert.Equal(paintedWidth > 0, fit.IsStretched);
        if (fit.IsStretched)
            Assert.Equal(new SKSizeI(paintedWidth, paintedHeight), fit.Painted);
    }

    [Theory, InlineData(true), InlineData(false)]
    public void A_stretched_stage_still_meets_the_mouse_where_it_is_shown(bool onProcessor)
    {
        // Wider than the stage: black bands left and right.
        var fit = StageFit.Of(new(2560, 1080), onProcessor);
        // The height decides: 1080 / 720 = 1.5 is less than 2560 / 1280 = 2. The stage is 1920
        // wide, and the 640 left over make two bands of 320.
        Assert.Equal(SKRect.Create(320, 0, 1920, 1080), fit.Shown);
        Assert.Equal(new Vector2(-640, 360), fit.ToStage(new(320, 0)));
        Assert.Equal(new Vector2(0, 0), fit.ToStage(new(1280, 540)));
        // ToWindow counts from the stage's top left corner, while ToStage answers from its centre
        // with y upwards: 320 + 1280 × 1.5 = 2240.
        Assert.Equal(new Vector2(2240, 1080), fit.ToWindow(new(Stage.Width, Stage.Height)));
    }

    /// <summary>
    /// LLVM in a name is not enough to tell: the Radeon driver names it too, yet runs on a card.
    /// </summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 19.1.7, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Google SwiftShader", true)]
    [InlineData("GDI Generic", true)]
    [InlineData("Microsoft Basic Render Driver", true)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData("AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.6, DRM 3.49)", false)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("Apple M2", false)]
    public void OpenGL_is_told_to_run_on_the_processor_by_the_name_of_its_renderer(string renderer, bool emulated) =>
        Assert.Equal(emulated, GpuScreen.IsEmulator(renderer));
}
