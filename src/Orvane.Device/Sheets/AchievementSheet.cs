/*
 * Builds a window with a meter and a count of the unlocked achievements above a scrolling grid of
 * two columns, one Entry for each achievement. What is unlocked is asked through the given
 * function while the content is built.
 */
namespace Orvane.Device;

/// <summary>The list of achievements, with those that are unlocked lit.</summary>
sealed class AchievementSheet(Look look, IReadOnlyList<Achievement> achievements, Func<string, bool> isUnlocked) : Sheet(look)
{
    protected override ISceneObject Content()
    {
        var unlocked = achievements.Count(achievement => isUnlocked(achievement.Id));
        var progress = Look.Meter();
        // The cast keeps the fraction: 3 of 12 gives 0.25, where whole numbers would give 0.
        progress.Value = (float)unlocked / achievements.Count;
        return Look.Window("Device_Achievements", 1020,
        [
            new Row(WideGap,
                new Sprite("Images/Common/hub_achievement").Sized(56),
                progress.Grow(),
                Line(Look.Figure, $"{unlocked} / {achievements.Count}")),
            Look.Scroller(new(Axis.Vertical, new Grid(2, Gap + 2, achievements.Select(Entry)).Padded(4))).Tall(450),
        ]).With(Dismissing(Look.CloseButton()).Named("achievements_close").Pin(Anchor.TopRight, 14, 14));
    }

    /// <summary>
    /// One flag picks the greying, fading, text style, star or lock, and ground, so these cannot
    /// disagree within a row.
    /// </summary>
    Node Entry(Achievement achievement)
    {
        var unlocked = isUnlocked(achievement.Id);
        return new Row(WideGap,
            new Sprite(achievement.Picture) { IsGrey = !unlocked }.Sized(68).Faded(unlocked ? 1 : 0.55f),
            new Column(0,
                Line(unlocked ? Look.Heading : Look.Strong, achievement.Name.ToString(), Anchor.Left),
                Line(Look.Quiet, achievement.Goal.ToString(), Anchor.Left)).Grow(),
            new Sprite(unlocked ? "Images/Common/icon_star_gold" : "Images/Common/ui_lock").Sized(30).Faded(unlocked ? 1 : 0.4f))
            .Padded(WideGap, 0).Sized(460, 88).Skinned(unlocked ? Look.Highlight : Look.Well);
    }
}
