using PipKitchen.Desktop.Hosting;
using PipKitchen.Desktop.Tests.Art;
using PipKitchen.Engine;

namespace PipKitchen.Desktop.Tests.Hosting;

public sealed class LogFileTests
{
    [Theory]
    [InlineData("to a file")]
    [InlineData("to nothing yet")]
    public void A_link_left_at_the_log_name_is_set_aside_and_never_written_through(string kind)
    {
        using var dir = SvgFixtures.Folder();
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

        Assert.Equal(kind == "to a file" ? "keep" : null, File.Exists(victim) ? File.ReadAllText(victim) : null);
        Assert.Null(new FileInfo(logPath).LinkTarget);
        Assert.Equal("hello" + Environment.NewLine, File.ReadAllText(logPath));
    }
}
