using System.Diagnostics;

namespace PipKitchen.Desktop.Running;

public static class ProcessClock
{
    /// <summary>Milliseconds since the operating system started this process.</summary>
    public static double MillisecondsSinceStart()
    {
        using var self = Process.GetCurrentProcess();
        return (DateTime.Now - self.StartTime).TotalMilliseconds;
    }
}
