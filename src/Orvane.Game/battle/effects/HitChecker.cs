namespace Orvane.Game;

/// <summary>Passes on the news that another node has entered, stays in or has left this one.</summary>
public sealed class HitChecker : Component
{
    public Action<Node>? ActionTriggerEnter, ActionTriggerStay, ActionTriggerExit;

    public void OnTriggerEnter(Node other) => ActionTriggerEnter?.Invoke(other);
    public void OnTriggerStay(Node other) => ActionTriggerStay?.Invoke(other);
    public void OnTriggerExit(Node other) => ActionTriggerExit?.Invoke(other);
}
