namespace Orvane.Device;

/// <summary>A strip of advert at an edge of the stage. Clicks pass through it.</summary>
public sealed class Banner : Node
{
    static readonly Anchor[] Places =
    [
        Engine.Anchor.TopLeft, Engine.Anchor.Top, Engine.Anchor.TopRight,
        Engine.Anchor.Left, Engine.Anchor.Center, Engine.Anchor.Right,
        Engine.Anchor.BottomLeft, Engine.Anchor.Bottom, Engine.Anchor.BottomRight,
    ];

    internal Banner(Look look, int place)
    {
        var mark = new Label(look.Quiet) { Key = "Device_Advert" }.Padded(Look.Gap, 0).Skinned(look.Well);
        this.Sized(468, 60).Pin(Places[place]).With(new Sprite("Images/Adverts/banner"), mark.Pin(Engine.Anchor.TopRight, -2, -2));
    }
}
