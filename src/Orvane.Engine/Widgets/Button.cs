namespace Orvane.Engine;

/// <summary>Anything that can be clicked. It swells and brightens under the pointer and sinks while pressed.</summary>
public class Button : Node
{
    float highlight, swell = 1;

    public Button(params IEnumerable<ISceneObject> content) : base(content) => Blocks = true;

    public Action? OnClick { get; set; }

    /// <summary>A disabled button is grey and swallows its clicks.</summary>
    public bool Enabled
    {
        get;
        set => (field, IsGrey) = (value, !value);
    } = true;

    /// <summary>Whether the button shows hover and press. One that covers a whole scene should not.</summary>
    public bool Reacts { get; set; } = true;

    /// <summary>Whether hover and press change the button's size as well as its light. One of a row whose texts line up should keep its size.</summary>
    public bool Swells { get; set; } = true;

    protected internal override void Click()
    {
        if (Enabled)
            OnClick?.Invoke();
    }

    protected internal override void Tick()
    {
        var hovered = Reacts && Enabled && Input.Hovered == this;
        var wantedSwell = !hovered || !Swells ? 1 : 1 + (Input.Pressed == this ? -8 : 6) / Math.Max(100, Size.X);
        highlight = Easing.Approach(highlight, hovered ? 1 : 0, 18, Time.UnscaledDelta, snap: 0.02f);
        if (swell != wantedSwell)
            Swell = new(swell = Easing.Approach(swell, wantedSwell, 24, Time.UnscaledDelta, snap: 0.002f));
    }

    protected override void Draw(Painter painter)
    {
        base.Draw(painter);
        if (highlight == 0)
            return;
        painter.Use(Color.White.WithAlpha(highlight * 0.16f), additive: true);
        base.Draw(painter);
    }

    protected override void OnHidden() => (highlight, swell, Swell) = (0, 1, Vector2.One);
}
