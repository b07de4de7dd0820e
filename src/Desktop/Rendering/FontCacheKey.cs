using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace PipKitchen.Desktop.Rendering;

/// <summary>
/// What shapes the cached atlases besides the sizes and codepoints (the file lists those and the reader
/// checks them one by one): the font file's bytes, the padding and raylib's rasteriser, hashed together.
/// </summary>
/// <remarks>
/// FNV-1a, not SHA-256 like the art: SHA's first use in a process loads the crypto library (8-13 ms
/// measured), and this runs on a warm start's critical path. A cache key needs no more.
/// </remarks>
internal readonly record struct FontCacheKey(ulong Hash)
{
    // The second part names our own change to raylib's glyphs (the no-break space's width), so atlases
    // cached before it are made again.
    private const string Rasteriser = "raylib " + Raylib.RAYLIB_VERSION + "; no-break space widened";

    public static FontCacheKey For(ReadOnlySpan<byte> font, int padding)
    {
        var hash = Fnv1a(14695981039346656037UL, font);
        hash = Fnv1a(hash, MemoryMarshal.AsBytes(new ReadOnlySpan<int>(in padding)));
        return new(Fnv1a(hash, MemoryMarshal.AsBytes(Rasteriser.AsSpan())));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)] // runs once per start: straight to optimised code
    private static ulong Fnv1a(ulong hash, ReadOnlySpan<byte> bytes)
    {
        foreach (var b in bytes) hash = (hash ^ b) * 1099511628211UL;
        return hash;
    }
}
