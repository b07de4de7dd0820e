using Raylib_cs;
using PipKitchen.Desktop.Hosting;

namespace PipKitchen.Desktop.Rendering;

/// <summary>
/// Uploads run-time pictures as raylib textures and lets the renderer draw them by id. Drawing thread only.
/// Pictures added before the window opens (the game installs first) wait for <see cref="UploadPending"/>.
/// </summary>
public sealed class RaylibBackendTextures : IBackendTextures, IDisposable
{
    private readonly RaylibRenderBackend _renderer;
    private readonly Dictionary<int, Texture2D> _textures = new();
    private readonly Dictionary<int, (int Width, int Height, byte[] Pixels)> _pending = new();
    private int _next;

    public RaylibBackendTextures(RaylibRenderBackend renderer) { _renderer = renderer; }

    public int Add(int width, int height, ReadOnlySpan<byte> rgba)
    {
        if (width <= 0 || height <= 0 || rgba.Length != width * height * 4) throw new ArgumentException("the pixels do not match the size");
        var id = ++_next;
        if (!Raylib.IsWindowReady()) { _pending[id] = (width, height, rgba.ToArray()); return id; }
        Upload(id, width, height, rgba);
        return id;
    }

    /// <summary>Uploads what was added before the window opened.</summary>
    public void UploadPending()
    {
        foreach (var (id, p) in _pending) Upload(id, p.Width, p.Height, p.Pixels);
        _pending.Clear();
    }

    private unsafe void Upload(int id, int width, int height, ReadOnlySpan<byte> rgba)
    {
        Texture2D texture;
        fixed (byte* p = rgba)
        {
            var image = new Image { Data = p, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        _textures[id] = texture;
        _renderer.RegisterTexture(id, texture);
    }

    public void Remove(int id)
    {
        _pending.Remove(id);
        if (!_textures.Remove(id, out var t)) return;
        _renderer.UnregisterTexture(id);
        Raylib.UnloadTexture(t);
    }

    public void Dispose()
    {
        foreach (var id in _textures.Keys.ToArray()) Remove(id);
    }
}
