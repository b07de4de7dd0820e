using System.ComponentModel;
using System.Diagnostics;
using PipKitchen.Engine;
using PipKitchen.Game.Platform;

namespace PipKitchen.Desktop.Services;

/// <summary>
/// Opens a checked address with the desktop's opener (xdg-open; open on macOS). The address is one
/// argument in the argument list — no shell ever sees it — and it is checked again here.
/// </summary>
public sealed class SystemBrowser : ILinkLauncher
{
    private readonly IProcessStarter _starter;
    private readonly Log _log;

    public SystemBrowser(Log log, IProcessStarter? starter = null)
    {
        _log = log;
        _starter = starter ?? new SystemProcessStarter();
    }

    public static string Opener => OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    public void Launch(Uri address)
    {
        if (!LinkRules.TryCheck(address?.OriginalString, out var checkedAddress, out var reason))
        {
            _log.Error("links: refused before opening: " + reason);
            return;
        }
        var start = new ProcessStartInfo(Opener)
        {
            UseShellExecute = false,
            RedirectStandardInput = false,
            CreateNoWindow = true,
        };
        start.ArgumentList.Add(checkedAddress.AbsoluteUri);
        try { _starter.Start(start); }
        catch (Exception ex) when (ex is Win32Exception or InvalidOperationException or IOException)
        {
            _log.Info("links: could not start " + Opener + ": " + ex.Message);
        }
    }
}
