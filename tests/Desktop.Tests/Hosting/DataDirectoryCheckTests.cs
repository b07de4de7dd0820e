using PipKitchen.Desktop.Hosting;
using PipKitchen.Desktop.Tests.Art;

namespace PipKitchen.Desktop.Tests.Hosting;

public class DataDirectoryTests
{
    [Theory]
    [InlineData("/xdg", "/home/kid", "/xdg/pip-kitchen")]
    [InlineData("", "/home/kid", "/home/kid/.local/share/pip-kitchen")]
    [InlineData(null, "/home/kid", "/home/kid/.local/share/pip-kitchen")]
    [InlineData("relative/dir", "/home/kid", "/home/kid/.local/share/pip-kitchen")] // not absolute: ignored
    public void The_default_follows_the_desktop_convention(string? xdg, string home, string expected)
    {
        var env = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdg, ["HOME"] = home };
        Assert.Equal(expected, DataDirectory.Default(name => env.GetValueOrDefault(name)));
    }

    [Fact]
    public void A_writable_folder_is_made_and_left_clean()
    {
        using var dir = SvgFixtures.Folder();
        var target = Path.Combine(dir.Path, "a", "b");
        Assert.Null(DataDirectory.Prepare(target));
        Assert.True(Directory.Exists(target));
        Assert.Empty(Directory.GetFileSystemEntries(target));
    }

    [Fact]
    public void An_unusable_folder_is_refused_clearly_and_nothing_is_left_behind()
    {
        using var dir = SvgFixtures.Folder();
        var file = dir.File("not-a-folder", [1]);
        var problem = DataDirectory.Prepare(Path.Combine(file, "data"));
        Assert.NotNull(problem);
        Assert.Contains("data directory", problem, StringComparison.Ordinal);
        Assert.Equal([file], Directory.GetFileSystemEntries(dir.Path));
    }
}
