namespace Orvane.Game;

/// <summary>The gold or the keys of a won floor, springing up between the two sides.</summary>
public sealed class TowerRewardItem : Component
{
    /// <summary>How long the label springs up. The climb waits for it on every floor, so it is short; the label then stays until the next floor.</summary>
    public const float Seconds = 0.3f;

    static readonly AnimationClip SpringUp = new(Seconds, (node, time) =>
    {
        node.Swell = new(0.3f + 0.7f * Ease.OutBack.Between(0, Seconds / 2, time));
        node.Nudge = new(0, 50 * Ease.OutCubic.Between(0, Seconds, time));
    });

    /// <summary>Runs when the animation ends, which the pause does not hold back.</summary>
    public Action<TowerRewardItem>? ActionFinish;

    readonly AnimationPlayer anim_gold = new(SpringUp), anim_key = new(SpringUp);
    Node go_gold = null!, go_key = null!;
    Label lb_gold_reward = null!, lb_key_reward = null!;

    public void Play(Reward.KIND kind, int count)
    {
        var isKey = kind == Reward.KIND.KEY;
        go_gold.SetActive(!isKey);
        go_key.SetActive(isKey);
        QuillDefines.PlaySFX(isKey ? SFX_NAME.RewardKey : SFX_NAME.RewardGold);
        if (isKey)
            lb_key_reward.Text = $"X{count}";
        else
            lb_gold_reward.Text = $"{count:#,##0}g";
        (isKey ? anim_key : anim_gold).Play(() => ActionFinish?.Invoke(this));
    }

    protected override Node Build() => Stack(
        go_gold = Prize(Sparkles(Palette.Gold, 200, 160), Icon("icon_gold", 84), lb_gold_reward = Label(Text.Banner)).Carrying(anim_gold),
        go_key = Prize(Rays(Palette.Gold, 440), Icon("icon_key", 130), lb_key_reward = Label(Text.Banner)).Carrying(anim_key)).At(0, 0);

    static Node Prize(Node light, Sprite icon, Label amount) =>
        Column(Space.XS, light, icon, Stack(amount).Padded(Space.L, 0).Tall(76).Skinned(Skins.Panel)).At(0, -40);
}
