namespace Orvane.Device;

/// <summary>A reminder, and when it is due in UTC.</summary>
public sealed record Notification(int Id, string Title, string Message, DateTime Due);

/// <summary>Keeps reminders on disk, and shows as a toast each that falls due while the game runs.</summary>
public sealed class Notifications(Handset device)
{
    public IReadOnlyList<Notification> Scheduled => device.Memory.State.Notifications;

    /// <summary>Replaces a reminder of the same id.</summary>
    public void Schedule(Notification reminder)
    {
        device.Memory.Edit().Notifications.RemoveAll(other => other.Id == reminder.Id);
        device.Memory.Edit().Notifications.Add(reminder);
    }

    public void CancelAll()
    {
        if (Scheduled.Count > 0)
            device.Memory.Edit().Notifications.Clear();
    }

    internal void ShowDue()
    {
        var now = Time.UtcNow;
        for (var i = Scheduled.Count - 1; i >= 0; i--)
        {
            var reminder = Scheduled[i];
            if (reminder.Due > now)
                continue;
            device.Memory.Edit().Notifications.RemoveAt(i);
            if (reminder.Due >= device.SwitchedOn)
                device.Toasts.Show("Images/Title/icon", reminder.Title, reminder.Message);
        }
    }
}
