using SkiaSharp;

namespace Orvane.Engine.Tests;

public class LightTests : StageTest
{
    const string Glow = "Images/Fx/glow";
    const int Side = 200;

    /// <summary>
    /// Lights are drawn from pixels of their own, with their colour baked in or folded into their opacity. Each way must look like the
    /// ordinary pixels added through a colour filter, where two lights overlap on a bright ground and where they are turned.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f, 1f, false, 0f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.7f, false, 0f)]
    [InlineData(1f, 0.4f, 0.2f, 1f, false, 30f)]
    [InlineData(1f, 0.4f, 0.2f, 0.6f, true, 30f)]
    [InlineData(0.3f, 0.9f, 0.6f, 1f, true, 0f)]
    public void A_light_adds_as_much_as_its_pixels_added_through_a_filter(float r, float g, float b, float a, bool baked, float turn)
    {
        using var added = Texture.FromPicture(Glow, Side, Side)!;
        var tints = new[] { new Color(r, g, b, a), new Color(b, r, g) };
        var lights = Picture(tints, turn, (light, _) => light.Picture = Glow, baked);
        var expected = Picture(tints, turn, (light, _) => light.Texture = added, baked: false);
        Assert.InRange(Difference(lights, expected), 0, 2);
    }

    /// <summary>
    /// A light is mostly given its colour while it is hidden. Its copy is made then, by the workers, and until it is ready the plain
    /// pixels are tinted as they are drawn: either way it shows in its colour.
    /// </summary>
    [Fact]
    public void A_light_coloured_while_hidden_has_its_copy_made_before_it_shows()
    {
        Stage.Start(new() { OnError = Errors.Add, OnMissing = _ => { }, WaitsForPictures = false });
        var (side, tint) = (Side + 13, new Color(0.9f, 0.5f, 0.1f));
        using var added = Texture.FromPicture(Glow, side, side)!;
        var light = Show(new Sprite(Glow) { BakesTint = true }.Sized(side).Additive().At(0, 0));
        Assert.True(Arrives(() => Pictures.Ready(Glow, new(side), Crop.Whole, light: true) != null));
        light.Tint = tint;
        var expected = Capture(new Sprite { Texture = added }.Sized(side).Tinted(tint).Additive().At(0, 0));
        Assert.InRange(Difference(Capture(light), expected), 0, 2);

        light.SetActive(false);
        light.Tint = Color.White;
        light.Tint = tint with { G = 0.2f };
        Assert.True(Arrives(() => Pictures.Ready(Glow, new(side), Crop.Whole, light: true, tint with { G = 0.2f }) != null));
        light.SetActive(true);
        expected = Capture(new Sprite { Texture = added }.Sized(side).Tinted(tint with { G = 0.2f }).Additive().At(0, 0));
        Assert.InRange(Difference(Capture(light), expected), 0, 2);
        Assert.Empty(Errors);

        static bool Arrives(Func<bool> ready) => SpinWait.SpinUntil(() =>
        {
            Pictures.TakeFinished();
            return ready();
        }, TimeSpan.FromSeconds(30));
    }

    static byte[] Capture(Sprite light)
    {
        var scene = Show(new Node().Sized(Stage.Width, Stage.Height).At(0, 0));
        scene.Add(new Solid(new(0.6f, 0.3f, 0.8f)).Sized(Stage.Width, Stage.Height).At(0, 0));
        var place = light.Parent;
        scene.Add(light);
        using var picture = Texture.Capture((int)Stage.Width, (int)Stage.Height, scene);
        place?.Add(light);
        scene.Destroy();
        using var bitmap = SKBitmap.Decode(picture.ToPng());
        return bitmap.Bytes;
    }

    static byte[] Picture(Color[] tints, float turn, Action<Sprite, int> give, bool baked)
    {
        var lights = tints.Select((tint, i) =>
        {
            var light = new Sprite { BakesTint = baked }.Sized(Side).Tinted(tint).Additive().Rotated(turn).At(i * Side / 2, 0);
            give(light, i);
            return light;
        });
        var scene = Show(new Node().Sized(Stage.Width, Stage.Height).At(0, 0));
        scene.Add(new Solid(new(0.6f, 0.3f, 0.8f)).Sized(Stage.Width, Stage.Height).At(0, 0));
        foreach (var light in lights)
            scene.Add(light);
        Stage.Layout();
        using var picture = Texture.Capture((int)Stage.Width, (int)Stage.Height, scene);
        scene.Destroy();
        using var bitmap = SKBitmap.Decode(picture.ToPng());
        return bitmap.Bytes;
    }

    static int Difference(byte[] one, byte[] other) => one.Zip(other, (a, b) => Math.Abs(a - b)).Max();
}
