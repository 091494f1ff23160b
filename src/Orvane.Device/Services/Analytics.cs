/*
 * Keeps a rolling log of text hits: screens and events both pass through Note, which adds them
 * only once tracking has started.
 */
namespace Orvane.Device;

/// <summary>Keeps the latest hits in memory and sends them nowhere.</summary>
public sealed class Analytics
{
    const int Kept = 200;

    readonly Queue<string> hits = [];
    bool isTracking;

    public IReadOnlyCollection<string> Hits => hits;

    public void StartTracking() => isTracking = true;
    public void SendScreen(string name) => Note(name);
    public void SendEvent(string category, string action, string label, long value) => Note($"{category}/{action}/{label}/{value}");

    void Note(string hit)
    {
        if (isTracking)
            hits.Enqueue(hit);
        // One removal is enough, as a call adds at most one hit.
        if (hits.Count > Kept)
            hits.Dequeue();
    }
}
