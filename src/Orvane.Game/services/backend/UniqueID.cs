using Orvane.Device;

namespace Orvane.Game;

/// <summary>The id of this device, which every save carries as its account.</summary>
public static class UniqueID
{
    const string Key = "UniqueID";

    public static string GetAndroidID() => Handset.Current.Id;

    public static string GetDeviceID()
    {
        if (!SettingsStore.Current.HasKey(Key))
            SettingsStore.Current.SetString(Key, GetAndroidID());
        return SettingsStore.Current.GetString(Key);
    }
}
