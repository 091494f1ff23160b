/*
 * Runs the shared course of a bulk sale, while subclasses say what a tier contains and what it
 * earns. Layout builds one button for each tier, and a click asks QuestionOf through a yes-or-no
 * notice. Only the yes answer reaches Confirm, which calls Sell, refreshes the counts and shows
 * the reward in the currency paidIn.
 */
namespace Orvane.Game;

/// <summary>Four buttons, each of which parts with everything spare of one of the four lowest tiers, after a question.</summary>
public abstract class BulkSale(CSV title, CSV nothingToSell, Reward.KIND paidIn) : PopupBase
{
    const int Tiers = 4;

    readonly List<Button> btn_sell = [];
    readonly List<Label> lb_sell = [], lb_spare = [];
    Button btn_close = null!;

    protected static UserData Player => UserData.Instance;

    public override void OpenPopup()
    {
        base.OpenPopup();
        // Captions and counts are read afresh at each opening, as the player's belongings may have
        // changed in between.
        UpdateUI();
    }

    /// <summary>Tiers count from 0.</summary>
    protected abstract string CaptionOf(int tier);

    /// <summary>A picture of something typical of the tier.</summary>
    protected abstract Node SampleOf(int tier);

    protected abstract string QuestionOf(int tier);
    protected abstract int CountSpare(int tier);

    /// <summary>Sells and saves, and gives what it earned.</summary>
    protected abstract long Sell(int tier);

    protected override Node Layout()
    {
        // Both label lists must be filled before the grid is built, because Choice looks its
        // labels up by tier.
        lb_sell.AddRange(Enumerable.Range(0, Tiers).Select(_ => Paragraph(Text.Value)));
        lb_spare.AddRange(Enumerable.Range(0, Tiers).Select(_ => Label(Text.Value)));
        return Window(title, 960, out btn_close,
            Row(Space.L, Icon(IconOf(paidIn), 84).Bobbing(4), Paragraph($"Sale_{paidIn}", Text.Message).Left().Grow()).Padded(Space.M, 0),
            Grid(Tiers, Space.M, Repeat(Tiers, btn_sell, Choice)));
    }

    protected override void OnFirstFrame()
    {
        btn_close.OnClick = ClickClose;
        // Each handler captures its own tier. If no notice is returned, the handler is not
        // attached and nothing is sold.
        foreach (var (tier, button) in btn_sell.Index())
            button.OnClick = () => QuillDefines.Popup(NoticePopup.TYPE.YesOrNo, QuestionOf(tier))?.YesFunction = _ => Confirm(tier);
    }

    Button Choice(int tier) => Clickable(Column(Space.M,
        SampleOf(tier).Sized(150),
        Pill(Icon("ui_bag", 24), lb_spare[tier]).Wide(150),
        Stack(lb_sell[tier]).Padded(Space.S, 0).Tall(72).Skinned(Skins.PlainButton))).Padded(Space.M).Skinned(Skins.Tile);

    void UpdateUI()
    {
        for (var tier = 0; tier < Tiers; tier++)
            (lb_sell[tier].Text, lb_spare[tier].Text) = (CaptionOf(tier), $"{CountSpare(tier)}");
    }

    void Confirm(int tier)
    {
        // The spare items are counted after the question is answered, so an empty tier may be
        // asked about but ends in a message rather than a reward of 0.
        if (CountSpare(tier) == 0)
        {
            QuillDefines.Tell(nothingToSell);
            return;
        }
        var earned = Sell(tier);
        // Has to follow Sell, so that the button shows what is left.
        UpdateUI();
        QuillDefines.PlaySFX(SFX_NAME.BlessAutoUP);
        LobbyManager.ShowReward(paidIn, earned);
    }
}
