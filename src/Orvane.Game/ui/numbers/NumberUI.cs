namespace Orvane.Game;

/// <summary>A counting label for fractions. It holds a double, since a float would misprint whole numbers from eight digits on.</summary>
public sealed class NumberUI(TextStyle style) : NumberLabel<double>(style);
