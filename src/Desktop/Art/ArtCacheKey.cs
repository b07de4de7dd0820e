using System.Security.Cryptography;

namespace PipKitchen.Desktop.Art;

/// <summary>
/// Names a cached raster by what it was made from: the SVG's bytes (SHA-256) and the raster size.
/// Changing either gives another key, so a stale file is simply never read again.
/// </summary>
public readonly record struct ArtCacheKey(string ContentHash, int Width, int Height)
{
    public static ArtCacheKey For(ReadOnlySpan<byte> svg, int width, int height)
        => new(Convert.ToHexStringLower(SHA256.HashData(svg)), width, height);

    public string FileName => $"{ContentHash}-{Width}x{Height}.png";
}
