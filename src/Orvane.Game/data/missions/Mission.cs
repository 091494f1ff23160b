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

    public void AddCount(int amount) => SetCount(Saturate.Add(count, amount));
    public void SetCount(int amount) => count = Math.Min(value, amount);
}
