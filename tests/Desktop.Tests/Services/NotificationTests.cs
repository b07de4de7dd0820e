/*
 * Checks that reminders last from one program start to the next and reach the child when due.
 * Apart from the damaged-file case, the tests write through one DesktopNotifications and read back
 * through a new one over the same DataDirectory, which plays the next start, so the asserts see
 * what was saved and not what the first object still holds. Fire times count in whole days from
 * the fixed Now, and the greeter gets its time passed in.
 */
using PipKitchen.Desktop.Services;
using PipKitchen.Engine;
using PipKitchen.Engine.Services;
using PipKitchen.Game.Platform;

namespace PipKitchen.Desktop.Tests.Services;

public sealed class NotificationTests
{
    private static readonly DateTime Now = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);
    private static LocalNotification Reminder(string channel, int days) => new(channel, "Pip's Kitchen", "Pip is hungry!", "icon_0", "icon_1", Now.AddDays(days));

    [Fact]
    public void Reminders_are_kept_in_the_schedule_file_one_per_channel()
    {
        var files = new DataDirectory(null);
        var first = new DesktopNotifications(files, new Log());
        foreach (var days in new[] { 1, 3, 5 }) first.Schedule(Reminder("day" + days, days));
        first.Schedule(Reminder("day1", 2)); // the next start schedules again: replaced, not added

        var again = new DesktopNotifications(files, new Log());
        Assert.Equal(new[] { "day1", "day3", "day5" }, again.Pending.Select(n => n.Channel));
        Assert.Equal(Now.AddDays(2), again.Pending[0].FireTime);
        Assert.Equal(("icon_0", "icon_1"), (again.Pending[0].SmallIcon, again.Pending[0].LargeIcon));
    }

    [Fact]
    public void Held_saves_write_every_reminder_in_one_go_at_the_flush()
    {
        var files = new DataDirectory(null);
        var schedule = new DesktopNotifications(files, new Log());
        schedule.HoldSaves();
        for (var d = 1; d <= 10; d++) schedule.Schedule(Reminder("day" + d, d));
        // While saves are held, ten calls leave no file at all; the reminders wait in memory until
        // Flush.
        Assert.False(files.Exists(NotificationSchedule.FileName));

        schedule.Flush();
        Assert.Equal(10, new DesktopNotifications(files, new Log()).Pending.Count);
        schedule.CancelAll(); // saved at once after the flush
        Assert.Empty(new DesktopNotifications(files, new Log()).Pending);
    }

    [Fact]
    public void Due_reminders_greet_the_child_once_on_the_next_start()
    {
        var files = new DataDirectory(null);
        var schedule = new DesktopNotifications(files, new Log());
        for (var d = 1; d <= 10; d++) schedule.Schedule(Reminder("day" + d, d));

        var later = new DesktopNotifications(files, new Log());
        var toasts = new ToastQueue();
        // At day 4.5 the reminders of days 1 to 4 are due, so four are counted, yet a single toast
        // appears. The four also leave the saved schedule, 10 - 4 = 6, so a further start does not
        // greet for them again.
        Assert.Equal(4, NotificationGreeter.GreetDue(later, toasts, Now.AddDays(4.5)));
        Assert.Equal(new[] { "Pip is hungry!" }, toasts.History);
        Assert.Equal(6, new DesktopNotifications(files, new Log()).Pending.Count);
        later.CancelAll();
        Assert.Empty(new DesktopNotifications(files, new Log()).Pending);
    }

    /// <summary>
    /// Three kinds of damage: an entry without its other fields, the same key twice, and text that
    /// is no JSON at all. The constructor must get past each without throwing.
    /// </summary>
    [Theory]
    [InlineData("{\"pending\":[{\"channel\":\"day1\"}]}")]
    [InlineData("{\"pending\":[], \"pending\":[]}")]
    [InlineData("not json")]
    public void A_damaged_schedule_starts_empty_with_a_line_in_the_log(string damaged)
    {
        var files = new DataDirectory(null);
        files.WriteAllText(NotificationSchedule.FileName, damaged);
        var log = new Log();
        var n = new DesktopNotifications(files, log);
        Assert.Empty(n.Pending);
        Assert.Contains(log.Lines, l => l.Contains("schedule is damaged", StringComparison.Ordinal));
    }
}
