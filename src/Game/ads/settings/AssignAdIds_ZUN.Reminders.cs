using PipKitchen.Game.Core;
using PipKitchen.Game.Platform;
using PipKitchen.Game.Platform.Ads;

namespace PipKitchen.Game.Ads;

public sealed partial class AssignAdIds_ZUN
{
    public const string SmallIcon = "icon_0";
    public const string LargeIcon = "icon_1";

    /// <summary>Days after a start on which a reminder comes, each on its own channel ("day1" ...).</summary>
    public static readonly int[] ReminderDays = [1, 3, 5, 7, 11, 15, 19, 23, 28, 31];

    public static string ChannelOf(int days) => "day" + days.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Schedules the month of reminders from today. Each comes at the start of its day (midnight UTC), so
    /// the schedule holds only the first start's day, never its moment or the machine's time zone. Every start does it again: each channel holds one pending
    /// reminder, so a new start moves the month on from the latest visit instead of piling reminders up.
    /// </summary>
    public void SetupNotificationForAMonth()
    {
        if (Engine.Prefs.GetInt(saved_keys.AlreadyStarted, 0) != 0) return;
        var notifications = Platform()?.Notifications;
        if (notifications is null) { Engine.Log.Info("no notification service in this run; reminders not scheduled"); return; }
        if (notifications is INotificationChannels channels) RegisterChannels(channels);
        var reminder = new LocalNotification("", pushNotificationTitle, pushNotificationDescription, SmallIcon, LargeIcon, default);
        var today = DateTime.SpecifyKind(Engine.Io.Now.ToUniversalTime().Date, DateTimeKind.Utc);
        foreach (var days in ReminderDays)
            notifications.Schedule(reminder with { Channel = ChannelOf(days), FireTime = today.AddDays(days) });
    }

    private static void RegisterChannels(INotificationChannels channels)
    {
        foreach (var days in ReminderDays)
        {
            var id = ChannelOf(days);
            var name = days == 1 ? "Reminder after 1 day" : "Reminder after " + days.ToString(System.Globalization.CultureInfo.InvariantCulture) + " days";
            channels.RegisterChannel(new NotificationChannel(id, name, "A friendly nudge to come back and cook", ChannelImportance.Default));
        }
    }
}
