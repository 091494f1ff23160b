/*
 * Checks how EventManager keeps listeners and calls them. The tests add handlers of small Listener
 * components under one enum value, broadcast it, and compare the shared heard list with the
 * expected names in order. Listeners are held statically, so the constructor clears them before
 * each test.
 */
namespace Orvane.Game.Tests;

public class EventManagerTests
{
    const LobbyManager.EVENT Id = LobbyManager.EVENT.POPUP_OPEN;

    readonly List<string> heard = [];

    public EventManagerTests() => EventManager.ResetRun();

    [Fact]
    public void Listeners_are_called_once_in_order_and_only_for_their_own_enum()
    {
        Listener a = Make("a"), b = Make("b");
        EventManager.AddListener(Id, a.Hear);
        EventManager.AddListener(Id, b.Hear);
        EventManager.AddListener(Id, a.Hear);
        // The member name is the same but the enum is another, so listeners must be told apart by
        // enum type too.
        EventManager.AddListener(GameManager.EVENT.POPUP_OPEN, Make("other").Hear);
        EventManager.Broadcast(Id);
        Assert.Equal(["a", "b"], heard);
    }

    [Fact]
    public void A_broadcast_walks_the_listeners_that_it_began_with_but_skips_the_destroyed()
    {
        Listener removed = Make("removed"), doomed = Make("doomed"), added = Make("added");
        var meddler = Make("meddler", () =>
        {
            EventManager.RemoveListener(Id, removed.Hear);
            EventManager.AddListener(Id, added.Hear);
            doomed.Node.Destroy();
        });
        foreach (var listener in new[] { meddler, removed, doomed })
            EventManager.AddListener(Id, listener.Hear);
        // The first round still calls removed, but neither doomed nor added. The second calls
        // added, which the first put on the list.
        EventManager.Broadcast(Id);
        EventManager.Broadcast(Id);
        Assert.Equal(["meddler", "removed", "meddler", "added"], heard);
    }

    [Fact]
    public void A_signature_that_does_not_fit_is_refused()
    {
        var listener = Make("a");
        EventManager.AddListener(Id, listener.Hear);
        Assert.Throws<EventManager.ListenerException>(() => EventManager.AddListener(Id, listener.SetActive));
        Assert.Throws<EventManager.ListenerException>(() => EventManager.RemoveListener(Id, listener.SetActive));
        Assert.Throws<EventManager.ListenerException>(() => EventManager.AddListener("", listener.Hear));
        Assert.Throws<EventManager.BroadcastException>(() => EventManager.Broadcast(Id, 5));
        Assert.Empty(heard);
    }

    /// <summary>
    /// The name is recorded before the extra action runs; adding a null action leaves the delegate
    /// as it is.
    /// </summary>
    Listener Make(string name, Action? then = null) => new((() => heard.Add(name)) + then);

    sealed class Listener(Action action) : Component
    {
        public void Hear() => action();
    }
}
