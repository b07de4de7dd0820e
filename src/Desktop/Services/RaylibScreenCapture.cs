/*
 * Supplies screenshots as PNG bytes, with one implementation for a raylib window and one that
 * always declines. The raylib one copies the screen into a managed array and hands it to
 * PngWriter, turning that class's exceptions into an error text.
 */
using System.Runtime.InteropServices;
using PipKitchen.Game.Platform;
using Raylib_cs;

namespace PipKitchen.Desktop.Services;

/// <summary>Reads the window's picture (call it after the frame is drawn) and encodes it as a PNG.</summary>
public sealed class RaylibScreenCapture : IScreenCapture
{
    public bool TryCapturePng(out byte[] png, out string error)
    {
        png = Array.Empty<byte>();
        if (!Raylib.IsWindowReady()) { error = "there is no window to capture"; return false; }
        // The image's pixels are unmanaged memory, so the finally block unloads them on every way
        // out.
        var image = Raylib.LoadImageFromScreen();
        try
        {
            // Forces four bytes a pixel, which the size below and PngWriter's length check rely
            // on: 1280 x 720 gives 3,686,400 bytes.
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var bytes = image.Width * image.Height * 4;
            if (bytes <= 0) { error = "the screen is empty"; return false; }
            var rgba = new byte[bytes];
            unsafe { Marshal.Copy((nint)image.Data, rgba, 0, bytes); }
            png = PngWriter.Encode(image.Width, image.Height, rgba);
            error = "";
            return true;
        }
        catch (Exception ex) when (ex is InvalidOperationException or ArgumentException)
        {
            error = "the screen could not be saved: " + ex.Message;
            return false;
        }
        finally { Raylib.UnloadImage(image); }
    }
}

/// <summary>No window, no picture (headless runs).</summary>
public sealed class NoScreenCapture : IScreenCapture
{
    public bool TryCapturePng(out byte[] png, out string error)
    {
        png = Array.Empty<byte>();
        error = "there is no screen in a run without a window";
        return false;
    }
}
