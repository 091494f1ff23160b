using System.Text.RegularExpressions;

namespace Orvane.Tools;

/// <summary>One piece of a recipe, with the colours and the SVG attributes (transform, opacity) that it is laid down with.</summary>
record Layer(string Piece, Dictionary<string, string> Colours, Dictionary<string, string> Attributes);

/// <summary>How one picture is stacked from pieces, back to front. The format is described in <c>art/README.md</c>.</summary>
partial record Recipe(string Picture, int Width, int Height, Dictionary<string, string> Colours, List<Layer> Layers)
{
    public static List<Recipe> ReadAll(string file)
    {
        var recipes = new List<Recipe>();
        foreach (var line in File.ReadLines(file).Select(line => line.Trim()).Where(line => line != "" && !line.StartsWith("//")))
        {
            if (Heading().Match(line) is { Success: true, Groups: var heading })
                recipes.Add(new(heading[1].Value, int.Parse(heading[2].Value), int.Parse(heading[3].Value), Pairs(Colour(), line), []));
            else if (recipes.Count > 0)
                recipes[^1].Layers.Add(new(line.Split(' ')[0], Pairs(Colour(), line), Pairs(Attribute(), line)));
            else
                throw new InvalidDataException($"{file}: '{line}' stands before the first picture.");
        }
        return recipes;
    }

    static Dictionary<string, string> Pairs(Regex pattern, string line) =>
        pattern.Matches(line).ToDictionary(match => match.Groups[1].Value, match => match.Groups[2].Value);

    [GeneratedRegex(@"^\[(.+)\]\s+(\d+)x(\d+)")]
    private static partial Regex Heading();

    [GeneratedRegex(@"(\w+)=(#[0-9a-fA-F]{6})")]
    private static partial Regex Colour();

    [GeneratedRegex("([\\w-]+)=\"([^\"]*)\"")]
    private static partial Regex Attribute();
}
