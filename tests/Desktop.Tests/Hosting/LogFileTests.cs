using PipKitchen.Desktop.Hosting;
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
}
