/*
 * Plays a timed advert: an animation calls Pose, which derives the meter, the pictures and the
 * countdown from the time alone. Content must have set the meter and the label before Pose runs.
 * Running to the end and skipping both finish in End, which reports which of the two it was.
 */
namespace Orvane.Device;

/// <summary>The rewarded clip: three pictures in five seconds, which the player may skip.</summary>
sealed class ClipSheet(Look look, Action<bool> ended) : Sheet(look)
{
    const float Seconds = 5, CrossFade = 0.35f;
    const int Scenes = 3;

    readonly Sprite[] pictures = [.. Enumerable.Range(1, Scenes).Select(number => new Sprite($"Images/Adverts/clip_{number}").Sized(960, 540))];
    Bar progress = null!;
    Label countdown = null!;
    int shownSeconds;

    protected override Color Ground => Look.Night;

    protected override ISceneObject Content() => Advert(new Node(pictures).Clipped(),
        new Sprite("Images/Common/hub_video").Sized(52),
        countdown = Line(Look.Strong, side: Anchor.Left).Wide(270),
        progress = Look.Meter().Grow(),
        Dismissing(Look.OtherButton("Device_Skip")).Named("clip_skip").AtLeast(180));

    protected override void OnCreate()
    {
        Array.ForEach(pictures, picture => Pictures.Preload(picture.Picture!));
        Node.Attach(new AnimationPlayer(new(Seconds, Pose))).Play(() => End(watched: true));
    }

    protected override void Dismiss() => End(watched: false);

    void Pose(Node _, float time)
    {
        const float Turn = Seconds / Scenes;
        progress.Value = time / Seconds;
        for (var i = 0; i < Scenes; i++)
        {
            var shownFor = time - i * Turn;
            // Each picture stays active for the cross-fade beyond its turn of about 1.67 seconds:
            // at 1.8 the first still shows while the second, 0.13 seconds in, fades in.
            pictures[i].SetActive(shownFor is >= 0 and < Turn + CrossFade);
            (pictures[i].Alpha, pictures[i].Swell) = (Ease.Linear.Between(0, CrossFade, shownFor), new(1 + 0.03f * shownFor));
        }
        // Rounded up, so 4.2 seconds left reads 5; the text is made again only when that number
        // changes.
        if ((int)MathF.Ceiling(Seconds - time) is var left && left != shownSeconds)
            countdown.Text = new Phrase("Device_RewardIn", $"{shownSeconds = left}").ToString();
    }

    void End(bool watched)
    {
        Node.Destroy();
        ended(watched);
    }
}
