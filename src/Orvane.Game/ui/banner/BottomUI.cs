namespace Orvane.Game;

/// <summary>The line along the bottom of the stage that a bar of buttons stands on. It rises above the advert banner.</summary>
public sealed class BottomUI(params ISceneObject[] content) : Component
{
    protected override Node Build() => Stack(content).Sized(Stage.Width, 0).At(0, -Stage.Height / 2);

    protected override void OnFrame() => Node.Position = Node.Position with { Y = Math.Max(Node.Position.Y, BannerPos.bottom_y) };
}
