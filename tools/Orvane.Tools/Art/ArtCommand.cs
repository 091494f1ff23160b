/*
 * Turns the recipe files under art/ into SVG files and one PNG that shows them together. Run reads
 * the recipes through Recipe.ReadAll, keeps those whose picture begins with the prefix, writes
 * what Composer.Compose returns for each, and hands the written paths to ContactSheet.Write. The
 * exit code is 1 when the prefix fits nothing.
 */
using System.CommandLine;

namespace Orvane.Tools;

/// <summary><c>art</c>: composes the pictures from their recipes and makes a contact sheet to judge them by.</summary>
static class ArtCommand
{
    public static Command Create()
    {
        var prefix = new Argument<string>("prefix") { Description = "Only pictures whose path begins so, such as Hero/.", DefaultValueFactory = _ => "" };
        var cell = new Option<int>("--cell") { Description = "Width of a picture on the sheet.", DefaultValueFactory = _ => 200 };
        var command = new Command("art", "Compose art/ into assets/Images/ and make a contact sheet.") { prefix, cell };
        command.SetAction(given => Run(given.GetValue(prefix)!, given.GetValue(cell)));
        return command;
    }

    static int Run(string prefix, int cell)
    {
        var files = new List<string>();
        var recipes = Directory.GetFiles(Repository.PathOf("art"), "*.recipes", SearchOption.AllDirectories).Order().SelectMany(Recipe.ReadAll);
        foreach (var recipe in recipes.Where(recipe => recipe.Picture.StartsWith(prefix, StringComparison.Ordinal)))
        {
            files.Add(Repository.Output("assets", "Images", recipe.Picture + ".svg"));
            File.WriteAllText(files[^1], Composer.Compose(recipe));
        }
        // ContactSheet.Write needs at least one file, since it takes a maximum over the drawings,
        // so an unmatched prefix has to stop here.
        if (files.Count == 0)
        {
            Console.Error.WriteLine($"No recipe makes a picture that begins with '{prefix}'.");
            return 1;
        }
        // The prefix becomes a flat file name: "Hero/" gives Hero.png, and an empty prefix gives
        // all.png.
        var sheet = Repository.Output("artifacts", "sheets", (prefix == "" ? "all" : prefix.Trim('/').Replace('/', '-')) + ".png");
        ContactSheet.Write(files, cell, sheet);
        Console.WriteLine($"{files.Count} pictures: {sheet}");
        return 0;
    }
}
