using System.Diagnostics;
using PipKitchen.Engine;

namespace PipKitchen.Desktop.Services;

/// <summary>
/// A headless run starts no browser: each opener start is logged ("links: opened ...") and reported as
/// started, so the game behaves as it would with a window and the log shows every link that got through.
/// </summary>
public sealed class HeadlessLinkRecorder(Log log) : IProcessStarter
{
    public const string LinePrefix = "links: opened ";

    public int Opened { get; private set; }

    public bool Start(ProcessStartInfo start)
    {
        ArgumentNullException.ThrowIfNull(start);
        Opened++;
        log.Info(LinePrefix + string.Join(' ', start.ArgumentList));
        return true;
    }
}
