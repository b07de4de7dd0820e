namespace PipKitchen.Desktop.Hosting;

/// <summary>
/// Pictures made at run time (decoded GIF frames, snapshots) handed to the window, so a <c>RawImage</c>
/// can draw them by id. Headless runs keep only the ids.
/// </summary>
public interface IBackendTextures
{
    /// <summary>RGBA pixels, 8 bits a channel, rows top to bottom. Returns the id to draw with (never 0).</summary>
    int Add(int width, int height, ReadOnlySpan<byte> rgba);

    void Remove(int id);
}

/// <summary>Ids without pictures, for runs with nothing to draw on.</summary>
public sealed class NullBackendTextures : IBackendTextures
{
    private int _next;

    public int Add(int width, int height, ReadOnlySpan<byte> rgba)
    {
        if (width <= 0 || height <= 0 || rgba.Length != width * height * 4) throw new ArgumentException("the pixels do not match the size");
        return ++_next;
    }

    public void Remove(int id) { }
}
