/*
 * Checks what the desktop services write to the data directory: the analytics log and the caption
 * saved beside a shared picture. Each test builds its own DataDirectory, runs one service against
 * it, and reads the result back through the same directory, the toast queue or the log's error
 * count.
 */
using System.Text.Json;
using PipKitchen.Desktop.Services;
using PipKitchen.Engine;
using PipKitchen.Engine.Services;
using PipKitchen.Game.Platform;

namespace PipKitchen.Desktop.Tests.Services;

public sealed class AnalyticsAndShareTests
{
    [Fact]
    public void Events_are_json_lines_with_time_name_and_parameters_only()
    {
        var files = new DataDirectory(null);
        // The fixed clock makes the expected day exact.
        var analytics = new DesktopAnalytics(files, new Log(), () => new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc));
        analytics.LogEvent("Self Retention", AnalyticsParameter.Of("AssignAdIds", "0.25"));
        // Only "level" may survive from these three parameters; the device id and the user name
        // must be dropped while the event itself is kept.
        analytics.LogEvent("level_done", AnalyticsParameter.Of("level", 4), AnalyticsParameter.Of("deviceId", "abc"), AnalyticsParameter.Of("user_name", "Kim"));
        // A line break in a name would split the one-line-per-event format, so this event must
        // leave no line. That is why three calls give two lines.
        analytics.LogEvent("bad\nname");

        var lines = files.TryReadAllText(DesktopAnalytics.FileName)!.TrimEnd('\n').Split('\n');
        Assert.Equal(2, lines.Length);
        using var first = JsonDocument.Parse(lines[0]);
        // Compares names and order, so an added field fails here. The time of day is not stored,
        // only the date.
        Assert.Equal(new[] { "day", "event", "params" }, first.RootElement.EnumerateObject().Select(p => p.Name));
        Assert.Equal("2026-03-01", first.RootElement.GetProperty("day").GetString());
        Assert.Equal("0.25", first.RootElement.GetProperty("params").GetProperty("AssignAdIds").GetString());
        using var second = JsonDocument.Parse(lines[1]);
        // The raw text shows that a number stays a JSON number, while "0.25" above stays a string.
        Assert.Equal("{\"level\":4}", second.RootElement.GetProperty("params").GetRawText());
        Assert.DoesNotContain(Environment.UserName, string.Join("\n", lines), StringComparison.Ordinal);
        Assert.DoesNotContain(Environment.MachineName, string.Join("\n", lines), StringComparison.Ordinal);
    }

    [Fact]
    public void The_analytics_file_is_rolled_over_past_its_size()
    {
        var files = new DataDirectory(null);
        // One byte over the limit, as each 'x' takes a single byte in the file.
        files.WriteAllText(DesktopAnalytics.FileName, new string('x', (int)DesktopAnalytics.MaxFileBytes + 1));
        new DesktopAnalytics(files, new Log()).LogEvent("start");
        Assert.True(files.Exists(DesktopAnalytics.FileName + ".1"));
        // The old content has moved to the ".1" file, so the current one holds just the new event.
        Assert.Single(files.TryReadAllText(DesktopAnalytics.FileName)!.TrimEnd('\n').Split('\n'));
    }

    [Fact]
    public void A_shared_picture_stays_saved_and_the_child_is_told_where()
    {
        var files = new DataDirectory(null);
        var toasts = new ToastQueue();
        var share = new DesktopShareSheet(files, toasts, new Log());
        // The picture has to exist before Share is called, because a missing one is refused.
        files.WriteAllBytes("Vantor/TempImages2024817_93005.png", new byte[] { 1 });
        share.Share("Look what I cooked!", "Vantor/TempImages2024817_93005.png");
        // The caption goes next to the picture, under the same name with a .txt ending.
        Assert.Equal("Look what I cooked!", files.TryReadAllText("Vantor/TempImages2024817_93005.txt"));
        Assert.Contains("Vantor/TempImages2024817_93005.png", Assert.Single(toasts.History));
    }

    /// <summary>
    /// The names stand for a path that leaves the directory, a file that is not a picture, and a
    /// picture that was never saved.
    /// </summary>
    [Theory]
    [InlineData("../outside.png")]
    [InlineData("Vantor/notes.txt")]
    [InlineData("Vantor/missing.png")]
    public void Sharing_something_that_is_not_a_saved_picture_is_refused(string name)
    {
        var toasts = new ToastQueue();
        var log = new Log();
        new DesktopShareSheet(new DataDirectory(null), toasts, log).Share("hi", name);
        Assert.Empty(toasts.History);
        Assert.Equal(1, log.ErrorCount);
    }
}
