/*
 * Each method registers a listener with EventManager and returns the list that the listener goes
 * on filling, so call it before the action under test and read the list afterwards.
 */
namespace Orvane.Game.Tests;

/// <summary>Collects what is broadcast under an event ID from now on.</summary>
public static class Heard
{
    public static List<Enum> Events(params Enum[] ids)
    {
        var heard = new List<Enum>();
        // The loop variable is new in each pass, so each listener records its own ID.
        foreach (var id in ids)
            EventManager.AddListener(id, () => heard.Add(id));
        return heard;
    }

    public static List<T> Payloads<T>(Enum id)
    {
        var heard = new List<T>();
        EventManager.AddListener(id, (T payload) => heard.Add(payload));
        return heard;
    }

    public static List<(A, B)> Payloads<A, B>(Enum id)
    {
        var heard = new List<(A, B)>();
        EventManager.AddListener(id, (A first, B second) => heard.Add((first, second)));
        return heard;
    }
}
