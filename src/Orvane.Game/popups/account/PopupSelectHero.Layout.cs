/*
 * Lays out the four class cards and gives them their movement. Layout makes a card for each number
 * from 0 to 3, read as a class; the cards land in toggles and their heroes in units, so a class
 * number finds both. The other half of the class fills the heroes in OpenPopup and calls
 * StepForward when a card is clicked.
 */
namespace Orvane.Game;

public sealed partial class PopupSelectHero
{
    const float CardWidth = 262, CardHeight = 470, Lift = 14;

    readonly ToggleGroup classes = new();

    protected override Node Layout() => Stack(
        PopupIntro.Scenery(),
        Caption("FirstHero_Title", Text.Banner).Wide(1100).At(0, 298),
        Row(Space.L, Repeat(4, toggles, kind => Card((UnitData.CLASS_KIND)kind))).At(0, -4),
        go_select = GoldButton("FirstHero_Confirm").Sized(360, 68).Pin(Anchor.Bottom, 0, Space.L + Space.XS)).Entering(Clips.Appear);

    /// <summary>The cards are dealt one after the other.</summary>
    static AnimationClip Deal(float delay) => new(delay + 0.45f, (card, time) =>
    {
        card.Alpha = Ease.OutQuad.Between(delay, delay + 0.25f, time);
        // The eased value runs from 0 to 1, so the offset goes from -70 to 0. OutBack overshoots 1
        // on its way, which carries the card a little past its place before it settles.
        card.Nudge = new(0, (Ease.OutBack.Between(delay, delay + 0.45f, time) - 1) * 70);
    });

    Toggle Card(UnitData.CLASS_KIND kind)
    {
        var hero = new UnitUI(210) { Stands = true, statsUI = new() { Columns = 2, IsCompact = true } };
        units.Add(hero);
        var chosen = Stack(
            Stack().Cover().Skinned(Skins.Selection),
            Halo(kind).With(Stack(Rays(Palette.Lamplight, 380)).Cover().Clipped(), Sparkles(Palette.Gold, 220, 220))).Skinned(Skins.ChosenTile);
        // The delay grows with the class number: 0.2 seconds for class 0 and 0.2 + 3 * 0.12 = 0.56
        // for class 3, whose card comes to rest at 1.01 seconds.
        return new Toggle(on: chosen, off: Stack(Halo(kind).Faded(0.55f)).Skinned(Skins.Panel), classes)
            .With(Column(Space.S, hero, Divider(), Paragraph($"FirstHero_{kind}", Text.Body).Grow()).Padded(Space.M, Space.L, Space.M, Space.M))
            .Sized(CardWidth, CardHeight).Named($"tg_{kind.ToString().ToLowerInvariant()}").Entering(Deal(0.2f + (int)kind * 0.12f));
    }

    static Node Halo(UnitData.CLASS_KIND kind) =>
        Stack().Sized(CardWidth - Space.S * 2, 240).Skinned(Skins.ClassGrounds[(int)kind]).Pin(Anchor.Top, 0, -Space.S);

    void StepForward(UnitData.CLASS_KIND chosen)
    {
        // Moves the cards that were not chosen as well, since one of them may still be raised from
        // an earlier click and has to return to 0.
        foreach (var (kind, card) in toggles.Index())
            card.MoveY(kind == (int)chosen ? Lift : 0, 0.25f).Eased(Ease.OutBack);
        units[(int)chosen].Punch(0.08f, 0.4f);
    }
}
