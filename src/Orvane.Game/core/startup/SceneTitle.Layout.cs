/*
 * Builds the title's picture and keeps its two corner labels in fields. OnCreate writes the
 * player's id and the version into them, so Content must have run by then.
 */
namespace Orvane.Game;

public sealed partial class SceneTitle
{
    /// <summary>
    /// Both curves start at 0.3 s; alpha is full at 1.2 s, while the growth from 0.9 to full size
    /// lasts until 1.6 s.
    /// </summary>
    static readonly AnimationClip Arrive = new(1.6f, (node, time) =>
    {
        node.Alpha = Ease.OutQuad.Between(0.3f, 1.2f, time);
        node.Swell = new(0.9f + 0.1f * Ease.OutCubic.Between(0.3f, 1.6f, time));
    });

    protected override ISceneObject Content() => Stack(
        Backdrop("Images/Title/backdrop"),
        Picture("Images/Title/cloud_1").At(-300, 250).Faded(0.5f).Drifting(9),
        Picture("Images/Title/cloud_2").At(380, -60).Faded(0.55f).Drifting(15),
        Motes(),
        Column(Space.S,
            Picture("Images/Title/logo").Bobbing(4, period: 5),
            Caption("Title_Tagline", Text.Heading)).Wide(700).At(-230, 60).Entering(Arrive),
        lb_id = Label(Text.Quiet).Pin(Anchor.BottomLeft, Space.L, Space.M),
        lb_ver = Label(Text.Quiet).Pin(Anchor.BottomRight, -Space.L, Space.M));
}
