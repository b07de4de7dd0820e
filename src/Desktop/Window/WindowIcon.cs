using System.Buffers;
using PipKitchen.Desktop.Art;
using PipKitchen.Engine;
using Raylib_cs;
using RaylibImage = Raylib_cs.Image;

namespace PipKitchen.Desktop.Window;

/// <summary>
/// Puts the game's icon on the window. The icon is drawn on a spare thread while the window opens and is
/// handed to the window from the drawing thread between frames once it is ready, so no frame waits for
/// it (on a busy machine it can take longer than the window and the first scene). A missing or broken
/// icon file only costs the icon.
/// </summary>
public sealed class WindowIcon
{
    private readonly Task<RasterImage[]?> _images;
    private bool _done;

    private WindowIcon(Task<RasterImage[]?> images) => _images = images;

    public static WindowIcon Begin(string assetsDirectory, ArtCache cache, Log log) => new(Task.Run(() =>
    {
        try { return AppIcon.RenderAll(assetsDirectory, AppIcon.WindowSizes, cache); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArtFailureException)
        {
            log.Info("the window goes without its icon: " + ex.Message);
            return null;
        }
    }));

    /// <summary>Sets the icon on the open window once it is drawn; call on the drawing thread, once a frame.</summary>
    public void ApplyWhenReady()
    {
        if (_done || !_images.IsCompleted) return;
        _done = true;
        if (_images.Result is { } images) Apply(images);
    }

    private static unsafe void Apply(RasterImage[] images)
    {
        // raylib hands the pixels to the window system, which copies them, so they are pinned for the call only.
        var pins = new MemoryHandle[images.Length];
        var icons = new RaylibImage[images.Length];
        try
        {
            for (var i = 0; i < images.Length; i++)
            {
                pins[i] = images[i].Pin();
                icons[i] = new RaylibImage
                {
                    Data = pins[i].Pointer,
                    Width = images[i].Width,
                    Height = images[i].Height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
            }
            fixed (RaylibImage* first = icons) Raylib.SetWindowIcons(first, icons.Length);
        }
        finally
        {
            foreach (var pin in pins) pin.Dispose();
        }
    }
}
