namespace Orvane.Engine;

public partial class Node
{
    /// <summary>Opacity of the node and everything under it.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>What is painted across the node's box, behind its content.</summary>
    public Skin? Skin { get; set; }

    /// <summary>Multiplies the colours of the node's own skin, picture or text; not those of its children.</summary>
    public Color Tint
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            OnTintChanged();
        }
    } = Color.White;

    /// <summary>Whether the node's own skin, picture or text adds light instead of covering.</summary>
    public bool IsAdditive { get; set; }

    /// <summary>Draws the node and all under it without colour.</summary>
    public bool IsGrey { get; set; }

    /// <summary>Whether children are cut off, for the eye and the pointer, at the node's box.</summary>
    public bool Clips { get; set; }

    private protected virtual void OnTintChanged()
    {
    }

    /// <summary>Whether the node hides the whole stage, so that nothing behind it needs drawing.</summary>
    protected virtual bool HidesStage => false;

    /// <summary>Draws the node's own look, centred on the origin with y down.</summary>
    protected virtual void Draw(Painter painter)
    {
        if (Skin != null)
            painter.DrawSkin(Skin, Vector2.Zero, Size);
    }

    internal void Paint(Painter painter)
    {
        if (!Active || Alpha <= 0)
            return;
        var outer = painter.Enter(this, ToParent);
        if (painter.HasReached(this))
            Draw(painter);
        if (Clips)
            painter.PushClip(Size);
        foreach (var child in children)
            child.Paint(painter);
        if (Clips)
            painter.PopClip();
        painter.Leave(outer);
    }

    /// <summary>Whether <see cref="Draw"/> paints the node's skin across its box, as the node's own does.</summary>
    private protected virtual bool DrawsSkin => true;

    /// <summary>
    /// What <see cref="Paint"/> will draw, in its order, that has no pixels yet: texts at this scale once fitted to their boxes,
    /// and skins across the nodes' boxes; of what is shown and not behind <paramref name="cover"/>.
    /// </summary>
    internal void GatherDue(List<TextPictures.Job> due, ref Node? cover, float textScale)
    {
        if (!Active || Alpha <= 0)
            return;
        if (this == cover)
            cover = null;
        if (cover == null)
        {
            if (Skin != null && DrawsSkin)
                TextPictures.AddSkin(due, Skin, Size);
            if (this is Label label)
                TextPictures.AddText(due, label, textScale);
        }
        foreach (var child in children)
            child.GatherDue(due, ref cover, textScale);
    }

    /// <summary>The front-most node that hides the whole stage.</summary>
    internal Node? FindCover()
    {
        if (!Active || Alpha < 1 || Clips)
            return null;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            if (children[i].FindCover() is { } cover)
                return cover;
        }
        return HidesStage && CoversStage() ? this : null;
    }

    /// <summary>Whether the box, unturned, reaches past every edge of the stage, as a backdrop drawn large enough to shake in does.</summary>
    bool CoversStage()
    {
        var world = ToWorld;
        var reach = Size / 2 * new Vector2(Math.Abs(world.M11), Math.Abs(world.M22)) - Vector2.Abs(world.Translation);
        return world.M12 == 0 && world.M21 == 0 && reach.X >= Stage.Width / 2 && reach.Y >= Stage.Height / 2;
    }
}
