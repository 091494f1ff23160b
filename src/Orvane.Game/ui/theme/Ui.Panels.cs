namespace Orvane.Game;

// Windows, panels and the rows that go in them.
public static partial class Ui
{
    /// <summary>A popup's window without a close button: a ribbon with the title, and the content as a column.</summary>
    public static Node Window(TextKey title, float width, params IEnumerable<ISceneObject> content) => Window(Caption(title, Text.Title), width, content);

    public static Node Window(Label title, float width, params IEnumerable<ISceneObject> content) => Window(title, width, out Node _, content);

    /// <summary>A popup's window whose title ribbon can be taken away, and with it the room the ribbon needs.</summary>
    public static Node Window(Label title, float width, out Node ribbon, params IEnumerable<ISceneObject> content) =>
        Column(Space.M, content).Padded(Space.XL, RibbonRoom, Space.XL, Space.XL).Wide(width).Skinned(Skins.Window).Blocking()
            .With(ribbon = Ribbon(title).Pin(Anchor.Top, 0, 28))
            .At(0, -14).Entering(Clips.SpringOpen);

    /// <summary>The top padding of a window under its ribbon.</summary>
    public const float RibbonRoom = 52;

    /// <summary>A popup's window with the close button in its corner.</summary>
    public static Node Window(TextKey title, float width, out Button close, params IEnumerable<ISceneObject> content) =>
        Window(Caption(title, Text.Title), width, out close, content);

    public static Node Window(Label title, float width, out Button close, params IEnumerable<ISceneObject> content) =>
        Window(title, width, content).With(close = CloseButton().Pin(Anchor.TopRight, 14, 14));

    /// <summary>A window under the currencies, for a popup in which the player spends or earns. It has room for 540 units of content.</summary>
    public static Node UnderCurrencies(this Node window, params Reward.KIND[] shown) => Stack(window.At(0, -46), new GemUI(shown));

    /// <summary>A window under every currency that a table of rewards pays, in the bar's usual order, so that a claim is seen to arrive.</summary>
    public static Node UnderCurrencies(this Node window, IEnumerable<Reward.KIND> paid) =>
        Stack(window.At(0, -46), new GemUI(paid.Distinct().Order().ToArray()));

    public static Node Ribbon(Label title) => Stack(title).Padded(Space.XL, 0, Space.XL, 3).Tall(50).AtLeast(300).Skinned(Skins.Ribbon);

    /// <summary>The gold-framed main panel of a menu.</summary>
    public static Node MainPanel(params IEnumerable<ISceneObject> content) => Column(Space.M, content).Padded(Space.L).Skinned(Skins.Window);

    public static Node Panel(params IEnumerable<ISceneObject> content) => Column(Space.S, content).Padded(Space.M).Skinned(Skins.Panel);
    public static Node Well(params IEnumerable<ISceneObject> content) => Column(Space.S, content).Padded(Space.M).Skinned(Skins.Well);
    public static Node Tile(params IEnumerable<ISceneObject> content) => Column(Space.S, content).Padded(Space.M).Skinned(Skins.Tile);
    public static Node Pill(params IEnumerable<ISceneObject> content) => Row(Space.S, content).Padded(Space.M, 0).Tall(40).Skinned(Skins.Pill);
    public static Node Medallion(ISceneObject emblem, float size) => Stack(emblem).Sized(size).Skinned(Skins.RoundButton);
    public static Node Divider() => new Solid(Palette.Gold.WithAlpha(0.25f)).Tall(1);

    /// <summary>A gold-framed view into a place of the lobby, with figures in it.</summary>
    /// <param name="centre">Where the view is centred, as a fraction of the backdrop's width.</param>
    public static Node Vista(Background.KIND place, float centre, float width, float height, params IEnumerable<ISceneObject> figures)
    {
        var part = width / height * Stage.Height / Stage.Width;
        var view = new Sprite($"Images/Lobby/{place}") { Crop = new(centre - part / 2, 0, part, 1, Rounding: 14 / width) };
        return Stack([view.Sized(width, height), .. figures, Stack().Cover().Skinned(Skins.GoldFrame)]).Sized(width, height);
    }

    /// <summary>Nobody in particular: the dark outline of a hero's picture, framed on the ground of the class.</summary>
    public static Node Silhouette(int hero, float size, bool facesLeft = false)
    {
        var figure = new Sprite($"Images/Hero/h_{hero:000}") { BakesTint = true, Crop = Crop.Whole with { Mirrored = facesLeft } };
        return Stack(figure.Sized(size).Tinted(Palette.Night), Stack().Cover().Skinned(Skins.SilverFrame))
            .Skinned(Skins.ClassGrounds[(hero - 1) % Skins.ClassGrounds.Length]);
    }

    /// <summary>A figure with its name: icon and caption on the left, value on the right.</summary>
    public static Node Fact(string icon, Label caption, ISceneObject value) =>
        Row(Space.S, Icon(icon, 28), caption.Left().Grow(), value).Padded(Space.S, 0, Space.M, 0).Tall(38).Skinned(Skins.Well);

    public static Node Fact(string icon, TextKey caption, ISceneObject value) => Fact(icon, Caption(caption, Text.Quiet), value);

    /// <summary>How a roll of the dice went, in large letters that pop up.</summary>
    public static Label Verdict(bool success) =>
        Caption(success ? "Growth_Success" : "Growth_Failure", Text.Banner).Colored(success ? Palette.Gold : Palette.Quiet).Entering(Clips.Pop);

    public static Node Tick(float size = 30) => Stack(Icon("ui_check", size * 2 / 3)).Sized(size).Skinned(Skins.PlusButton);
    public static Node RedDot() => Stack().Sized(20).Skinned(Skins.Badge).Pin(Anchor.TopRight, 2, 2);
    public static Node Badge(Label word) => Stack(word).Padded(Space.S, 0).Tall(26).Skinned(Skins.Badge);
    public static Node NewBadge() => Badge(Caption("Badge_New", Text.Small)).Pin(Anchor.TopRight, 6, 8);
}
