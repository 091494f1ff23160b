namespace Orvane.Game;

/// <summary>
/// The event bus. An ID is an enum value or a text; a listener is a method of a component, and is dropped once that component
/// is destroyed. A lambda that captures locals has no such owner and would outlive its scene, so register methods.
/// </summary>
public static class EventManager
{
    public sealed class ListenerException(string message) : Exception(message);

    public sealed class BroadcastException(string message) : Exception(message);

    static readonly Dictionary<object, List<Delegate>> m_EnumListener = [], m_StringListener = [];

    public static void AddListener(object? eventID, Delegate? callback)
    {
        var listeners = Check(eventID, callback, "add", "added") ?? (MapOf(eventID!)[eventID!] = []);
        if (!listeners.Contains(callback!))
            listeners.Add(callback!);
    }

    public static void RemoveListener(object? eventID, Delegate? callback)
    {
        if (Check(eventID, callback, "remove", "removed") is { } listeners && listeners.Remove(callback!) && listeners.Count == 0)
            RemoveListener(eventID);
    }

    public static void RemoveListener(object? eventID) => MapOf(Require(eventID, "remove")).Remove(eventID!);

    public static void Broadcast(object eventID) => Send<Action>(eventID, call => call());
    public static void Broadcast<A>(object eventID, A a) => Send<Action<A>>(eventID, call => call(a));
    public static void Broadcast<A, B>(object eventID, A a, B b) => Send<Action<A, B>>(eventID, call => call(a, b));
    public static void Broadcast<A, B, C>(object eventID, A a, B b, C c) => Send<Action<A, B, C>>(eventID, call => call(a, b, c));
    public static void Broadcast<A, B, C, D>(object eventID, A a, B b, C c, D d) => Send<Action<A, B, C, D>>(eventID, call => call(a, b, c, d));

    // For listeners that return something. The result is dropped, unless it is a timed sequence for the owner to run.
    public static void Broadcast<R>(object eventID) => Send<Func<R>>(eventID, call => RunIfSequence(call, call()));
    public static void Broadcast<A, R>(object eventID, A a) => Send<Func<A, R>>(eventID, call => RunIfSequence(call, call(a)));
    public static void Broadcast<A, B, R>(object eventID, A a, B b) => Send<Func<A, B, R>>(eventID, call => call(a, b));
    public static void Broadcast<A, B, C, R>(object eventID, A a, B b, C c) => Send<Func<A, B, C, R>>(eventID, call => call(a, b, c));

    public static void Broadcast<A, B, C, D, R>(object eventID, A a, B b, C c, D d) =>
        Send<Func<A, B, C, D, R>>(eventID, call => call(a, b, c, d));

    /// <summary>Lets go of a scene's listeners, which would otherwise keep the whole scene in memory until their IDs are next sent.</summary>
    internal static void DropDeadListeners()
    {
        foreach (var map in new[] { m_EnumListener, m_StringListener })
        {
            foreach (var (id, listeners) in map)
            {
                if (listeners.RemoveAll(IsDead) > 0 && listeners.Count == 0)
                    map.Remove(id);
            }
        }
    }

    internal static void ResetRun()
    {
        m_EnumListener.Clear();
        m_StringListener.Clear();
    }

    static Dictionary<object, List<Delegate>> MapOf(object eventID) => eventID is string ? m_StringListener : m_EnumListener;

    static bool IsDead(Delegate listener) => listener.Target is null or Component { IsDestroyed: true };

    static void Send<TListener>(object eventID, Action<TListener> call) where TListener : Delegate
    {
        if (!MapOf(eventID).TryGetValue(eventID, out var listeners))
            return;
        var anyDead = false;
        // A copy, so that listeners may add, remove and broadcast.
        foreach (var listener in listeners.ToArray())
        {
            if (IsDead(listener))
                anyDead = true;
            else
                call(listener as TListener ?? throw new BroadcastException($"Broadcasting message \"{eventID}\" but listeners have a different signature than the broadcaster."));
        }
        if (anyDead)
            DropDeadListeners();
    }

    static void RunIfSequence(Delegate listener, object? result)
    {
        if (listener.Target is Component owner && result is IEnumerable<Wait> sequence)
            owner.Run(sequence);
    }

    static object Require(object? eventID, string verb) => eventID is null or ""
        ? throw new ListenerException($"EventManager: Attempting to {verb} listener for inconsistent signature for event ID null.")
        : eventID;

    /// <summary>The ID's listeners, if it has any, once the newcomer is known to fit them.</summary>
    static List<Delegate>? Check(object? eventID, Delegate? callback, string verb, string participle)
    {
        var listeners = MapOf(Require(eventID, verb)).GetValueOrDefault(eventID!);
        if (callback == null)
            throw new ListenerException($"EventManager: Attempting to {verb} listener with event ID {eventID}, But current listener is null.");
        if (listeners != null && listeners[0].GetType() != callback.GetType())
        {
            throw new ListenerException($"EventManager: Attempting to {verb} listener with inconsistent signature for event ID {eventID}. "
                + $"Current listeners have type {listeners[0].GetType()} and listener being {participle} has type {callback.GetType()}");
        }
        return listeners;
    }
}
