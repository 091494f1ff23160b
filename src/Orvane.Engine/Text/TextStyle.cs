namespace Orvane.Engine;

public enum Typeface { Regular, Bold, Serif }

/// <summary>How a label writes: size in units, colour, face, and the width and colour of its outline.</summary>
public sealed record TextStyle(float Size, Color Color, Typeface Face = Typeface.Bold, float Outline = 0, Color OutlineColor = default);
