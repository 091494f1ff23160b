namespace Orvane.Game;

/// <summary>A daily mission that can be drawn.</summary>
public sealed class MissionTable : TableRow<MissionTable>
{
    public enum KIND { Floor, Summon, RaidKill, RaidEnter, Card, TowerKill }

    public enum Case1Kind { SAME, UPSAME }

    /// <summary>How progress is shown: <c>Count</c> shows it against the target.</summary>
    public enum Case2Kind { One, Count }

    /// <summary>The tier, 1 to 5.</summary>
    public int Level;

    public string LocalizationKey = "", Kind = "", Case1 = "", Case2 = "";

    /// <summary>The range of the target, both bounds included.</summary>
    public int Value1, Value2;

    public string Reward_Kind = "";
    public int Reward_Count;

    public KIND GetKind() => Member<KIND>(Kind);
    public Case1Kind GetCase1Kind() => Member<Case1Kind>(Case1);
    public Case2Kind GetCase2Kind() => Member<Case2Kind>(Case2);
    public Reward.KIND GetRewardKind() => Member<Reward.KIND>(Reward_Kind);
}
