namespace Orvane.Engine;

/// <summary>An opaque picture the size of the stage. Until it has one, black shows in its place.</summary>
public sealed class Backdrop : Sprite
{
    public Backdrop(string? picture = null) : base(picture) => (Width, Height) = (Stage.Width, Stage.Height);

    protected override bool HidesStage => Picture != null && Tint.A >= 1 && !IsAdditive;
}
