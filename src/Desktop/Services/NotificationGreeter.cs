using PipKitchen.Game.Platform;

namespace PipKitchen.Desktop.Services;

/// <summary>At start, the reminders that came due while the game was closed greet the child as a toast.</summary>
public static class NotificationGreeter
{
    /// <summary>Shows each distinct due text once (ten reminders of one month say the same thing); returns how many were due.</summary>
    public static int GreetDue(INotifications notifications, IToast toast, DateTime now)
    {
        var due = notifications.TakeDue(now);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var n in due)
            if (seen.Add(n.Text)) toast.Show(n.Text);
        return due.Count;
    }
}
