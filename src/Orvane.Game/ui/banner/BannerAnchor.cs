namespace Orvane.Game;

/// <summary>Moves a node that is pinned to an edge of the stage away from the advert banner, by the banner's height.</summary>
public sealed class BannerAnchor : Component
{
    public Vector2 pos;
    public float ratio = 1;

    /// <summary>Whether the distance is also multiplied by the stage's width over its height.</summary>
    public bool isScreenRatio;

    public void UpdateAhchor()
    {
        var direction = Quill_Admob.Instance.anchor == Quill_Admob.UpperCentre ? -1 : 1;
        if (Node.Anchor != null)
            Node.AnchorOffset = pos with { Y = direction * QuillDefines.banner_height * ratio };
    }

    protected override void OnCreate() => ratio *= isScreenRatio ? Stage.Width / Stage.Height : 1;

    protected override void OnActivate() => UpdateAhchor();

    protected override void OnFixedStep() => UpdateAhchor();
}
