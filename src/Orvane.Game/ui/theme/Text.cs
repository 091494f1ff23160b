namespace Orvane.Game;

/// <summary>The type styles. Those with an outline read on pictures as well as on panels.</summary>
public static class Text
{
    /// <summary>A floor number, a verdict, a prize.</summary>
    public static readonly TextStyle Banner = new(56, Palette.Gold, Typeface.Serif, 4, Palette.Ink);

    public static readonly TextStyle Title = new(30, Palette.Text, Typeface.Serif, 3, Palette.Ink);
    public static readonly TextStyle Heading = new(24, Palette.Lamplight, Typeface.Serif, 2.5f, Palette.Ink);
    public static readonly TextStyle Speech = new(28, Palette.Text, Typeface.Regular);
    public static readonly TextStyle Message = new(24, Palette.Text, Typeface.Regular);
    public static readonly TextStyle Body = new(20, Palette.Text, Typeface.Regular);
    public static readonly TextStyle Strong = new(20, Palette.Text, Typeface.Bold, 2, Palette.Ink);
    public static readonly TextStyle Small = new(18, Palette.Text, Typeface.Bold, 2, Palette.Ink);
    public static readonly TextStyle Quiet = new(18, Palette.Quiet, Typeface.Bold);
    public static readonly TextStyle Value = new(22, Palette.Text, Typeface.Bold, 2, Palette.Ink);
    public static readonly TextStyle BigValue = new(34, Palette.Gold, Typeface.Bold, 3, Palette.Ink);
    public static readonly TextStyle Timer = new(20, Palette.Magic, Typeface.Bold, 2, Palette.Ink);
    public static readonly TextStyle Diagnostic = new(10, Color.White);

    /// <summary>Damage numbers. The red one is edged in light, since its target flashes red too.</summary>
    public static readonly TextStyle Hit = new(32, Color.Red, Typeface.Bold, 3, Palette.Text), CriticalHit = new(32, Palette.Speed, Typeface.Bold, 4, Palette.Ink);

    /// <summary>One word across the whole stage.</summary>
    public static readonly TextStyle Shout = new(110, Palette.Gold, Typeface.Serif, 7, Palette.Ink);

    public static readonly TextStyle Button = new(22, Color.White);
    public static readonly TextStyle GoldButton = new(24, Palette.OnGold);
}
