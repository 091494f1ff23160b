using static Orvane.Game.LobbyManager.POPUP_LIST;

namespace Orvane.Game;

// Rewards and store purchases.
public sealed partial class LobbyManager
{
    /// <summary>Credits a currency, saves, and only then shows it.</summary>
    public static void Grant(Reward.KIND kind, long amount, string savePoint)
    {
        UserData.Instance.Grant(new Reward(kind, amount));
        UserData.Instance.Save(savePoint);
        ShowReward(kind, amount);
    }

    void ListenForGrants() => EventManager.AddListener(EVENT.REWARD, RewardItem);

    void RewardItem(Reward reward)
    {
        OpenPopup(Popup_Reward);
        GetPopup<PopupReward>().SetReward(reward);
        EventManager.Broadcast(NewAlert.EVENT.UPDATE);
    }
}
