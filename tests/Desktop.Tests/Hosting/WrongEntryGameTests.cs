using System.Text.Json;
using PipKitchen.Desktop.CommandLine;
using PipKitchen.Desktop.Hosting;
using PipKitchen.Desktop.Running;
using PipKitchen.Desktop.Tests.Art;
using PipKitchen.Desktop.Tests.Running;
using PipKitchen.Engine;
using PipKitchen.Engine.Services;
using PipKitchen.Engine.Tests.Services;

namespace PipKitchen.Desktop.Tests.Hosting;

/// <summary>
/// Every file the game reads, with each wrong kind of entry in its place: the real game starts and plays
/// on, uses its defaults or the last good copy, says once which file and why, and throws nothing.
/// (The promotion caches have their own table, on their panels.)
/// </summary>
public abstract class WrongEntryGameTests(string file)
{
    private const string Config = "--config";
    private const string GoodKey = "pip_last_good";

    /// <summary>The files, their caps and what a good copy holds.</summary>
    private static readonly (string Name, long Cap, string Good)[] Files =
    [
        ("saved-keys.json", 32L * 1024 * 1024, ""),
        ("saved-keys.lock", 0, ""),
        ("remote-settings.json", 256 * 1024, "{\"updateCounter\":77,\"Show_QJ\":1}"),
        ("notifications.json", 256 * 1024, ""),
        (Config, 256 * 1024, "{\"ads\":{\"demoFill\":0.5}}"),
    ];

    [Theory]
    [MemberData(nameof(WrongEntry.Kinds), MemberType = typeof(WrongEntry))]
    public void The_game_starts_on_its_defaults_or_last_good_copy_and_says_once_why(WrongKind kind)
    {
        var (_, cap, good) = Files.Single(f => f.Name == file);
        if (kind == WrongKind.OverCap && cap == 0) return; // a lock file has no size to be wrong about
        using var dir = SvgFixtures.Folder();
        var data = Path.Combine(dir.Path, "data");
        var outside = Path.Combine(dir.Path, "outside.json");
        var quiet = Path.Combine(dir.Path, "quiet.json");
        File.WriteAllText(quiet, QuietSettings);
        SeedGoodCopies(data);
        var target = file == Config ? Path.Combine(dir.Path, "config.json") : Path.Combine(data, file);
        if (File.Exists(target)) File.Delete(target);
        if (file == Config && kind == WrongKind.LinkOut) File.CreateSymbolicLink(target, "/dev/zero"); // a named file may be a link, but to a file
        else WrongEntry.Make(target, kind, cap, outside, System.Text.Encoding.UTF8.GetBytes(good));
        var keysBefore = File.ReadAllBytes(Path.Combine(data, "saved-keys.json.bak"));

        var lines = new List<string>();
        var log = new Log();
        log.AddSink(line => { lock (lines) lines.Add(line); });
        var report = Path.Combine(dir.Path, "report.json");
        var options = OptionParser.Parse(["--headless", "--autoplay", "tour", "--seconds", "5", "--report", report]).Options!;
        var outcome = HeadlessRunner.Run(options, new RunPaths(data, RepoPaths.Assets, file == Config ? target : quiet), log, GameEntry.Install,
            new ServiceOptions { ReadFault = WrongEntry.Fault(kind, target) });

        using var json = JsonDocument.Parse(File.ReadAllBytes(report));
        var root = json.RootElement;
        Assert.Equal(ExitCode.Ok, outcome.ExitCode);
        Assert.Empty(root.GetProperty("exceptions").EnumerateArray());
        Assert.Contains("0_0_Main_Scene", root.GetProperty("scenes").EnumerateArray().Select(s => s.GetString()));
        var name = Path.GetFileName(target);
        var why = kind == WrongKind.LinkOut && file == Config ? "is a device" : WrongEntry.Reason(kind);
        Assert.Single(lines, l => l.Contains(name, StringComparison.Ordinal) && l.Contains(why, StringComparison.Ordinal));

        var keys = root.GetProperty("savedKeys");
        switch (file)
        {
            case "saved-keys.json":
                Assert.Equal(42, keys.GetProperty(GoodKey).GetInt32()); // the last good copy
                break;
            case "saved-keys.lock":
                Assert.Contains(lines, l => l.Contains("will not save", StringComparison.Ordinal));
                Assert.Equal(keysBefore, File.ReadAllBytes(Path.Combine(data, "saved-keys.json")));
                break;
            case "remote-settings.json":
                // The good copy behind a link or a fault would have raised the saved counter.
                Assert.False(keys.TryGetProperty("updateCounter", out var counter) && counter.GetInt32() == 77);
                break;
            case Config:
                Assert.Contains(root.GetProperty("errors").EnumerateArray(), e => e.GetString()!.Contains(name, StringComparison.Ordinal));
                break;
        }
    }

    // No address to fetch from, so the caches are all the promotions have.
    private const string QuietSettings = "{\"network\":{\"remoteSettings\":\"\"},\"promotion\":{\"nativeAds\":\"\",\"loadingScreen\":\"\",\"gifAds\":\"\",\"moreApps\":\"\"}}";

    // A store with its last good copy.
    private static void SeedGoodCopies(string data)
    {
        using (var prefs = new SavedPrefs(data, new Log())) prefs.SetInt(GoodKey, 42);
        using (new SavedPrefs(data, new Log())) { } // a clean load keeps the last good copy
    }
}

// One class per file; they take turns with every other test that runs the real game.
[Collection(RealGameCollection.Name)]
public sealed class SavedKeysWrongEntryTests() : WrongEntryGameTests("saved-keys.json");
[Collection(RealGameCollection.Name)]
public sealed class LockFileWrongEntryTests() : WrongEntryGameTests("saved-keys.lock");
[Collection(RealGameCollection.Name)]
public sealed class RemoteSettingsWrongEntryTests() : WrongEntryGameTests("remote-settings.json");
[Collection(RealGameCollection.Name)]
public sealed class NotificationsWrongEntryTests() : WrongEntryGameTests("notifications.json");
[Collection(RealGameCollection.Name)]
public sealed class ConfigWrongEntryTests() : WrongEntryGameTests("--config");
