namespace PipKitchen.Game.Platform;

/// <summary>A local reminder: shown at its fire time on its channel (one pending reminder per channel).</summary>
public sealed record LocalNotification(string Channel, string Title, string Text, string SmallIcon, string LargeIcon, DateTime FireTime);

/// <summary>Local notifications with channels, icons and a fire time.</summary>
public interface INotifications
{
    /// <summary>Schedules a reminder; a pending one on the same channel is replaced.</summary>
    void Schedule(LocalNotification notification);

    void CancelAll();

    /// <summary>Reminders still waiting, earliest first.</summary>
    IReadOnlyList<LocalNotification> Pending { get; }

    /// <summary>Takes out the reminders whose time has come (the desktop greets the child with them).</summary>
    IReadOnlyList<LocalNotification> TakeDue(DateTime now);
}
