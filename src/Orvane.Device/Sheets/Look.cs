namespace Orvane.Device;

/// <summary>The pieces of the game's theme that the device's sheets are made of. Buttons take the key of their caption.</summary>
public sealed record Look
{
    public const float Gap = 8, WideGap = 16;

    public required TextStyle Heading { get; init; }
    public required TextStyle Body { get; init; }
    public required TextStyle Strong { get; init; }
    public required TextStyle Quiet { get; init; }
    public required TextStyle Figure { get; init; }
    public required Color Veil { get; init; }
    public required Color Night { get; init; }
    public required Skin Panel { get; init; }
    public required Skin Well { get; init; }
    public required Skin Highlight { get; init; }

    /// <summary>From the key of its title, its width and a column of content.</summary>
    public required Func<string, float, ISceneObject[], Node> Window { get; init; }

    public required Func<string, Button> MainButton { get; init; }
    public required Func<string, Button> OtherButton { get; init; }
    public required Func<Button> CloseButton { get; init; }
    public required Func<Bar> Meter { get; init; }

    /// <summary>Light of a size, to stand behind a prize.</summary>
    public required Func<float, Node> Shine { get; init; }

    public required Func<ScrollView, Node> Scroller { get; init; }

    /// <summary>What a toast may pass over although it is text or a picture, such as what flies by.</summary>
    public Func<Node, bool>? Passes { get; init; }
}
