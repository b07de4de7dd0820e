using PipKitchen.Engine;
using PipKitchen.Engine.Services;
using PipKitchen.Game.Platform;

namespace PipKitchen.Desktop.Services;

/// <summary>
/// The desktop has no share sheet: the picture stays saved where the game put it, the share text is
/// written beside it, and the child (and a grown-up) is told where to find it.
/// </summary>
public sealed class DesktopShareSheet : IShareSheet
{
    private readonly DataDirectory _files;
    private readonly IToast _toast;
    private readonly Log _log;

    private readonly Func<string, string> _savedLine;

    /// <param name="savedLine">The toast for a saved picture, from where it lies (in the child's language).</param>
    public DesktopShareSheet(DataDirectory files, IToast toast, Log log, Func<string, string>? savedLine = null)
    {
        _savedLine = savedLine ?? (where => "Picture saved: " + where);
        _files = files;
        _toast = toast;
        _log = log;
    }

    /// <summary>Where the last shared picture is, for the report and tests.</summary>
    public string? LastLocation { get; private set; }

    public void Share(string text, string imageFile)
    {
        if (!DataPath.TryNormalize(imageFile, out var name, out var error) || !name.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
        {
            _log.Error("share: '" + imageFile + "' is not a picture in the data directory" + (error.Length > 0 ? " (" + error + ")" : ""));
            return;
        }
        if (!_files.Exists(name)) { _log.Error("share: the picture " + name + " was not saved"); return; }
        try
        {
            if (!string.IsNullOrEmpty(text)) _files.WriteAllText(name[..^4] + ".txt", text);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log.Info("share: could not write the text beside the picture: " + ex.Message);
        }
        LastLocation = _files.Describe(name);
        _log.Info("share: picture saved at " + LastLocation);
        _toast.Show(_savedLine(LastLocation));
    }
}
