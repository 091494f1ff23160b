using Orvane.Game;

namespace Orvane.Tools;

/// <summary>How a player's decisions are carried out: by the rules alone in the tool, through the screens in the test that checks it.</summary>
public interface IHands
{
    /// <summary>Seconds played.</summary>
    double Clock { get; }

    void Summon(SummonTable offer, bool free);
    void LevelUp(UnitData hero);
    /// <summary>Tries to make one hero of the next star from two, and says whether it took.</summary>
    bool Evolve(UnitData hero, UnitData partner);
    void Return(UnitData hero);
    void Field(int slot, UnitData hero);

    /// <summary>Plays a run to its first defeat, and gives the floor that it ended on.</summary>
    int Climb();
}

/// <summary>What a newcomer does besides: reads the menus, claims gifts and missions, and tries the raid and the arena.</summary>
public interface INewcomerHands : IHands
{
    /// <summary>Spends so many seconds in the menus without changing anything.</summary>
    void Look(double seconds);

    /// <summary>Claims the daily gift when one is due, and every finished mission.</summary>
    void ClaimGifts();

    /// <summary>Sends the heroes against the boss once, for its keys, and says whether it fell.</summary>
    bool Raid(List<UnitData> raiders);

    /// <summary>Fights so many times in the arena with the team, entering the season first when there is none yet.</summary>
    void Spar(List<UnitData> team, int fights);
}
