namespace Orvane.Game;

/// <summary>The flags and the speed of one kind of fight: the part of a run's state that the shared battle code works on.</summary>
public sealed class FightState
{
    /// <summary>The run or the attempt is under way.</summary>
    public bool is_play;

    public bool is_pause;

    /// <summary>The two sides are attacking.</summary>
    public bool is_battle;

    /// <summary>The chosen battle speed; it lasts from one fight to the next.</summary>
    public float game_speed = 1;
}
