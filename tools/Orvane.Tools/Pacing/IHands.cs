using Orvane.Game;

namespace Orvane.Tools;

/// <summary>How a player's decisions are carried out: by the rules alone in the tool, through the screens in the test that checks it.</summary>
public interface IHands
{
    /// <summary>Seconds played.</summary>
    double Clock { get; }

    void Summon(SummonTable offer, bool free);
    void LevelUp(UnitData hero);
    void Evolve(UnitData hero, UnitData partner);
    void Return(UnitData hero);
    void Field(int slot, UnitData hero);

    /// <summary>Plays a run to its first defeat, and gives the floor that it ended on.</summary>
    int Climb();
}
