/*
 * Lays out the two speakers, the speech window and the skip button, and moves between the
 * speakers. A story must place Pages in its Layout, because that call creates the controls which
 * the paging code fills and wires. TurnTo is then called for each page, after its text and
 * portrait are set.
 */
namespace Orvane.Game;

public abstract partial class StoryPopup<TLine>
{
    /// <summary>
    /// Distance from the middle; the left speaker uses it negated.
    /// </summary>
    const float SpeakerX = 300;

    Node leftSpeaker = null!, rightSpeaker = null!, namePlate = null!;

    /// <summary>The speakers and their words. A click anywhere turns the page.</summary>
    protected Node Pages() => Stack(
        btn_next = new Button(
            leftSpeaker = Speaker(img_left = Picture(), side: -1),
            rightSpeaker = Speaker(img_right = Picture(), side: 1),
            Stack(
                lb_text = Paragraph(Text.Speech).Left().Entering(Clips.Rise),
                namePlate = Ribbon(lb_speaker = PlayerName(Text.Title)).Wide(300).Pin(Anchor.Top, 0, 28),
                Icon("ui_right", 36).Bobbing(4, period: 1).Pin(Anchor.BottomRight, -Space.L, Space.L))
                .Padded(56, Space.XL, 76, Space.L).Sized(1040, 184).Skinned(Skins.Window).Pin(Anchor.Bottom, 0, Space.M))
        { Reacts = false },
        btn_skip = PlainButton("Story_Skip").Compact().AtLeast(130).Pin(Anchor.TopRight, -Space.L, -Space.M));

    /// <summary>
    /// Each portrait slides in from its own side while it fades in: the left one starts at -90,
    /// stands at -45 when half opaque and ends at 0.
    /// </summary>
    static Node Speaker(Sprite portrait, int side) => Stack(Glow(Palette.Lamplight.WithAlpha(0.4f), 560).At(0, 40), portrait.Breathing(0.008f))
        .At(side * SpeakerX, 70).Hidden().Entering(new(0.35f, (node, time) =>
        {
            node.Alpha = Ease.OutCubic.Between(0, 0.35f, time);
            node.Nudge = new(side * (1 - node.Alpha) * 90, 0);
        }));

    void TurnTo(bool left)
    {
        leftSpeaker.SetActive(left);
        rightSpeaker.SetActive(!left);
        namePlate.Position = new(left ? -SpeakerX : SpeakerX, 0);
        // The paragraph is not switched off between pages, so its rise has to be started by hand.
        lb_text.Get<AnimationPlayer>()!.Play();
    }
}
