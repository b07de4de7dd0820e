namespace PipKitchen.Game.Platform;

/// <summary>Reads the picture on screen as a PNG (called at the end of a frame).</summary>
public interface IScreenCapture
{
    bool TryCapturePng(out byte[] png, out string error);
}
