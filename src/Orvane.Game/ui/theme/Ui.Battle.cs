namespace Orvane.Game;

// The frame that every battle screen has.
public static partial class Ui
{
    /// <summary>The buttons in the top right corner of a fight; the pause is the last.</summary>
    public static Node BattleButtons(out Button pause, params IEnumerable<ISceneObject> others) =>
        Row(Space.M, [.. others, pause = RoundButton("ui_pause")]).Pin(Anchor.TopRight, -40, -Space.M);

    /// <summary>The plaque between the two sides' bars.</summary>
    public static Node BattlePlaque(params IEnumerable<ISceneObject> content) =>
        Column(0, content).Padded(Space.M, Space.M).Wide(176).Skinned(Skins.Window).Pin(Anchor.Top, 0, -Space.L);
}
