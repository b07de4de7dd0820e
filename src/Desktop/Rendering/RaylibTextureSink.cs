/*
 * Copies baked pixels to the GPU and returns raylib's texture id; the dictionary keeps each
 * texture under that id, because raylib unloads by struct.
 */
using Raylib_cs;
using PipKitchen.Desktop.Art;

namespace PipKitchen.Desktop.Rendering;

/// <summary>Uploads baked art as raylib textures (smoothly filtered, clamped at the edges).</summary>
public sealed class RaylibTextureSink : ITextureSink, IDisposable
{
    private readonly Dictionary<uint, Texture2D> _textures = new();

    public int Count => _textures.Count;

    public unsafe uint Upload(RasterImage image)
    {
        Texture2D texture;
        fixed (byte* pixels = image.Pixels)
        {
            // Borrows the pinned managed pixels without copying them, so the load must finish
            // inside the fixed block.
            var raw = new Image { Data = pixels, Width = image.Width, Height = image.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(raw);
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        _textures[texture.Id] = texture;
        return texture.Id;
    }

    public void Unload(uint textureId)
    {
        // Removing the entry first makes an unknown or repeated id do nothing.
        if (_textures.Remove(textureId, out var t)) Raylib.UnloadTexture(t);
    }

    public void Dispose()
    {
        foreach (var t in _textures.Values) Raylib.UnloadTexture(t);
        // Emptied so that a second Dispose, or a later Unload, frees nothing twice.
        _textures.Clear();
    }
}
