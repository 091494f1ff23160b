namespace Orvane.Game;

/// <summary>The ways in which things appear.</summary>
public static class Clips
{
    /// <summary>A window springs open.</summary>
    public static readonly AnimationClip SpringOpen = new(0.24f, (node, time) =>
    {
        node.Swell = new(0.86f + 0.14f * Ease.OutBack.Between(0, 0.24f, time));
        node.Alpha = Ease.OutQuad.Between(0, 0.1f, time);
    });

    /// <summary>A menu's content settles into place.</summary>
    public static readonly AnimationClip Rise = new(0.25f, (node, time) =>
    {
        node.Alpha = Ease.OutCubic.Between(0, 0.25f, time);
        node.Nudge = new(0, (node.Alpha - 1) * 18);
    });

    /// <summary>A prize pops out of nothing.</summary>
    public static readonly AnimationClip Pop = new(0.35f, (node, time) => node.Swell = new(0.05f + 0.95f * Ease.OutBack.Between(0, 0.35f, time)));

    /// <summary>A whole scene fades in.</summary>
    public static readonly AnimationClip Appear = new(0.4f, (node, time) => node.Alpha = Ease.OutQuad.Between(0, 0.4f, time));

    public static IEnumerable<AnimationClip> All => [Appear, SpringOpen, Rise, Pop];
}
