namespace Orvane.Game;

// Everything that can be pressed, typed in or scrolled.
public static partial class Ui
{
    const float ButtonHeight = 56, SmallestTarget = 44;

    /// <summary>The one main action of a screen. Labels in it use <see cref="Text.GoldButton"/>.</summary>
    public static Button GoldButton(TextKey caption, string? icon = null) => Button(Skins.GoldButton, Captioned(caption, icon, Text.GoldButton));

    public static Button BlueButton(TextKey caption, string? icon = null) => Button(Skins.BlueButton, Captioned(caption, icon, Text.Button));

    /// <summary>For what cannot be undone.</summary>
    public static Button RedButton(TextKey caption, string? icon = null) => Button(Skins.RedButton, Captioned(caption, icon, Text.Button));

    /// <summary>For filters, links and other side matters.</summary>
    public static Button PlainButton(TextKey caption, string? icon = null) => Button(Skins.PlainButton, Captioned(caption, icon, Text.Button));

    /// <summary>A button with any content in a row, such as a caption and a price.</summary>
    public static Button Button(Skin skin, params IEnumerable<ISceneObject> content) =>
        new Button(Row(Space.S, content)).Padded(Space.M, 0).Tall(ButtonHeight).Skinned(skin);

    /// <summary>A button that steps through the ways to sort or filter a list; its caption names the one in force.</summary>
    public static Button Stepper(string icon, out Label caption, Action step)
    {
        var button = Button(Skins.PlainButton, Icon(icon, 26), caption = Label(Text.Button)).Compact();
        button.OnClick = () =>
        {
            QuillDefines.PlaySFX(SFX_NAME.BlessAutoUP);
            step();
        };
        return button;
    }

    /// <summary>Shows how full a bag is, and leads to a larger one.</summary>
    public static Button BagButton(out Label count) => Button(Skins.PlainButton, Icon("ui_bag", 28), count = Label(Text.Button), Icon("ui_plus", 20));

    public static Button Compact(this Button button) => button.Tall(SmallestTarget);

    /// <summary>Makes anything clickable, without a look of its own.</summary>
    public static Button Clickable(params IEnumerable<ISceneObject> content) => new(content);

    public static Button RoundButton(string icon, float size = 52) => Clickable(Icon(icon, size * 0.62f)).Sized(size).Skinned(Skins.RoundButton);
    public static Button CloseButton() => RoundButton("ui_close", 48).Skinned(Skins.CloseButton);

    /// <summary>A small disc in the corner of a cell, inside a target that is large enough to hit.</summary>
    public static Button CornerButton(string icon, Skin disc) => Clickable(Stack(Icon(icon, 20)).Sized(30).Skinned(disc)).Sized(SmallestTarget);

    /// <summary>A way to a feature: a medallion with its picture, and a caption under it.</summary>
    public static Button HubButton(string icon, TextKey caption, float size = 84) => Clickable(Column(2,
        Medallion(Icon(icon, size * 0.94f), size),
        Caption(caption, Text.Small).Tall(24))).Wide(size + 36);

    public static Toggle Tab(TextKey caption, ToggleGroup group, string? icon = null) => new Toggle(
        on: TabFace(Skins.ChosenTile, Captioned(caption, icon, Text.Strong with { Color = Palette.Lamplight })),
        off: TabFace(Skins.Well, Captioned(caption, icon, Text.Strong with { Color = Palette.Quiet })), group).Tall(48);

    public static Toggle Switch() => new Toggle(
        on: SwitchFace(Skins.GreenButton, Anchor.Right, "ui_check"),
        off: SwitchFace(Skins.Pill, Anchor.Left, "ui_minus")).Sized(84, SmallestTarget);

    public static Bar Meter(Skin fill, float height = 26) => new Bar(fill).Padded(3).Tall(height).Skinned(Skins.Track);

    public static TextField Field(TextKey hint) => Field(Caption(hint, Text.Body));

    public static TextField Field(Label hint) =>
        new TextField(Text.Message, hint.Colored(Palette.Quiet).Left()).Padded(Space.M, 0).Tall(ButtonHeight).Skinned(Skins.Field);

    /// <summary>A scroll view with its bar beside or under it. It needs a height, or a share of one.</summary>
    public static Node Scroller(ScrollView view)
    {
        var bar = new ScrollBar(view, Skins.ScrollThumb).Skinned(Skins.ScrollGroove);
        return view.Axis == Axis.Vertical ? Row(Space.XS, view.Grow(), bar.Wide(10)) : Column(Space.XS, view.Grow(), bar.Sized(480, 10));
    }

    static ISceneObject[] Captioned(TextKey caption, string? icon, TextStyle style) =>
        icon == null ? [Caption(caption, style)] : [Icon(icon), Caption(caption, style)];

    static Node TabFace(Skin skin, ISceneObject[] content) => Row(Space.S, content).Padded(Space.M, 0).Skinned(skin);

    static Node SwitchFace(Skin track, Anchor side, string icon) =>
        Stack(Medallion(Icon(icon, 20), 34).Align(side)).Padded(5, 0).Skinned(track);
}
