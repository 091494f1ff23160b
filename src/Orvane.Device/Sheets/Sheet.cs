namespace Orvane.Device;

/// <summary>A page of the device in front of the game, which takes every click and the back key until it is closed.</summary>
abstract class Sheet(Look look) : Component
{
    protected const float Gap = Look.Gap, WideGap = Look.WideGap;

    protected Look Look => look;
    protected virtual Color Ground => look.Veil;

    protected static Label Line(TextStyle style, string text = "", Anchor side = Anchor.Center) => new(style) { Text = text, TextAnchor = side };
    protected static Label Caption(TextStyle style, string key) => new(style) { Key = key };

    protected abstract ISceneObject Content();

    /// <summary>What the back key does.</summary>
    protected virtual void Dismiss() => Node.Destroy();

    protected sealed override Node Build() => new Node(new Solid(Ground), Content()) { OnBack = Dismiss }.Blocking();

    protected Button Dismissing(Button button)
    {
        button.OnClick = Dismiss;
        return button;
    }

    /// <summary>A picture with a line under it that says what kind of advert this is.</summary>
    protected Node Advert(ISceneObject picture, params IEnumerable<ISceneObject> controls) => new Column(WideGap,
        new Node(picture).Padded(Gap).Skinned(look.Panel),
        new Row(WideGap, controls).Tall(56),
        Caption(look.Quiet, "Device_AdvertNote")).Wide(960 + 2 * Gap).At(0, 0);
}
