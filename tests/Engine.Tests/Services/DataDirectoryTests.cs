/*
 * Checks a file store that works in a folder on disk or, when given null, in memory, and the rule
 * that picks the folder. Names are relative with forward slashes, and one that could lead outside
 * is refused before anything is written. A part file keeps new content apart from the old until it
 * is committed. The location rule is tested on its own with a made-up environment.
 */
using PipKitchen.Engine.Services;

namespace PipKitchen.Engine.Tests.Services;

public sealed class DataDirectoryTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so no two cases share a folder.
    /// </summary>
    private readonly TempFolder _dir = new();
    public void Dispose() => _dir.Dispose();

    [Theory]
    [InlineData("../escape.txt")]
    [InlineData("a/../../escape.txt")]
    [InlineData("/etc/passwd")]
    [InlineData("a//b")]
    [InlineData("./a")]
    [InlineData("a\\..\\b")]
    [InlineData("c:evil")]
    [InlineData("bad\u0000name")]
    [InlineData("line\nbreak")]
    [InlineData("")]
    public void Names_that_could_leave_the_folder_are_refused(string name)
    {
        // The store in memory has no folder to escape from, but it must refuse the same names, so
        // that a bad one shows up in either mode.
        foreach (var files in new[] { new DataDirectory(_dir.Path), new DataDirectory(null) })
        {
            Assert.Throws<ArgumentException>(() => files.WriteAllText(name, "x"));
            Assert.Throws<ArgumentException>(() => files.TryReadAllBytes(name));
            Assert.Throws<ArgumentException>(() => files.BeginPartFile(name));
        }
        // Looks in the parent of the temporary folder, where "../escape.txt" would have landed.
        Assert.Empty(Directory.EnumerateFileSystemEntries(Path.GetDirectoryName(_dir.Path)!, "escape.txt"));
    }

    [Fact]
    public void A_link_inside_the_folder_is_not_followed()
    {
        using var outside = new TempFolder();
        Directory.CreateSymbolicLink(_dir.File("out"), outside.Path);
        var files = new DataDirectory(_dir.Path);
        // The name itself is well formed, so the refusal has to come from noticing the link on
        // disk.
        Assert.Throws<IOException>(() => files.WriteAllText("out/x.txt", "x"));
        Assert.Empty(Directory.EnumerateFiles(outside.Path));
    }

    [Fact]
    public void Files_round_trip_on_disk_and_in_memory()
    {
        foreach (var files in new[] { new DataDirectory(_dir.Path), new DataDirectory(null) })
        {
            Assert.Null(files.TryReadAllText("Vantor/a.txt"));
            files.WriteAllText("Vantor/a.txt", "one");
            // A second write replaces the first instead of adding to it or failing.
            files.WriteAllText("Vantor/a.txt", "two");
            Assert.Equal("two", files.TryReadAllText("Vantor/a.txt"));
            // Names are listed relative to the folder asked for, without its prefix.
            Assert.Equal(new[] { "a.txt" }, files.List("Vantor"));
            // The file holds 3 bytes; going over the limit throws instead of returning the first
            // 2.
            Assert.Throws<IOException>(() => files.TryReadAllBytes("Vantor/a.txt", maxBytes: 2));
            Assert.True(files.Delete("Vantor/a.txt"));
            Assert.False(files.Exists("Vantor/a.txt"));
        }
    }

    [Fact]
    public void A_part_file_takes_its_name_only_when_committed()
    {
        var files = new DataDirectory(_dir.Path);
        files.WriteAllText("icon_0.png", "old");
        // Leaving the block without Commit discards the part: the old content stays, and the
        // listing shows no leftover.
        using (var part = files.BeginPartFile("icon_0.png"))
        {
            part.Stream.Write("half"u8);
            Assert.Equal("old", files.TryReadAllText("icon_0.png"));
        } // abandoned
        Assert.Equal("old", files.TryReadAllText("icon_0.png"));
        Assert.Equal(new[] { "icon_0.png" }, files.List());

        using (var part = files.BeginPartFile("icon_0.png"))
        {
            part.Stream.Write("new"u8);
            // Commit has to come before the block ends, since disposal alone abandons the part.
            part.Commit();
        }
        Assert.Equal("new", files.TryReadAllText("icon_0.png"));
    }

    [Theory]
    [InlineData("/cli/dir", "/xdg", "/home/kid", "/cli/dir")]
    [InlineData(null, "/xdg", "/home/kid", "/xdg/pip-kitchen")]
    [InlineData(null, "relative/xdg", "/home/kid", "/home/kid/.local/share/pip-kitchen")]
    [InlineData(null, null, "/home/kid", "/home/kid/.local/share/pip-kitchen")]
    public void The_data_directory_follows_the_command_line_then_xdg_then_home(string? cli, string? xdg, string home, string expected)
    {
        var env = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdg, ["HOME"] = home };
        // The environment is passed in as a lookup, so the real one plays no role. The command
        // line path is used as it is, an XDG path gets the pip-kitchen folder added, and a
        // relative XDG path is passed over in favour of home.
        Assert.Equal(expected, DataDirectoryLocation.Resolve(cli, k => env.GetValueOrDefault(k)));
    }
}
