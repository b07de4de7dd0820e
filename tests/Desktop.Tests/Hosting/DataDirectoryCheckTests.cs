/*
 * Checks that DataDirectoryCheck.Prepare creates a usable folder and returns null, or returns a
 * message and leaves the surroundings unchanged.
 */
using PipKitchen.Desktop.Hosting;
using PipKitchen.Desktop.Tests.Art;

namespace PipKitchen.Desktop.Tests.Hosting;

public class DataDirectoryCheckTests
{
    [Fact]
    public void A_writable_folder_is_made_and_left_clean()
    {
        using var dir = SvgFixtures.Folder();
        // Neither level exists yet, so Prepare has to create the parent as well.
        var target = Path.Combine(dir.Path, "a", "b");
        Assert.Null(DataDirectoryCheck.Prepare(target));
        Assert.True(Directory.Exists(target));
        Assert.Empty(Directory.GetFileSystemEntries(target));
    }

    [Fact]
    public void An_unusable_folder_is_refused_clearly_and_nothing_is_left_behind()
    {
        using var dir = SvgFixtures.Folder();
        var file = dir.File("not-a-folder", [1]);
        // A path below a plain file can never become a directory, whatever the user's permissions.
        var problem = DataDirectoryCheck.Prepare(Path.Combine(file, "data"));
        Assert.NotNull(problem);
        Assert.Contains("data directory", problem, StringComparison.Ordinal);
        Assert.Equal([file], Directory.GetFileSystemEntries(dir.Path));
    }
}
