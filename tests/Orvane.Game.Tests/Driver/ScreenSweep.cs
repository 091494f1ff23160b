/*
 * Looks for layout faults in whatever the stage is showing and gathers them into one failed
 * assertion. A test puts a screen up and calls Inspect, which lets it settle, may save a picture,
 * then joins the complaints of Faults and ToastFaults. Those walk the active nodes under
 * Stage.Root and measure them as stage rectangles from Box, which VisibleBox cuts down to what a
 * clipping ancestor lets through. The stage, the pointer and the current language are the game's
 * own shared state, so the screen must be up before the call.
 */
using System.Reflection;
using Orvane.Device;
using SkiaSharp;
using Xunit.Sdk;

namespace Orvane.Game.Tests;

/// <summary>Runs a theory once in each of the game's languages.</summary>
public sealed class EveryLanguageAttribute : DataAttribute
{
    /// <summary>
    /// Each row holds a single value, so the theory must take exactly one Language parameter.
    /// </summary>
    public override IEnumerable<object[]> GetData(MethodInfo testMethod) => Enum.GetValues<Language>().Select(language => new object[] { language });
}

/// <summary>Checks what is on screen, and writes it to <c>artifacts/screens/&lt;Language&gt;/&lt;Name&gt;.png</c> to be looked at.</summary>
public static class ScreenSweep
{
    /// <summary>
    /// A button is judged by its shorter side, so one of 200 by 40 is too small. Tolerance is how
    /// far a box may stick out, or two may overlap, before it counts.
    /// </summary>
    const float SmallestTarget = 44, Tolerance = 2;

    /// <summary>
    /// Screens in the other languages are still checked, but leave no picture.
    /// </summary>
    static readonly Language[] Pictured = [English, German, Russian, Japanese];

    /// <param name="settle">Seconds to let entrances finish first.</param>
    public static GameDriver Inspect(this GameDriver game, string name, float settle = 0.5f)
    {
        // A button under the pointer swells a little over its neighbours.
        Input.Post(new InputEvent.Move(new(Stage.Width)));
        game.Pass(settle);
        var language = GlobalOption.Instance.currentLanguage;
        // The picture is taken before the assertion, so a screen that fails can still be looked
        // at.
        if (Pictured.Contains(language))
            Photograph(Tools.Repository.PathOf("artifacts", "screens", language.ToString(), name + ".png"));
        var faults = Faults().Concat(ToastFaults()).Distinct().ToList();
        Assert.True(faults.Count == 0, $"{name} in {language}:\n{string.Join('\n', faults)}");
        return game;
    }

    public static IEnumerable<string> Faults()
    {
        var shown = Stage.Root.Descendants().Where(node => node.ActiveInHierarchy).ToList();
        // Size and overlap are judged only for buttons that can be pressed now; a disabled or
        // covered one may be small or lie under another.
        var buttons = shown.OfType<Button>().Where(button => button.Reacts && GameDriver.IsReachable(button)).ToList();
        return shown.OfType<Label>().Where(label => label.Text != "").SelectMany(TextFaults)
            .Concat(NumberFormats.Faults(shown))
            .Concat(shown.Where(Spills).Select(node => $"{Describe(node)} sticks out of its container"))
            .Concat(shown.OfType<Button>().Where(LeavesStage).Select(button => $"{Describe(button)} leaves the stage"))
            .Concat(buttons.Where(button => Math.Min(button.Size.X, button.Size.Y) < SmallestTarget).Select(button => $"{Describe(button)} is too small to press"))
            .Concat(buttons.SelectMany((a, i) => buttons.Skip(i + 1).Where(b => Overlap(a, b)).Select(b => $"{Describe(a)} overlaps {Describe(b)}")))
            .Concat(StackedRibbons(shown));
    }

    /// <summary>Title ribbons that touch, or nearly, read as one double banner, unless the lower lies under a blurred picture of the scene.</summary>
    static IEnumerable<string> StackedRibbons(List<Node> shown)
    {
        // Without a blur the index is -1, so Skip(0) keeps the whole list; otherwise only ribbons
        // listed after the last blur are compared.
        var blur = shown.FindLastIndex(node => node is Sprite { Texture: not null, Name: "blur" });
        var ribbons = shown.Skip(blur + 1).Where(node => node.Skin == Skins.Ribbon).ToList();
        // The first box grows by half its height above and below: a ribbon 60 high claims 30 more
        // on each side, so a second one 20 below it is a fault and one 40 below is not.
        return ribbons.SelectMany((a, i) => ribbons.Skip(i + 1)
            .Where(b => SKRect.Inflate(Box(a), 0, Box(a).Height / 2).IntersectsWith(Box(b)))
            .Select(b => $"{Describe(a)} and {Describe(b)} stack into one double banner"));
    }

    /// <summary>A note, such as an achievement's, may come over any screen: it must find a place there that hides no text or button.</summary>
    static IEnumerable<string> ToastFaults()
    {
        var shown = Stage.Root.Descendants().Where(node => node.ActiveInHierarchy).ToList();
        var toast = shown.Find(node => node.Name == "toast");
        var size = toast?.Size ?? new Vector2(350, 90);
        // A note already on screen is judged where it stands. Otherwise ClearSpot is asked for a
        // place for one of the assumed size, and null means that there is none.
        var centre = toast?.WorldPosition ?? ClearSpot.Find(Stage.Root, except: null, size, fromTop: 4, passes: node => node.Get<DamageItem>() != null);
        if (centre == null)
        {
            yield return "a note finds no place that hides no text or button";
            yield break;
        }
        var note = SKRect.Create(centre.Value.X - size.X / 2, centre.Value.Y - size.Y / 2, size.X, size.Y);
        // The last blocking node that covers the whole stage hides what comes before it in the
        // list, so only later nodes can be spoilt by the note. With no such node the index is -1
        // and all are looked at.
        var wall = shown.FindLastIndex(node => node.Blocks && Box(node).Contains(Box(Stage.Root)));
        var layer = toast?.Parent;
        var stage = Box(Stage.Root);
        // Left out are the nodes in the note's own layer, boxes as large as the stage, buttons
        // above ClearSpot.LargestButton and damage numbers. The last two follow the terms given to
        // ClearSpot, and must stay in step with it or a spot it accepts would be reported here.
        foreach (var node in shown.Skip(wall + 1).Where(node => (node is Label { Text: not "" } || node is Button && node.Size.X * node.Size.Y <= ClearSpot.LargestButton)
            && (layer == null || !node.IsUnder(layer)) && !Box(node).Contains(stage) && node.Get<DamageItem>() == null))
        {
            if (SKRect.Intersect(VisibleBox(node), note) is { Width: > Tolerance, Height: > Tolerance })
                yield return $"a note at {centre:0} would hide {Describe(node)}";
        }
    }

    static IEnumerable<string> TextFaults(Label label)
    {
        if (label.IsPlain)
            yield break;
        if (label.TextFit.Overflows)
            yield return $"{Describe(label)} does not fit its box of {label.Size}";
        if (LeavesStage(label))
            yield return $"{Describe(label)} leaves the stage";
        // The underscore alone proves nothing, since a player's name may hold one; the text must
        // also be a known localization key.
        if (label.Text.Contains('_') && Localization.Has(label.Text))
            yield return $"{Describe(label)} shows a raw key";
        // Runes rather than chars, so that a letter outside the basic plane is looked up whole and
        // not as two surrogate halves.
        foreach (var letter in label.Text.EnumerateRunes().Where(letter => letter.Value != '\n' && !Fonts.CanDraw(letter.Value)))
            yield return $"no font draws U+{letter.Value:X4} in {Describe(label)}";
    }

    static bool Spills(Node node)
    {
        if (node.Floating || node.Parent is null or ScrollView)
            return false;
        // Place is the offset between the two centres. A node 100 wide, 60 off the centre of a
        // parent 200 wide, gives 60 + (100 - 200) / 2 = 10, so it sticks out by 10. A parent of no
        // size is a mere anchor and holds nothing in.
        var beyond = Vector2.Abs(node.Place) + (node.Size - node.Parent.Size) / 2;
        return node.Parent.Size != default && Math.Max(beyond.X, beyond.Y) > Tolerance;
    }

    /// <summary>
    /// A node inside a clipping view is exempt, because scrolling may rightly carry it off the
    /// stage.
    /// </summary>
    static bool LeavesStage(Node node) => ViewOf(node) == null && !SKRect.Inflate(Box(Stage.Root), Tolerance, Tolerance).Contains(Box(node));

    /// <summary>
    /// A button within another is not an overlap. Both sides of the shared area must exceed
    /// Tolerance, so neighbours that merely touch along an edge pass.
    /// </summary>
    static bool Overlap(Node a, Node b) =>
        !a.IsUnder(b) && !b.IsUnder(a) && SKRect.Intersect(VisibleBox(a), VisibleBox(b)) is { Width: > Tolerance, Height: > Tolerance };

    /// <summary>
    /// Climbs to the nearest ancestor that clips, and gives null when the root is passed without
    /// meeting one.
    /// </summary>
    static Node? ViewOf(Node node) => node.Parent is null or { Clips: true } ? node.Parent : ViewOf(node.Parent);
    static SKRect VisibleBox(Node node) => ViewOf(node) is { } view ? SKRect.Intersect(Box(node), Box(view)) : Box(node);

    /// <summary>Where a node lies on the stage.</summary>
    public static SKRect Box(Node node)
    {
        // Opposite corners are carried to the stage, and Standardized puts the edges back in order
        // when a negative scale has swapped them.
        var (from, to) = (Vector2.Transform(-node.Size / 2, node.ToWorld), Vector2.Transform(node.Size / 2, node.ToWorld));
        return new SKRect(from.X, from.Y, to.X, to.Y).Standardized;
    }

    static string Describe(Node node) =>
        $"{node.GetType().Name} \"{node.FindAll<Label>().FirstOrDefault(label => label.ActiveInHierarchy)?.Text}\" at {node.WorldPosition:0}";

    static void Photograph(string file)
    {
        using var surface = SKSurface.Create(new SKImageInfo((int)Stage.Width, (int)Stage.Height));
        surface.Canvas.Clear(SKColors.Black);
        Stage.Draw(surface.Canvas);
        using var pixels = surface.PeekPixels();
        // The lowest compression level trades larger files for speed.
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 1))!;
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, png.ToArray());
    }
}
