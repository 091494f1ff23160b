namespace Orvane.Game;

/// <summary>The look of a way into the raid: its ring turns if the player had a key when it appeared, and it is grey if not.</summary>
public sealed class RaidButtonUI(Sprite line, Sprite icon) : Component
{
    const float DegreesPerSecond = -40;

    static readonly Color Ring = Color.Hex(0x756c61), IdleRing = Color.Hex(0x808080);

    protected override Node Build() => Stack(line, icon);

    protected override void OnFirstFrame()
    {
        var hasKey = UserData.Instance.key > 0;
        (line.Tint, icon.IsGrey) = (hasKey ? Ring : IdleRing, !hasKey);
        if (hasKey)
            line.Spinning(DegreesPerSecond);
    }
}
