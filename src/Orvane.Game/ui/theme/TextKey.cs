namespace Orvane.Game;

/// <summary>A localisation key, given either way.</summary>
public readonly record struct TextKey(string Name)
{
    public static implicit operator TextKey(string name) => new(name);
    public static implicit operator TextKey(CSV key) => new(key.ToString());
}
