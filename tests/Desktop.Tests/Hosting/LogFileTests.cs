/*
 * Checks what LogFile puts on disk when it is attached to a Log: paths inside the data directory
 * are shortened, and a link found at the log's name is not followed. Each test attaches, logs,
 * disposes the LogFile and only then reads the file back.
 */
using PipKitchen.Desktop.Hosting;
using PipKitchen.Desktop.Tests.Art;
using PipKitchen.Engine;

namespace PipKitchen.Desktop.Tests.Hosting;

public sealed class LogFileTests
{
    [Fact]
    public void Paths_in_the_data_directory_are_written_relative_to_it()
    {
        var dir = Directory.CreateTempSubdirectory("pipkitchen-log-").FullName;
        try
        {
            var log = new Log();
            using (var file = new LogFile(dir))
            {
                file.Attach(log);
                // The directory prefix goes and Vantor/x.json stays, while the bare directory in
                // the next message becomes a single dot.
                log.Info("SelfCrossPromo: data path: " + Path.Combine(dir, "Vantor", "x.json"));
                log.Info("could not write '" + dir + "'");
                log.Info("assets at /opt/pip/assets stay as they are");
            }
            var lines = File.ReadAllLines(Path.Combine(dir, "logs", "pip-kitchen.log"));
            Assert.DoesNotContain(lines, l => l.Contains(dir, StringComparison.Ordinal));
            Assert.Contains(lines, l => l.EndsWith("data path: " + Path.Combine("Vantor", "x.json"), StringComparison.Ordinal));
            Assert.Contains(lines, l => l.EndsWith("could not write '.'", StringComparison.Ordinal));
            Assert.Contains(lines, l => l.EndsWith("assets at /opt/pip/assets stay as they are", StringComparison.Ordinal));
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    [Theory]
    [InlineData("to a file")]
    [InlineData("to nothing yet")]
    public void A_link_left_at_the_log_name_is_set_aside_and_never_written_through(string kind)
    {
        using var dir = SvgFixtures.Folder();
        // In the second case this file is never created, so the link dangles; writing through it
        // would bring the file into being.
        var victim = Path.Combine(dir.Path, "victim.txt");
        if (kind == "to a file") File.WriteAllText(victim, "keep");
        Directory.CreateDirectory(Path.Combine(dir.Path, "data", "logs"));
        var logPath = Path.Combine(dir.Path, "data", "logs", "pip-kitchen.log");
        File.CreateSymbolicLink(logPath, victim);

        using (var file = new LogFile(Path.Combine(dir.Path, "data")))
        {
            var log = new Log();
            file.Attach(log);
            log.Info("hello");
        }

        // Null stands for a file that still does not exist.
        Assert.Equal(kind == "to a file" ? "keep" : null, File.Exists(victim) ? File.ReadAllText(victim) : null);
        // A null LinkTarget shows that an ordinary file has taken the link's place.
        Assert.Null(new FileInfo(logPath).LinkTarget);
        Assert.Equal("hello" + Environment.NewLine, File.ReadAllText(logPath));
    }
}
