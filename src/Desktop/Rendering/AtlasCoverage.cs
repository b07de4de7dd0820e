using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace PipKitchen.Desktop.Rendering;

/// <summary>
/// Raylib's font atlases are white gray-alpha pixels (gray 255, then the glyph's coverage as alpha), so the
/// cache keeps only the coverage, one byte a pixel. Both ways run over millions of pixels on a start's way
/// to its first frame: vectorised, and optimised from the first call.
/// </summary>
internal static class AtlasCoverage
{
    /// <summary>The coverage of <paramref name="count"/> gray-alpha pixels; false when a gray is not white.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static unsafe bool Take(byte* grayAlpha, byte* coverage, int count)
    {
        var pixels = (ushort*)grayAlpha; // little-endian: gray in the low byte, alpha in the high
        var white = Vector128.Create((ushort)0xFF);
        var i = 0;
        for (; i + 16 <= count; i += 16)
        {
            var low = Vector128.Load(pixels + i);
            var high = Vector128.Load(pixels + i + 8);
            if ((low & high & white) != white) return false;
            Vector128.Narrow(low >> 8, high >> 8).Store(coverage + i);
        }
        for (; i < count; i++)
        {
            if ((pixels[i] & 0xFF) != 0xFF) return false;
            coverage[i] = (byte)(pixels[i] >> 8);
        }
        return true;
    }

    /// <summary>
    /// Turns the coverage in the second half of <paramref name="data"/> (2 × <paramref name="count"/> bytes)
    /// into gray-alpha pixels filling all of it. Front to back, pixel i is written over bytes 2i and 2i+1,
    /// which never reach coverage not yet read (at count+i onwards), so no second buffer is needed.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static unsafe void ExpandInPlace(byte* data, int count)
    {
        var coverage = data + count;
        var pixels = (ushort*)data;
        var white = Vector128.Create((ushort)0xFF);
        var i = 0;
        for (; i + 16 <= count; i += 16)
        {
            var (low, high) = Vector128.Widen(Vector128.Load(coverage + i));
            (low << 8 | white).Store(pixels + i);
            (high << 8 | white).Store(pixels + i + 8);
        }
        for (; i < count; i++) pixels[i] = (ushort)(coverage[i] << 8 | 0xFF);
    }
}
