using System.ComponentModel;
using System.Diagnostics;
using PipKitchen.Engine;
using PipKitchen.Game.Platform;

namespace PipKitchen.Desktop.Services;

/// <summary>
/// Opens a checked address with the desktop's opener (xdg-open; open on macOS). The address is one
/// argument in the argument list — no shell ever sees it — and it is checked again here. It reports a
/// start only when the opener was really started.
/// </summary>
public sealed class SystemBrowser : ILinkOpener
{
    private readonly IProcessStarter _starter;
    private readonly Log _log;

    public SystemBrowser(Log log, IProcessStarter? starter = null)
    {
        _log = log;
        _starter = starter ?? new SystemProcessStarter();
    }

    public static string Opener => OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    public bool Open(Uri address)
    {
        if (!LinkRules.TryCheck(address?.OriginalString, out var checkedAddress, out var reason))
        {
            _log.Error("links: refused before opening: " + reason);
            return false;
        }
        var start = new ProcessStartInfo(Opener)
        {
            UseShellExecute = false,
            RedirectStandardInput = false,
            CreateNoWindow = true,
        };
        start.ArgumentList.Add(checkedAddress.AbsoluteUri);
        try
        {
            if (_starter.Start(start)) return true;
            _log.Info("links: " + Opener + " did not start");
        }
        catch (Exception ex) when (ex is Win32Exception or InvalidOperationException or IOException)
        {
            _log.Info("links: could not start " + Opener + ": " + ex.Message);
        }
        return false;
    }
}
