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

    sealed class Counting : Node
    {
        public int Draws { get; private set; }

        protected override void Draw(Painter painter) => Draws++;
    }
}
