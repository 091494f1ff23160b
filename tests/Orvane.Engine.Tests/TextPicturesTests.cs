using SkiaSharp;

namespace Orvane.Engine.Tests;

/// <summary>The texts and skins new to a frame have their pixels made together, on several threads, before the frame is drawn.</summary>
public sealed class TextPicturesTests : StageTest
{
    static readonly Skin Plate = new(12, 3, pen => pen.Moved(2).Blur(10, 2, Color.Black).Fill(10, new Color(0.2f, 0.3f, 0.6f), new Color(0.1f, 0.1f, 0.3f)).Outline(10, 2, Color.White));
    static readonly Skin Ring = new(0, 4, pen => pen.Fill(999, new Color(0.9f, 0.6f, 0.1f)).Outline(999, 3, Color.Black));

    static readonly string[] Words = ["Missions 戦績", "[FF8040]Victory[-] ミッション", "[s]Old price[/s] 120", "شكرا لك", "Raid boss defeated", "対戦 Arena"];

    [Fact]
    public void A_frame_makes_its_new_texts_and_skins_together_and_only_those_it_draws()
    {
        var shown = Words.Select((word, i) => Show(new Label(Style with { Outline = i % 2 }) { Text = word }.Sized(300, 40).At(-300, 300 - i * 50))).ToList();
        // Two boxes of one size share a raster; a third of another size has its own.
        Show(new Node().Sized(200, 60).At(300, 200).Skinned(Plate));
        Show(new Node().Sized(200, 60).At(300, 280).Skinned(Plate));
        Show(new Node().Sized(80, 80).At(300, -200).Skinned(Plate));
        Show(new Label(Style) { Text = "Hidden" }.Sized(300, 40).At(300, 0).Skinned(Ring)).SetActive(false);
        Show(new Label(Style) { Text = "Faded out" }.Sized(300, 40).At(300, 50)).Alpha = 0;
        Show(new Label(Style) { Text = "" }.Sized(300, 40).At(300, 100));

        using var surface = SKSurface.Create(new SKImageInfo((int)Stage.Width, (int)Stage.Height));
        Stage.Draw(surface.Canvas);
        Assert.Equal((Words.Length, 2, 3), TextPictures.Last);

        Stage.Draw(surface.Canvas);
        Assert.Equal((0, 0, 0), TextPictures.Last);

        // A text that changes, and one that must shrink to a narrower box, are made again; alone, on the main thread.
        shown[0].Text = "Missions 戦績 3";
        Stage.Draw(surface.Canvas);
        Assert.Equal((1, 0, 0), TextPictures.Last);
        shown[1].Wide(120);
        Stage.Layout();
        Stage.Draw(surface.Canvas);
        Assert.Equal((1, 0, 0), TextPictures.Last);
        Assert.Empty(Errors);
    }

    /// <summary>Texts of every size and look, made many at a time on several threads, come out as each made alone.</summary>
    [Fact]
    public void Texts_made_on_several_threads_at_once_match_those_made_one_by_one()
    {
        var cases = Enumerable.Range(0, 48).Select(i =>
        {
            var block = new TextBlock();
            block.Read(Words[i % Words.Length], i % 3 == 0 ? Typeface.Regular : Typeface.Bold, markup: true);
            block.Break(i % 4 == 0 ? 3 : float.PositiveInfinity);
            return (Block: block, Size: 12 + i * 1.5f, Outline: i % 3 * 1.5f);
        }).ToList();
        byte[] Paint((TextBlock Block, float Size, float Outline) text)
        {
            using var image = TextRaster.Paint(text.Block, text.Size, Color.White, text.Outline, Color.Black, 0.5f, out _);
            using var pixels = SKBitmap.FromImage(image);
            return [.. pixels.Bytes, (byte)image.Width, (byte)image.Height];
        }
        // Each block is read by one thread at a time, as a label's is.
        var alone = cases.Select(Paint).ToList();
        for (var round = 0; round < 3; round++)
        {
            var together = new byte[cases.Count][];
            var threads = Enumerable.Range(0, 4).Select(t => new Thread(() =>
            {
                for (var i = t; i < cases.Count; i += 4)
                    together[i] = Paint(cases[i]);
            })).ToList();
            threads.ForEach(thread => thread.Start());
            threads.ForEach(thread => thread.Join());
            for (var i = 0; i < cases.Count; i++)
                Assert.True(alone[i].SequenceEqual(together[i]), $"text {i} differs");
        }
    }

    /// <summary>A frame whose texts and skins are all new looks as one whose texts and skins came one a frame.</summary>
    [Fact]
    public void Texts_and_skins_made_together_draw_as_those_made_one_at_a_time()
    {
        using var surface = SKSurface.Create(new SKImageInfo((int)Stage.Width, (int)Stage.Height));
        var labels = Words.Select((word, i) => Show(new Label(Style with { Outline = 2 }) { Text = word }.Sized(300, 40 + i * 4).At(0, 300 - i * 60)
            .Skinned(i % 2 == 0 ? Plate : Ring))).ToList();
        Stage.Draw(surface.Canvas);
        Assert.Equal((Words.Length, Words.Length, 3), TextPictures.Last);
        using var together = surface.Snapshot();

        Skin.Reset();
        labels.ForEach(label => label.SetActive(false));
        foreach (var label in labels)
        {
            label.SetActive(true);
            Stage.Layout();
            Stage.Draw(surface.Canvas);
            Assert.Equal((1, 1, 1), TextPictures.Last);
        }
        using var apart = surface.Snapshot();
        using var a = SKBitmap.FromImage(together);
        using var b = SKBitmap.FromImage(apart);
        Assert.True(a.Bytes.SequenceEqual(b.Bytes));
    }
}
