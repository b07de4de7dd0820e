/*
 * Runs the real install and uninstall scripts with /bin/sh against a temporary home and checks the
 * files they leave. MakePackage builds a package folder beside that home, Run starts a script with
 * a bare environment, and Snapshot records the home so that states before and after can be
 * compared. Each test has its own root folder, which Dispose deletes. On systems other than Linux
 * the tests return at once and count as passed.
 */
using System.Diagnostics;
using System.Globalization;
using System.Runtime.Versioning;
using System.Security.Cryptography;

namespace PipKitchen.Desktop.Tests.Packaging;

/// <summary>
/// The Linux package's install.sh and uninstall.sh, run in a made-up home: the menu entry and icon
/// appear, then go, and nothing else in the home changes.
/// </summary>
public sealed class LinuxInstallTests : IDisposable
{
    /// <summary>
    /// Holds the home, the package and any XDG folder side by side, so making a package does not
    /// show up in a snapshot of the home. xUnit creates a new instance for each test case, so no
    /// two cases share it.
    /// </summary>
    private readonly string _root = Directory.CreateTempSubdirectory("pk-install-").FullName;
    /// <summary>
    /// Only names the folder. Some tests never create it, so there install.sh has to make the whole
    /// path itself.
    /// </summary>
    private string Home => Path.Combine(_root, "home");

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Theory]
    [InlineData(false)] // a new account: not even ~/.local yet
    [InlineData(true)] // a lived-in home with other menu entries, icons and a saved game
    public void Install_then_uninstall_leaves_the_home_as_it_was(bool livedIn)
    {
        if (!OperatingSystem.IsLinux()) return;
        Directory.CreateDirectory(Home);
        if (livedIn) FillHome();
        var package = MakePackage("pips-kitchen");
        var before = Snapshot(Home);

        Run(package, "install.sh").AssertOk();
        var entry = Path.Combine(Home, ".local/share/applications/pips-kitchen.desktop");
        var icon = Path.Combine(Home, ".local/share/icons/hicolor/256x256/apps/pips-kitchen.png");
        Assert.Contains("Icon=pips-kitchen", File.ReadAllText(entry), StringComparison.Ordinal);
        Assert.Equal(File.ReadAllBytes(Path.Combine(package, "pips-kitchen.png")), File.ReadAllBytes(icon));
        // New folders are left out of this list because a new account gains the whole .local tree;
        // what matters here is that exactly two files were added.
        var added = Snapshot(Home).Keys.Except(before.Keys).Where(p => !Directory.Exists(Path.Combine(Home, p))).Order().ToArray();
        Assert.Equal([".local/share/applications/pips-kitchen.desktop", ".local/share/icons/hicolor/256x256/apps/pips-kitchen.png"], added);

        Run(package, "install.sh").AssertOk(); // a second install changes nothing further
        Run(package, "uninstall.sh").AssertOk();
        // The snapshot includes folders, so uninstalling must also remove the empty ones that
        // installing made, but keep those that were there before.
        Assert.Equal(before, Snapshot(Home));
    }

    [Fact]
    public void The_saved_game_goes_only_when_asked()
    {
        if (!OperatingSystem.IsLinux()) return;
        var saved = Path.Combine(Home, ".local/share/pip-kitchen");
        Directory.CreateDirectory(saved);
        File.WriteAllText(Path.Combine(saved, "prefs.json"), "{}");
        var package = MakePackage("pips-kitchen");

        Run(package, "install.sh").AssertOk();
        Run(package, "uninstall.sh").AssertOk();
        Assert.True(File.Exists(Path.Combine(saved, "prefs.json")));
        // The game is already uninstalled at this point, so this also shows that a repeated
        // uninstall succeeds.
        Assert.Equal(0, Run(package, "uninstall.sh", "--remove-saved-game").ExitCode);
        Assert.False(Directory.Exists(saved));
        // An argument the script does not know must fail instead of being ignored.
        Assert.NotEqual(0, Run(package, "uninstall.sh", "--everything").ExitCode);
    }

    [Fact]
    public void An_absolute_xdg_data_home_is_used_and_a_relative_one_ignored()
    {
        if (!OperatingSystem.IsLinux()) return;
        var package = MakePackage("pips-kitchen");
        var xdg = Path.Combine(_root, "xdg");
        Run(package, "install.sh", xdg: xdg).AssertOk();
        Assert.True(File.Exists(Path.Combine(xdg, "applications/pips-kitchen.desktop")));
        Run(package, "uninstall.sh", xdg: xdg).AssertOk();
        // The folder did not exist before the install, so the uninstall has to take it away again.
        Assert.False(Directory.Exists(xdg));

        // A relative path would depend on the directory the script is started from; the entry must
        // land in the default place under the home.
        Run(package, "install.sh", xdg: "relative/share").AssertOk();
        Assert.True(File.Exists(Path.Combine(Home, ".local/share/applications/pips-kitchen.desktop")));
    }

    /// <summary>
    /// A desktop entry's Exec value is unescaped twice, first as a string and then as a quoted
    /// argument. A dollar sign, backtick or double quote in the folder name therefore gets two
    /// backslashes in the file, and one backslash becomes four. A percent sign would start a field
    /// code, so it is doubled: 100% is written as 100%%. Spaces and the apostrophe need only the
    /// surrounding quotes.
    /// </summary>
    [Theory]
    [InlineData("pips-kitchen", "Exec=\"{0}/pips-kitchen/game/pips-kitchen\"")]
    [InlineData("Pip's Kitchen 1.0", "Exec=\"{0}/Pip's Kitchen 1.0/game/pips-kitchen\"")]
    [InlineData("a $HOME `x` \"q\" 100%", "Exec=\"{0}/a \\\\$HOME \\\\`x\\\\` \\\\\"q\\\\\" 100%%/game/pips-kitchen\"")]
    [InlineData("back\\slash", "Exec=\"{0}/back\\\\\\\\slash/game/pips-kitchen\"")]
    public void The_entry_starts_the_game_wherever_the_folder_was_unpacked(string folder, string exec)
    {
        if (!OperatingSystem.IsLinux()) return;
        var package = MakePackage(folder);
        Run(package, "install.sh").AssertOk();
        var lines = File.ReadAllLines(Path.Combine(Home, ".local/share/applications/pips-kitchen.desktop"));
        Assert.Contains(string.Format(CultureInfo.InvariantCulture, exec, _root), lines);
    }

    [Fact]
    public void Uninstall_leaves_an_entry_it_did_not_make()
    {
        if (!OperatingSystem.IsLinux()) return;
        var apps = Path.Combine(Home, ".local/share/applications");
        Directory.CreateDirectory(apps);
        // Has the file name the installer uses but other contents, so the script cannot go by the
        // name alone.
        File.WriteAllText(Path.Combine(apps, "pips-kitchen.desktop"), "[Desktop Entry]\nName=Something else\n");
        var result = Run(MakePackage("pips-kitchen"), "uninstall.sh");
        Assert.NotEqual(0, result.ExitCode);
        Assert.True(File.Exists(Path.Combine(apps, "pips-kitchen.desktop")));
    }

    /// <summary>
    /// Puts other files in the folders the installer also uses, so an uninstall that cleared a
    /// whole folder would change the snapshot.
    /// </summary>
    private void FillHome()
    {
        var share = Path.Combine(Home, ".local/share");
        Directory.CreateDirectory(Path.Combine(share, "applications"));
        File.WriteAllText(Path.Combine(share, "applications/editor.desktop"), "[Desktop Entry]\nName=Editor\n");
        Directory.CreateDirectory(Path.Combine(share, "icons/hicolor/48x48/apps"));
        File.WriteAllText(Path.Combine(share, "icons/hicolor/48x48/apps/editor.png"), "png");
        Directory.CreateDirectory(Path.Combine(share, "pip-kitchen"));
        File.WriteAllText(Path.Combine(share, "pip-kitchen/prefs.json"), "{\"level_Val\":3}");
        File.WriteAllText(Path.Combine(Home, ".profile"), "# profile\n");
    }

    /// <summary>A package folder with the two scripts, an icon and a stand-in for the game.</summary>
    [SupportedOSPlatform("linux")]
    private string MakePackage(string name)
    {
        var package = Path.Combine(_root, name);
        Directory.CreateDirectory(Path.Combine(package, "game"));
        var game = Path.Combine(package, "game", "pips-kitchen");
        File.WriteAllText(game, "#!/bin/sh\n");
        File.SetUnixFileMode(game, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        File.WriteAllBytes(Path.Combine(package, "pips-kitchen.png"), [0x89, (byte)'P', (byte)'N', (byte)'G', 1, 2, 3]);
        // The scripts come from the packaging folder in the test's output directory, so the build
        // has to place them there.
        foreach (var script in new[] { "install.sh", "uninstall.sh" })
            File.Copy(Path.Combine(AppContext.BaseDirectory, "packaging", script), Path.Combine(package, script), overwrite: true);
        return package;
    }

    private ScriptResult Run(string package, string script, string? argument = null, string? xdg = null)
    {
        var start = new ProcessStartInfo("/bin/sh") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // The shell is given the script's path, so the script needs no execute permission.
        // ArgumentList passes each item whole, which keeps folder names with spaces, quotes or
        // dollar signs intact.
        start.ArgumentList.Add(Path.Combine(package, script));
        if (argument is not null) start.ArgumentList.Add(argument);
        // Without this the scripts would inherit the developer's own HOME and XDG_DATA_HOME and
        // could change the real home. PATH is put back so that they can find the system's tools.
        start.Environment.Clear();
        start.Environment["PATH"] = "/usr/bin:/bin";
        start.Environment["HOME"] = Home;
        if (xdg is not null) start.Environment["XDG_DATA_HOME"] = xdg;
        using var process = Process.Start(start)!;
        // One stream is read in the background while the other is read here. Reading them in turn
        // could hang, with the script blocked on a full pipe.
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        return new ScriptResult(process.ExitCode, output.Result + error);
    }

    /// <summary>Every folder and file under <paramref name="root"/>, files with a hash of their bytes.</summary>
    private static SortedDictionary<string, string> Snapshot(string root)
    {
        var entries = new SortedDictionary<string, string>(StringComparer.Ordinal);
        // A missing folder gives an empty snapshot, where enumerating it would throw.
        if (!Directory.Exists(root)) return entries;
        foreach (var path in Directory.EnumerateFileSystemEntries(root, "*", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(root, path);
            // The hash makes a changed file differ even when its name and length stay the same.
            entries[relative] = Directory.Exists(path) ? "folder" : Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(path)));
        }
        return entries;
    }

    private sealed record ScriptResult(int ExitCode, string Output)
    {
        /// <summary>
        /// The script's combined output becomes the failure message, so a failed run explains
        /// itself.
        /// </summary>
        public void AssertOk() => Assert.True(ExitCode == 0, Output);
    }
}
