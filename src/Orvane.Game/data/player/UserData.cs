namespace Orvane.Game;

/// <summary>The live state of the player, which screens change and then save; a fresh one can also hold another player's save.</summary>
public sealed partial class UserData : PlayerRecord
{
    static UserData? instance;

    /// <summary>Whether the free change of name has been used. Not saved, so it lasts for this run only.</summary>
    public bool is_change_name;

    /// <summary>The heroes and items that still show their "new" mark.</summary>
    public List<int> unique_no_new = [];

    public bool isInit;

    public static UserData Instance => instance ??= new() { isInit = true };

    public void Init() => isInit = true;

    public void ResetData()
    {
        Adopt(new SaveData());
        is_change_name = false;
        unique_no_new.Clear();
    }

    public int GetUniqueNo()
    {
        unique_no_new.Add(++unique_no);
        return unique_no;
    }

    /// <summary>True only the first time that it is asked about a newly issued number.</summary>
    public bool IsNewUniqueNo(int no) => unique_no_new.Remove(no);

    /// <summary>Adds a reward to its currency, which stops at its largest value. The caller saves and shows it.</summary>
    public void Grant(Reward reward)
    {
        var amount = reward.reward_count;
        switch (reward.kind)
        {
            case Reward.KIND.GOLD: gold = Saturate.Add(gold, amount); break;
            case Reward.KIND.GEM: gem = Saturate.Add(gem, amount); break;
            case Reward.KIND.KEY: key = Saturate.Add(key, amount); break;
            case Reward.KIND.STONE: stone = Saturate.Add(stone, amount); break;
            case Reward.KIND.RUNE: pvp_rune = Saturate.Add(pvp_rune, amount); break;
            case Reward.KIND.TICKET: pvp_ticket = Saturate.Add(pvp_ticket, amount); break;
        }
    }

    /// <summary>Advances the clocks by this frame, in real time: neither the pause nor the battle speed counts.</summary>
    public void PlayTime()
    {
        var seconds = Time.UnscaledDelta;
        server_time += seconds;
        if (is_interstitial)
            interstitial_time += seconds;
        play_time += seconds;
        total_time += seconds;
        package_time += seconds;
        mssion_remain_time -= seconds;
        video_time -= seconds;
        raid_remain_time -= seconds;
        if (pvp_ticket < LobbyConfig.pvp_ticket_max)
            pvp_charge_time -= seconds;
    }

    public void CheckTime()
    {
        play_time = Math.Max(0, play_time);
        total_time = Math.Max(0, total_time);
    }

    /// <summary>Marks a natural break for an advert. Orvane shows none there.</summary>
    public void ShowInterstitial(float seconds) { }

    internal void Adopt(SaveData save) => CopyMembers(save);

    internal static void ResetRun() => instance = null;
}
