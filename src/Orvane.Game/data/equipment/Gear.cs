namespace Orvane.Game;

/// <summary>An owned item or jewel, as it is saved.</summary>
public abstract class Gear<TSelf> : Cloneable<TSelf> where TSelf : Gear<TSelf>
{
    public int index, unique_no, level;
}
