using Orvane.Game;

namespace Orvane.Tools;

/// <summary>A fight by the game's rules without a scene, at battle speed 2 and 60 frames a second.</summary>
/// <param name="Seconds">In battle time.</param>
/// <param name="Dealt">The damage that the heroes did.</param>
readonly record struct Skirmish(bool Won, double Seconds, long Dealt)
{
    public const float Speed = 2;

    const double Frame = Speed / 60;

    public static Skirmish Fight(IStats heroes, IStats foes, long shield = 0)
    {
        // A timer fires on the first frame after it is due, and drops what is left over.
        static double Interval(IStats side, IStats other) => Math.Ceiling(Combat.Interval(side.speed, other.speed) / Frame - 1e-4) * Frame;
        var (ourTurn, theirTurn) = (Interval(heroes, foes), Interval(foes, heroes));
        var (ourNext, theirNext, hp, dealt) = (ourTurn, theirTurn, heroes.hp, 0L);
        while (true)
        {
            if (ourNext <= theirNext)
            {
                if ((dealt += Combat.Reduce(Combat.Strike(heroes).Damage, heroes.defence, foes.defence)) >= foes.hp)
                    return new(true, ourNext, dealt);
                ourNext += ourTurn;
                continue;
            }
            (shield, hp) = Combat.Absorb(shield, hp, Combat.Reduce(Combat.Strike(foes).Damage, foes.defence, heroes.defence));
            if (hp == 0)
                return new(false, theirNext, dealt);
            theirNext += theirTurn;
        }
    }
}
