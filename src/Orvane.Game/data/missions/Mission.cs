using System.Text.Json.Serialization;

namespace Orvane.Game;

/// <summary>One of the player's daily missions, as it is saved.</summary>
public sealed class Mission
{
    public int index;

    /// <summary>The progress, never above the target.</summary>
    public int count;

    /// <summary>The target.</summary>
    public int value;

    /// <summary>Whether the reward has been claimed.</summary>
    public bool is_reward;

    public Mission() { }

    public Mission(int index, int count, int value) => (this.index, this.count, this.value) = (index, count, value);

    [JsonIgnore]
    public bool IsDone => count >= value;

    /// <summary>Whether the reward is there to be claimed.</summary>
    [JsonIgnore]
    public bool IsClaimable => IsDone && !is_reward;

    public void AddCount(int amount) => SetCount(Saturate.Add(count, amount));

    /// <summary>Follows the latest report up to the target. One that has reached it stays done, whatever is reported later.</summary>
    public void SetCount(int amount)
    {
        if (!IsDone)
            count = Math.Min(value, amount);
    }
}
