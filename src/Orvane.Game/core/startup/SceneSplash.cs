/*
 * Shows the emblem over black while the first frame asks for the title's pictures, then moves on
 * to GameRun.PersistentScene by a timer.
 */
namespace Orvane.Game;

/// <summary>The first scene: a glimpse of the emblem while the title's pictures are read.</summary>
public sealed class SceneSplash : Component
{
    /// <summary>
    /// Shared by the clip and the timer, so the scene changes just as the emblem has faded.
    /// </summary>
    const float Seconds = 0.8f;

    /// <summary>
    /// One curve minus another: alpha rises until 0.25 s, holds, and falls from 0.6 s to 0.8 s.
    /// </summary>
    static readonly AnimationClip Glimpse = new(Seconds, (node, time) =>
        node.Alpha = Ease.OutQuad.Between(0, 0.25f, time) - Ease.InQuad.Between(0.6f, Seconds, time));

    public void FinishSplash() => Scenes.Load(GameRun.PersistentScene);

    protected override Node Build() => Stack(new Solid(Color.Black), Picture("Images/Title/icon").Sized(200).Entering(Glimpse));

    protected override void OnFirstFrame()
    {
        Pictures.Preload("Images/Title/backdrop");
        Pictures.Preload("Images/Title/logo");
        Pictures.PreloadFolder("Images/Fx");
        Pictures.PreloadFolder("Images/Common");
        After(Wait.Seconds(Seconds), FinishSplash);
    }
}
