/*
 * Holds no position of its own: drawing derives the thumb from the view's offset and lengths, and
 * dragging writes the offset straight back to the view.
 */
namespace Orvane.Engine;

/// <summary>Shows where a scroll view stands, and moves it when dragged. It is invisible while everything fits.</summary>
public class ScrollBar : Node
{
    const float ShortestThumb = 36;

    readonly ScrollView view;
    readonly Skin thumb;

    public ScrollBar(ScrollView view, Skin thumb) => (this.view, this.thumb, Blocks) = (view, thumb, true);

    /// <summary>0 at the start of the content, 1 at its end.</summary>
    public float Value => view.CanScroll ? Math.Clamp((view.Offset - view.MinOffset) / Range, 0, 1) : 0;

    protected internal override bool TakesDrag => view.CanScroll;

    float Range => view.MaxOffset - view.MinOffset;
    float TrackLength => view.Axis == Axis.Vertical ? Size.Y : Size.X;
    /// <summary>
    /// Range plus the view's length is the whole scrollable length, end room included: 400 of 1600
    /// on a 400 track gives a thumb of 100.
    /// </summary>
    float ThumbLength => Math.Max(ShortestThumb, TrackLength * view.ViewLength / (Range + view.ViewLength));

    protected internal override void Drag(Vector2 by)
    {
        // Scales by the thumb's free travel, so it keeps pace with the pointer: with those
        // lengths, 30 down moves the content 30 * 1200 / 300 = 120.
        var step = (view.Axis == Axis.Vertical ? -by.Y : by.X) * Range / Math.Max(1, TrackLength - ThumbLength);
        // Springing to the place just set ends leftover momentum and replaces any earlier target,
        // which would otherwise pull the view away.
        view.SpringTo(view.Offset = Math.Clamp(view.Offset + step, view.MinOffset, view.MaxOffset));
    }

    protected internal override void Drop() => view.OnSettle?.Invoke(view.Offset);

    protected override void Draw(Painter painter)
    {
        if (!view.CanScroll)
            return;
        base.Draw(painter);
        var place = (Value - 0.5f) * (TrackLength - ThumbLength);
        if (view.Axis == Axis.Vertical)
            painter.DrawSkin(thumb, new(0, place), Size with { Y = ThumbLength });
        else
            painter.DrawSkin(thumb, new(place, 0), Size with { X = ThumbLength });
    }
}
