using Raylib_cs;

namespace PipKitchen.Desktop.Window;

/// <summary>
/// Saves PNGs of the window for --screenshot-dir: each scene once it has settled (a number of frames
/// after it loaded) and the last frame of the run. Files are numbered in the order they were taken.
/// </summary>
public sealed class ScreenshotTaker
{
    public const int SettleFrames = 30;
    private readonly string _directory;
    private int _taken;
    private int _shotForLoadAt = -1;

    /// <summary>Game seconds between the extra pictures taken mid-scene, or null for none.</summary>
    public double? Every { get; init; }
    private double _nextAt;

    public ScreenshotTaker(string directory)
    {
        _directory = Path.GetFullPath(directory);
        Directory.CreateDirectory(_directory);
    }

    public IReadOnlyList<string> Files => _files;
    private readonly List<string> _files = new();

    /// <summary>True when this frame is the settled frame of the scene that loaded at <paramref name="loadedAtFrame"/>.</summary>
    public bool IsDue(int frame, int loadedAtFrame, string scene)
        => scene.Length > 0 && loadedAtFrame != _shotForLoadAt && frame - loadedAtFrame == SettleFrames;

    /// <summary>Saves what has been drawn so far this frame. Call between drawing and presenting.</summary>
    public void TakeScene(string scene, int loadedAtFrame)
    {
        _shotForLoadAt = loadedAtFrame;
        Take(Safe(scene));
    }

    /// <summary>Takes the periodic picture when <paramref name="gameSeconds"/> has reached its time.</summary>
    public void TakeIfPeriodDue(double gameSeconds, string scene)
    {
        if (Every is not { } every || scene.Length == 0 || gameSeconds < _nextAt) return;
        _nextAt = gameSeconds + every;
        Take("t" + ((int)gameSeconds).ToString("000", System.Globalization.CultureInfo.InvariantCulture) + "-" + Safe(scene));
    }

    public void TakeFinal() => Take("end");

    /// <summary>The window's first picture, before the first scene.</summary>
    public void TakeLaunch() => Take("launch");

    private void Take(string label)
    {
        Rlgl.DrawRenderBatchActive();
        var path = Path.Combine(_directory, $"{++_taken:00}-{label}.png");
        var image = Raylib.LoadImageFromScreen();
        try { if (Raylib.ExportImage(image, path)) _files.Add(path); }
        finally { Raylib.UnloadImage(image); }
    }

    private static string Safe(string name)
    {
        var chars = name.ToCharArray();
        for (var i = 0; i < chars.Length; i++)
            if (!char.IsAsciiLetterOrDigit(chars[i]) && chars[i] is not ('_' or '-')) chars[i] = '_';
        return new string(chars);
    }
}
