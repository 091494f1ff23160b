namespace Orvane.Engine;

/// <summary>The keys that mean something, by what they mean.</summary>
public enum Key { Back, Enter, Backspace, Delete, Left, Right, Home, End, Paste, SelectAll }

/// <summary>One thing that the player did. Points are on the stage.</summary>
public abstract record InputEvent
{
    public sealed record Move(Vector2 Point) : InputEvent;

    /// <param name="IsDouble">Whether this is the second press of a double click.</param>
    public sealed record Down(Vector2 Point, bool IsDouble = false) : InputEvent;

    public sealed record Up(Vector2 Point) : InputEvent;

    /// <summary>Positive notches turn away from the player.</summary>
    public sealed record Wheel(float Notches) : InputEvent;

    public sealed record Press(Key Key) : InputEvent;
    public sealed record Type(string Text) : InputEvent;

    /// <summary>What an input method has so far; it is not yet part of the text.</summary>
    public sealed record Compose(string Text) : InputEvent;
}
