namespace Orvane.Device;

/// <summary>Something to be achieved, as the list and the toast show it.</summary>
public sealed record Achievement(string Id, string Picture, Phrase Name, Phrase Goal);

/// <summary>Signs in the profile's own identity, and keeps its achievements.</summary>
public sealed class GameServices(Handset device, IReadOnlyList<Achievement> achievements)
{
    public bool IsConnected { get; private set; }

    /// <summary>Null until connected.</summary>
    public string? PlayerId => IsConnected ? device.Identity.PlayerId : null;

    public void Connect(Action<bool> done) => device.Later(() => done(IsConnected = App.IsOnline));

    public bool IsUnlocked(string id) => device.Memory.State.Achievements.Contains(id);

    public void Unlock(string id)
    {
        if (IsUnlocked(id))
            return;
        var achievement = achievements.First(known => known.Id == id);
        device.Memory.Edit().Achievements.Add(id);
        device.Toasts.Show(achievement.Picture, Localization.Get("Device_Unlocked"), achievement.Name.ToString());
    }

    /// <param name="loaded">Hears how many are unlocked and how many there are; nothing, while not connected.</param>
    public void LoadAchievements(Action<int, int> loaded)
    {
        if (IsConnected)
            device.Later(() => loaded(achievements.Count(known => IsUnlocked(known.Id)), achievements.Count));
    }

    public void ShowAchievements() => device.Show(new AchievementSheet(device.Look, achievements, IsUnlocked));
    public void ResetAchievements() => device.Memory.Edit().Achievements.Clear();
}
