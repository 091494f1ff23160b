/*
 * Tells UserData.Grant which of the player's balances to raise and by how much.
 */
namespace Orvane.Game;

/// <summary>An amount of one currency.</summary>
public sealed class Reward(Reward.KIND kind, long reward_count)
{
    /// <summary>
    /// UserData.Grant silently ignores a kind that its switch lacks.
    /// </summary>
    public enum KIND { GOLD, GEM, KEY, STONE, RUNE, TICKET }

    public KIND kind = kind;
    public long reward_count = reward_count;

    public Reward() : this(KIND.GOLD, 0) { }
}
