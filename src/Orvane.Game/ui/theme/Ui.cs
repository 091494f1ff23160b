namespace Orvane.Game;

/// <summary>The themed parts that layouts are written in. This file has the containers, texts and pictures.</summary>
public static partial class Ui
{
    public static Node Stack(params IEnumerable<ISceneObject> children) => new(children);
    public static Node Row(float gap, params IEnumerable<ISceneObject> children) => new Row(gap, children);
    public static Node Column(float gap, params IEnumerable<ISceneObject> children) => new Column(gap, children);
    public static Node Grid(int columns, float gap, params IEnumerable<ISceneObject> children) => new Grid(columns, gap, children);

    /// <summary>Takes up what its row or column has left over.</summary>
    public static Node Spacer() => new Node().Grow();

    /// <summary>Makes parts for a container, and keeps them in a list as well.</summary>
    public static IEnumerable<ISceneObject> Repeat<T>(int count, List<T> kept, Func<int, T> make) where T : class, ISceneObject
    {
        var made = Enumerable.Range(0, count).Select(make).ToList();
        kept.AddRange(made);
        return made;
    }

    /// <summary>One line that code fills, or a fixed text that needs no translation.</summary>
    public static Label Label(TextStyle style, string text = "") => new(style) { Text = text };

    /// <summary>One line from the localisation table.</summary>
    public static Label Caption(TextKey key, TextStyle style) => new(style) { Key = key.Name };

    public static Label Paragraph(TextStyle style) => new(style) { Wraps = true };
    public static Label Paragraph(TextKey key, TextStyle style) => new(style) { Wraps = true, Key = key.Name };

    /// <summary>A name that a player typed: never markup, and cut short when it is too long.</summary>
    public static Label PlayerName(TextStyle style) => new(style) { IsPlain = true };

    public static Label Left(this Label label) => label.TextAt(Anchor.Left);
    public static Label Right(this Label label) => label.TextAt(Anchor.Right);

    public static Label TextAt(this Label label, Anchor anchor)
    {
        label.TextAnchor = anchor;
        return label;
    }

    public static Label Colored(this Label label, Color color)
    {
        label.Color = color;
        return label;
    }

    public static Sprite Picture(string? path = null) => new(path);
    public static Sprite Backdrop(string? path = null) => new Backdrop(path);

    /// <summary>A picture of <c>Images/Common</c> in a square.</summary>
    public static Sprite Icon(string? name, float size = 32) => Picture(name == null ? null : $"Images/Common/{name}").Sized(size);

    public static string IconOf(Reward.KIND currency) => $"icon_{currency.ToString().ToLowerInvariant()}";

    /// <summary>An icon with its number or caption, as every price has.</summary>
    public static Node Amount(string icon, ISceneObject amount, float iconSize = 32) => Row(Space.XS + 2, Icon(icon, iconSize), amount);
}
