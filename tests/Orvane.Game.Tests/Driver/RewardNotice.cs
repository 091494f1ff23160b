namespace Orvane.Game.Tests;

public static class RewardNotice
{
    /// <summary>Waits for the reward popup, checks what it shows and closes it.</summary>
    public static GameDriver CollectReward(this GameDriver game, Reward.KIND kind, long amount)
    {
        game.Until(() => game.Shows("Popup_Reward/lb_amount"), 10, "the reward popup");
        Assert.EndsWith(Ui.IconOf(kind), game.Find("Popup_Reward/icon").OfType<Sprite>().First().Picture);
        Assert.Equal(Defines.ReplacePrice(amount), game.TextOf("Popup_Reward/lb_amount"));
        return game.Tap("Popup_Reward/btn_ok");
    }
}
