/*
 * Counts how often a skin is painted to see when its raster is kept between frames and when it is
 * dropped. Counted makes a skin whose paint callback adds one to its name's entry in paints, and
 * Draw runs a whole stage frame onto the surface. A repeat draw that leaves the count alone was
 * served from a kept raster.
 */
using SkiaSharp;

namespace Orvane.Engine.Tests;

/// <summary>A skin the size of a large panel takes almost 3 MB a raster, so a few sizes of it exceed what all skins may hold.</summary>
public class SkinTests : StageTest
{
    readonly Dictionary<string, int> paints = [];
    readonly SKSurface surface = SKSurface.Create(new SKImageInfo((int)Stage.Width, (int)Stage.Height));

    [Fact]
    public void A_size_no_longer_drawn_is_let_go_once_skins_hold_too_much_and_the_one_on_show_is_kept()
    {
        Show(new Node { Skin = Counted("backdrop") }.Sized(1000, 700));
        var panel = Show(new Node { Skin = Counted("panel") }.Sized(1000, 700));
        Draw();
        for (var width = 990; width > 900; width -= 10)
        {
            panel.Sized(width, 700);
            Draw();
        }
        panel.Sized(1000, 700);
        Draw();
        Assert.Equal(1, paints["backdrop"]);
        // One paint at 1000, nine for widths 990 down to 910, and one more at 1000 because the
        // first raster was let go.
        Assert.Equal(11, paints["panel"]);
    }

    [Fact]
    public void Skins_on_show_are_painted_once_however_much_they_hold()
    {
        for (var panel = 0; panel < 6; panel++)
            Show(new Node { Skin = Counted($"panel {panel}") }.Sized(1000, 700));
        for (var frame = 0; frame < 5; frame++)
            Draw();
        Assert.All(paints.Values, count => Assert.Equal(1, count));
    }

    Skin Counted(string name) => new(0, 0, _ => paints[name] = paints.GetValueOrDefault(name) + 1);

    void Draw() => Stage.Frame(1f / 60, surface.Canvas);
}
