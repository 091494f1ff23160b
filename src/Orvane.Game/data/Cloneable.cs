namespace Orvane.Game;

/// <summary>A flat record that can be copied field by field.</summary>
public abstract class Cloneable<TSelf> where TSelf : Cloneable<TSelf>
{
    public TSelf Clone() => (TSelf)MemberwiseClone();
}
