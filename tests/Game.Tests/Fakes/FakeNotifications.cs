/*
 * Keeps scheduled notifications in a list for tests to read; a new one replaces any waiting on its
 * channel, and TakeDue hands over those whose time has come.
 */
using PipKitchen.Game.Platform;

namespace PipKitchen.Game.Tests.Fakes;

public sealed class FakeNotifications : INotifications
{
    public List<LocalNotification> Scheduled { get; } = new();
    public int CancelAllCalls { get; private set; }

    public IReadOnlyList<LocalNotification> Pending => Scheduled;

    public void Schedule(LocalNotification notification)
    {
        Scheduled.RemoveAll(n => n.Channel == notification.Channel);
        Scheduled.Add(notification);
    }

    public void CancelAll() { CancelAllCalls++; Scheduled.Clear(); }

    public IReadOnlyList<LocalNotification> TakeDue(DateTime now)
    {
        // A fire time equal to now is due; both lines need the same condition.
        var due = Scheduled.FindAll(n => n.FireTime <= now);
        Scheduled.RemoveAll(n => n.FireTime <= now);
        return due;
    }
}
