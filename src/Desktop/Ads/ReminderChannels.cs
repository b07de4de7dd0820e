using PipKitchen.Engine;
using PipKitchen.Game.Platform;
using PipKitchen.Game.Platform.Ads;

namespace PipKitchen.Desktop.Ads;

/// <summary>
/// The desktop's reminders with channels: the channels are known for the run (the desktop has no system
/// settings page to list them in), and a reminder on a channel nobody registered is noted in the log.
/// </summary>
public sealed class ReminderChannels(INotifications inner, Log log) : INotifications, INotificationChannels
{
    private readonly List<NotificationChannel> _channels = new();

    public IReadOnlyList<NotificationChannel> Channels => _channels;

    public IReadOnlyList<LocalNotification> Pending => inner.Pending;

    public void RegisterChannel(NotificationChannel channel)
    {
        ArgumentNullException.ThrowIfNull(channel);
        _channels.RemoveAll(c => c.Id == channel.Id);
        _channels.Add(channel);
    }

    public void Schedule(LocalNotification notification)
    {
        ArgumentNullException.ThrowIfNull(notification);
        if (!_channels.Exists(c => c.Id == notification.Channel)) log.Info("notifications: channel '" + notification.Channel + "' was not registered");
        inner.Schedule(notification);
    }

    public void CancelAll() => inner.CancelAll();

    public IReadOnlyList<LocalNotification> TakeDue(DateTime now) => inner.TakeDue(now);
}
