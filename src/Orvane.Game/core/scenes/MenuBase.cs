namespace Orvane.Game;

/// <summary>A full-screen menu of a scene.</summary>
public abstract class MenuBase : Component
{
    public bool isActive => Node.ActiveInHierarchy;

    public virtual void Open() => SetActive(true);
    public virtual void Close() => SetActive(false);
}
