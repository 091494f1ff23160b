/*
 * Builds a picture by wrapping each layer's piece in groups and appending them in recipe order, so
 * that later layers cover earlier ones. Compose strips the piece's comments and outer svg element,
 * lets Paint fill in the colour slots, and renames the ids before it adds the layer's own
 * attributes.
 */
using System.Text;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Orvane.Tools;

/// <summary>Stacks a recipe's pieces into one self-contained SVG.</summary>
static partial class Composer
{
    static readonly SKColor Lamplight = SKColor.Parse("#fff8e6");
    static readonly SKColor Shadow = SKColor.Parse("#1b1240");

    public static string Compose(Recipe recipe)
    {
        var svg = new StringBuilder(
            $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{recipe.Width}\" height=\"{recipe.Height}\" viewBox=\"0 0 {recipe.Width} {recipe.Height}\">\n");
        foreach (var (number, layer) in recipe.Layers.Index())
        {
            var piece = Comment().Replace(File.ReadAllText(Repository.PathOf("art", layer.Piece + ".svg")), "");
            var root = Root().Match(piece);
            // The root's remaining attributes, such as a fill, move to the group, so that the
            // shapes inside still inherit them.
            var body = $"<g{DocumentAttribute().Replace(root.Groups[1].Value, "")}>{root.Groups[2].Value}</g>";
            body = Slot().Replace(body, slot => Paint(slot, recipe, layer));
            // Ids and the references to them get the layer's number, so a piece used twice doesn't
            // clash with itself: "glow" becomes "p0-glow" in the first layer and "p1-glow" in the
            // second.
            body = Id().Replace(body, $"$1p{number}-");
            svg.Append($"<g{string.Concat(layer.Attributes.Select(pair => $" {pair.Key}=\"{pair.Value}\""))}>{body}</g>\n");
        }
        return svg.Append("</svg>\n").ToString();
    }

    static string Paint(Match slot, Recipe recipe, Layer layer)
    {
        var name = slot.Groups[1].Value;
        // A layer's colour wins over the recipe's. With neither, the slot's own fallback is used
        // as written, without shading, and a slot that has no fallback stops the composing.
        if ((layer.Colours.GetValueOrDefault(name) ?? recipe.Colours.GetValueOrDefault(name)) is not { } hex)
            return slot.Groups[3].Success ? slot.Groups[3].Value : throw new InvalidDataException($"{recipe.Picture}: {layer.Piece} needs '{name}'.");
        var colour = SKColor.Parse(hex);
        return slot.Groups[2].Value switch
        {
            "pale" => Mix(colour, Lamplight, 0.7f),
            "light" => Mix(colour, Lamplight, 0.35f),
            "dark" => Mix(colour, Shadow, 0.35f),
            "deep" => Mix(colour, Shadow, 0.65f),
            _ => hex,
        };
    }

    static string Mix(SKColor from, SKColor to, float amount)
    {
        // Moves a channel part of the way to the target: 127 towards Shadow's red of 27 by 0.35
        // gives 92, written as 5c.
        byte Channel(byte a, byte b) => (byte)MathF.Round(a + (b - a) * amount);
        return $"#{Channel(from.Red, to.Red):x2}{Channel(from.Green, to.Green):x2}{Channel(from.Blue, to.Blue):x2}";
    }

    [GeneratedRegex("<svg([^>]*)>(.*)</svg>", RegexOptions.Singleline)]
    private static partial Regex Root();

    [GeneratedRegex("\\s(xmlns|width|height|viewBox)=\"[^\"]*\"")]
    private static partial Regex DocumentAttribute();

    [GeneratedRegex(@"\s*<!--.*?-->", RegexOptions.Singleline)]
    private static partial Regex Comment();

    [GeneratedRegex(@"var\(--(\w+)(?:-(pale|light|dark|deep))?(?:,\s*(#\w+))?\)")]
    private static partial Regex Slot();

    [GeneratedRegex("(\\sid=\"|url\\(#|href=\"#)")]
    private static partial Regex Id();
}
