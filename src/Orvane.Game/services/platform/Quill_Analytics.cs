using Orvane.Device;

namespace Orvane.Game;

/// <summary>Starts the device's analytics, which keep what they hear in memory and send it nowhere.</summary>
public sealed class Quill_Analytics : Component
{
    protected override void OnFirstFrame() => Handset.Current.Analytics.StartTracking();
}
