namespace PipKitchen.Engine;

/// <summary>
/// The shape of what the picture is shown on (the window, or a device screen), in its own pixels. The host
/// tells it when the window changes; scenes that fit their camera to the screen watch <see cref="Version"/>.
/// It starts as the design screen.
/// </summary>
public sealed class DisplayShape
{
    internal DisplayShape(int width, int height) { Width = Math.Max(1, width); Height = Math.Max(1, height); }

    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>Bumped on every change of size.</summary>
    public int Version { get; private set; }

    public float Aspect => Width / (float)Height;

    /// <summary>
    /// True while nobody can see the picture: the window minimised, or hidden away without the focus. The
    /// host says so every frame; what counts the child's playing time stops meanwhile.
    /// </summary>
    public bool Hidden { get; private set; }

    public void SetHidden(bool hidden) => Hidden = hidden;

    /// <summary>Sizes below one pixel (a minimised window) are ignored.</summary>
    public void Resize(int width, int height)
    {
        if (width < 1 || height < 1 || (width == Width && height == Height)) return;
        Width = width;
        Height = height;
        Version++;
    }
}
