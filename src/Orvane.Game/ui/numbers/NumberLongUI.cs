namespace Orvane.Game;

/// <summary>A counting label for 64-bit whole numbers.</summary>
public sealed class NumberLongUI(TextStyle style) : NumberLabel<long>(style);
