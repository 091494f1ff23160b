using Orvane.Device;

namespace Orvane.Game;

/// <summary>Answers over the event bus whether another app is installed, and starts it.</summary>
public sealed class QuillAOS_Utility : Component
{
    /// <summary>Each carries a package id; the result also whether that app is installed.</summary>
    public enum EVENT { CHECK_PACKAGE, CHECK_PACKAGE_RESULT, START_APPLICATION }

    public void CheckIsPackageInstalled(string package_id) =>
        Handset.Current.Apps.CheckInstalled(package_id, installed => EventManager.Broadcast(EVENT.CHECK_PACKAGE_RESULT, package_id, installed));

    public void StartApplication(string package) => Handset.Current.Apps.Start(package);

    protected override void OnFirstFrame()
    {
        EventManager.AddListener(EVENT.CHECK_PACKAGE, CheckIsPackageInstalled);
        EventManager.AddListener(EVENT.START_APPLICATION, StartApplication);
    }
}
