namespace Orvane.Game;

/// <summary>Marks a pool's copy.</summary>
public sealed class PoolObject : Component
{
    /// <summary>Handed out, as opposed to parked.</summary>
    public bool isActive;

    /// <summary>The scale that the copy was made with, and gets back each time that it is handed out.</summary>
    public Vector2 scale;
}
