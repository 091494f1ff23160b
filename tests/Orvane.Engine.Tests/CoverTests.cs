using SkiaSharp;

namespace Orvane.Engine.Tests;

public class CoverTests : StageTest
{
    /// <summary>What lies wholly behind an opaque full-stage picture is not drawn, however that picture is moved, as long as it covers.</summary>
    [Theory]
    [InlineData(1f, 0f, 0f, false)]
    [InlineData(1.1f, 60f, 0f, false)]
    [InlineData(1.1f, 0f, -30f, false)]
    [InlineData(1f, 1f, 0f, true)]
    [InlineData(1.1f, 70f, 0f, true)]
    [InlineData(1.1f, 0f, 0f, true, 5f)]
    public void A_cover_hides_what_is_behind_while_it_reaches_past_every_edge(float scale, float x, float y, bool shows, float turn = 0)
    {
        var behind = new Counting();
        var scene = Show(new Node().Sized(Stage.Width, Stage.Height).At(0, 0));
        scene.Add(behind.Sized(10).At(0, 0));
        scene.Add(new Solid(Color.Black).Sized(Stage.Width, Stage.Height).At(0, 0).Rotated(turn)).Scale = new(scale);
        scene.Children[^1].Nudge = new(x, y);
        Stage.Layout();
        using var _ = Texture.Capture((int)Stage.Width, (int)Stage.Height, scene);
        Assert.Equal(shows, behind.Draws > 0);
    }

    /// <summary>
    /// The stage is cleared to black unless what it draws first is opaque and covers it all, so a frame never shows what the canvas held
    /// before: not through a picture's clear parts, a translucent cover, a clip, or a backdrop whose pixels are not ready yet.
    /// </summary>
    [Theory]
    [InlineData("nothing")]
    [InlineData("an opaque backdrop")]
    [InlineData("an opaque backdrop, shaken")]
    [InlineData("an opaque colour")]
    [InlineData("an opaque colour, not the whole stage")]
    [InlineData("a translucent colour")]
    [InlineData("a picture with clear parts")]
    [InlineData("a clip first")]
    [InlineData("a backdrop not ready")]
    public void The_stage_never_shows_what_lay_on_the_canvas_before(string first)
    {
        Stage.Start(new() { OnError = Errors.Add, OnMissing = _ => { }, WaitsForPictures = first != "a backdrop not ready" });
        var full = new Vector2(Stage.Width, Stage.Height);
        Node cover = first switch
        {
            "nothing" => new Node(),
            "an opaque backdrop" or "a backdrop not ready" => new Backdrop("Images/Lobby/L_MAIN"),
            "an opaque backdrop, shaken" => new Backdrop("Images/Lobby/L_MAIN") { Scale = new(1.1f), Nudge = new(20.5f, -7.3f) },
            "an opaque colour" => new Solid(new Color(0.2f, 0.6f, 0.3f)).Sized(full.X, full.Y),
            "an opaque colour, not the whole stage" => new Solid(new Color(0.2f, 0.6f, 0.3f)).Sized(full.X - 2, full.Y),
            "a translucent colour" => new Solid(new Color(0.2f, 0.6f, 0.3f, 0.5f)).Sized(full.X, full.Y),
            "a picture with clear parts" => new Sprite("Images/Fx/glow").Sized(full.X, full.Y),
            _ => new Node().Sized(100).Clipped(),
        };
        if (first == "a clip first")
            cover.Add(new Solid(Color.White).Sized(full.X, full.Y));
        Show(cover.At(0, 0));
        Show(new Solid(Color.White).Sized(40).At(100, 50));
        var expected = Painted(SKColors.Black, recorded: false);
        Assert.Equal(expected, Painted(SKColors.Red, recorded: false));
        // The window records the frame and plays it back band by band.
        Assert.Equal(expected, Painted(SKColors.Red, recorded: true));
        Assert.Empty(Errors);

        static byte[] Painted(SKColor before, bool recorded)
        {
            var size = SKRect.Create(Stage.Width, Stage.Height);
            using var surface = SKSurface.Create(new SKImageInfo((int)size.Width, (int)size.Height, SKColorType.Bgra8888, SKAlphaType.Premul));
            surface.Canvas.Clear(before);
            if (!recorded)
                Stage.Draw(surface.Canvas);
            else
            {
                using var recorder = new SKPictureRecorder();
                Stage.Draw(recorder.BeginRecording(size));
                using var frame = recorder.EndRecording();
                surface.Canvas.DrawPicture(frame);
            }
            return surface.PeekPixels().GetPixelSpan().ToArray();
        }
    }

    sealed class Counting : Node
    {
        public int Draws { get; private set; }

        protected override void Draw(Painter painter) => Draws++;
    }
}
