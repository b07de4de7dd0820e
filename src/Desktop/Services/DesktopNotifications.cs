using PipKitchen.Engine;
using PipKitchen.Engine.Services;
using PipKitchen.Game.Platform;

namespace PipKitchen.Desktop.Services;

/// <summary>
/// Local reminders on the desktop: kept in a schedule file in the data directory. There is no system
/// tray to show them in, so the ones that have come due greet the child on the next start instead.
/// </summary>
public sealed class DesktopNotifications : INotifications
{
    private readonly DataDirectory _files;
    private readonly Log _log;
    private readonly List<LocalNotification> _pending;
    private bool _held, _unsaved;

    public DesktopNotifications(DataDirectory files, Log log)
    {
        _files = files;
        _log = log;
        _pending = Load();
    }

    public IReadOnlyList<LocalNotification> Pending => _pending;

    /// <summary>
    /// Keeps changes in memory until <see cref="Flush"/>: the game schedules its reminders while the first
    /// scene is built, and one write after the first frame costs the start less than a write per reminder.
    /// </summary>
    public void HoldSaves() => _held = true;

    /// <summary>Writes what changed while saves were held (one write) and saves at once from then on.</summary>
    public void Flush()
    {
        _held = false;
        if (_unsaved) Save();
    }

    public void Schedule(LocalNotification notification)
    {
        ArgumentNullException.ThrowIfNull(notification);
        if (string.IsNullOrEmpty(notification.Channel)) { _log.Error("notifications: a reminder needs a channel; not scheduled"); return; }
        if (notification.Title.Length > NotificationSchedule.MaxTextLength || notification.Text.Length > NotificationSchedule.MaxTextLength)
        {
            _log.Error("notifications: the reminder text is too long; not scheduled");
            return;
        }
        // One pending reminder per channel, as the phone does: scheduling again replaces it.
        _pending.RemoveAll(n => n.Channel == notification.Channel);
        if (_pending.Count >= NotificationSchedule.MaxEntries) { _log.Error("notifications: too many reminders; not scheduled"); return; }
        _pending.Add(notification with { FireTime = notification.FireTime.ToUniversalTime() });
        _pending.Sort((a, b) => a.FireTime.CompareTo(b.FireTime));
        Save();
    }

    public void CancelAll()
    {
        if (_pending.Count == 0) return;
        _pending.Clear();
        Save();
    }

    public IReadOnlyList<LocalNotification> TakeDue(DateTime now)
    {
        var utc = now.ToUniversalTime();
        var due = _pending.FindAll(n => n.FireTime <= utc);
        if (due.Count == 0) return due;
        _pending.RemoveAll(n => n.FireTime <= utc);
        Save();
        return due;
    }

    private List<LocalNotification> Load()
    {
        var read = _files.Read(NotificationSchedule.FileName, NotificationSchedule.Limits.MaxBytes);
        if (read.Outcome == FileReadOutcome.Refused) { _log.Info("notifications: the schedule " + NotificationSchedule.FileName + " " + read.Reason + "; starting empty"); return new(); }
        if (read.Bytes is not { } bytes) return new();
        if (NotificationSchedule.TryRead(bytes, out var pending, out var error)) return pending;
        _log.Info("notifications: the schedule is damaged (" + error + "); starting empty");
        return new();
    }

    // A full disk keeps the old schedule and is said once, not at every change.
    private bool _saveFailing;

    private void Save()
    {
        _unsaved = true;
        if (_held) return;
        _unsaved = false;
        try
        {
            _files.WriteAllBytes(NotificationSchedule.FileName, NotificationSchedule.Write(_pending));
            _saveFailing = false;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            if (!_saveFailing) _log.Error("notifications: could not save the schedule (" + ex.Message + "); the previous one is kept");
            _saveFailing = true;
        }
    }
}
