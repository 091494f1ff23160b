/*
 * Forwards permission checks and requests to the current handset, and tells ActionRequestCompleted
 * of an answer without saying what it was.
 */
using Orvane.Device;

namespace Orvane.Game;

/// <summary>Asks the device for permissions.</summary>
public sealed class QuillAOS_Permissions : Component
{
    /// <summary>Hears of every answered request.</summary>
    public Action? ActionRequestCompleted;

    public static QuillAOS_Permissions Instance { get; private set; } = null!;

    public bool IsPermissionGranted(Permission permission) => Handset.Current.Permissions.IsGranted(permission);
    public void RequestPermission(Permission permission) => Handset.Current.Permissions.Request(permission, () => ActionRequestCompleted?.Invoke());

    /// <summary>
    /// The first live component stays the instance; a later one takes over only after that one is
    /// destroyed.
    /// </summary>
    protected override void OnCreate() => Instance = Instance is { IsDestroyed: false } ? Instance : this;
}
