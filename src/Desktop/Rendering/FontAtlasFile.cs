using System.Buffers.Binary;
using System.IO.Compression;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Image = Raylib_cs.Image;

namespace PipKitchen.Desktop.Rendering;

/// <summary>
/// The bytes of the cached font atlases: a header with the key they were made for, then per size the glyph
/// metrics as laid out in memory and the atlas coverage zlib-packed. An atlas is mostly empty, so it packs
/// about twenty to one, and zlib's checksum catches a damaged file. Little-endian, like every machine the
/// game runs on (the file never leaves the machine that wrote it).
/// </summary>
/// <remarks>
/// Reading runs on a warm start's critical path in a fresh process, where every first use costs: it reads
/// spans rather than through BinaryReader and unpacks straight into raylib's memory.
/// </remarks>
internal static class FontAtlasFile
{
    /// <summary>Bump when the layout changes or the same key would give other glyphs.</summary>
    public const int Version = 1;

    private static ReadOnlySpan<byte> Magic => "PKFONTAT"u8;
    private const int MaxAtlasSide = 8192;
    private static int MetricBytes => Unsafe.SizeOf<GlyphMetric>();

    public static byte[] Encode(FontCacheKey key, IReadOnlyList<GlyphSheetCopy> sheets)
    {
        var output = new MemoryStream();
        using (var w = new BinaryWriter(output, System.Text.Encoding.UTF8, leaveOpen: true))
        {
            w.Write(Magic);
            w.Write(Version);
            w.Write(key.Hash);
            w.Write(sheets.Count);
            foreach (var s in sheets)
            {
                w.Write(s.Size);
                w.Write(s.Glyphs.Length);
                w.Write(s.Width);
                w.Write(s.Height);
                w.Write(MemoryMarshal.AsBytes(s.Glyphs.AsSpan()));
                var packed = new MemoryStream();
                using (var z = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true)) z.Write(s.Coverage);
                w.Write((int)packed.Length);
                w.Write(packed.GetBuffer(), 0, (int)packed.Length);
            }
        }
        return output.ToArray();
    }

    /// <summary>
    /// The sheets in raylib's memory, checked against what the caller would rasterise. Throws
    /// <see cref="InvalidDataException"/> saying what is wrong (for the log) when the file is damaged, cut
    /// short or made for other glyphs.
    /// </summary>
    public static FontSet.GlyphSheet[] Decode(byte[] file, FontCacheKey key, IReadOnlyList<int> sizes, IReadOnlyList<int> codepoints)
    {
        var layouts = ReadLayout(file, key, sizes, codepoints);
        var sheets = new FontSet.GlyphSheet[layouts.Length];
        try
        {
            // One after another: at start-up the thread pool is busy with the art, and waiting for it costs more.
            for (var i = 0; i < sheets.Length; i++) sheets[i] = Unpack(file, layouts[i]);
        }
        catch (InvalidDataException)
        {
            foreach (var s in sheets) s.Free();
            throw;
        }
        return sheets;
    }

    /// <summary>One size as the file describes it, with where its metrics and packed coverage lie.</summary>
    private readonly record struct SheetLayout(int Size, int GlyphsStart, int GlyphCount, int Width, int Height, int PackedStart, int PackedLength);

    private static SheetLayout[] ReadLayout(byte[] file, FontCacheKey key, IReadOnlyList<int> sizes, IReadOnlyList<int> codepoints)
    {
        var at = 0;
        if (!Take(file, ref at, Magic.Length).SequenceEqual(Magic)) throw new InvalidDataException("is not a font atlas file");
        var version = Int32(file, ref at);
        if (version != Version) throw new InvalidDataException("has layout version " + version + ", not " + Version);
        if (BinaryPrimitives.ReadUInt64LittleEndian(Take(file, ref at, 8)) != key.Hash) throw new InvalidDataException("was made from another font or settings");
        if (Int32(file, ref at) != sizes.Count) throw new InvalidDataException("holds another number of sizes");
        var layouts = new SheetLayout[sizes.Count];
        for (var i = 0; i < layouts.Length; i++) layouts[i] = ReadSheet(file, ref at, sizes[i], codepoints);
        if (at != file.Length) throw new InvalidDataException("has bytes after its last atlas");
        return layouts;
    }

    private static SheetLayout ReadSheet(byte[] file, ref int at, int size, IReadOnlyList<int> codepoints)
    {
        if (Int32(file, ref at) != size) throw new InvalidDataException("holds another size than " + size);
        if (Int32(file, ref at) != codepoints.Count) throw new InvalidDataException("holds another number of glyphs");
        var width = Int32(file, ref at);
        var height = Int32(file, ref at);
        if (width is <= 0 or > MaxAtlasSide || height is <= 0 or > MaxAtlasSide) throw new InvalidDataException("has an atlas of " + width + "x" + height);
        var glyphsStart = at;
        var glyphs = MemoryMarshal.Cast<byte, GlyphMetric>(Take(file, ref at, codepoints.Count * MetricBytes));
        for (var i = 0; i < glyphs.Length; i++)
        {
            var g = glyphs[i];
            if (g.Codepoint != codepoints[i]) throw new InvalidDataException("has glyph " + g.Codepoint + " where " + codepoints[i] + " belongs");
            // A rectangle outside the atlas would draw another glyph's pixels, or garbage.
            if (!(g.X >= 0 && g.Y >= 0 && g.Width >= 0 && g.Height >= 0 && g.X + g.Width <= width && g.Y + g.Height <= height))
                throw new InvalidDataException("places glyph " + g.Codepoint + " outside its atlas");
        }
        var packedLength = Int32(file, ref at);
        // Deflate packs at most about 1032 to one: a header asking for more is damaged, and is not allocated.
        if (packedLength < 0 || width * height / 1032 > packedLength) throw new InvalidDataException("has too little coverage for its atlas");
        var packedStart = at;
        Take(file, ref at, packedLength);
        return new SheetLayout(size, glyphsStart, glyphs.Length, width, height, packedStart, packedLength);
    }

    private static ReadOnlySpan<byte> Take(byte[] file, ref int at, int length)
    {
        if (length > file.Length - at) throw new InvalidDataException("is cut short");
        var span = file.AsSpan(at, length);
        at += length;
        return span;
    }

    private static int Int32(byte[] file, ref int at) => BinaryPrimitives.ReadInt32LittleEndian(Take(file, ref at, 4));

    private static unsafe FontSet.GlyphSheet Unpack(byte[] file, SheetLayout sheet)
    {
        var count = sheet.Width * sheet.Height;
        var data = (byte*)Raylib.MemAlloc((uint)(count * 2));
        if (data is null) throw new InvalidDataException("asks for more memory than there is");
        try
        {
            // The coverage lands in the second half of the atlas's own memory and spreads out from there.
            Inflate(file, sheet, new Span<byte>(data + count, count));
            AtlasCoverage.ExpandInPlace(data, count);
        }
        catch (InvalidDataException)
        {
            Raylib.MemFree(data);
            throw;
        }
        var atlas = new Image { Data = data, Width = sheet.Width, Height = sheet.Height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
        var glyphs = MemoryMarshal.Cast<byte, GlyphMetric>(file.AsSpan(sheet.GlyphsStart, sheet.GlyphCount * MetricBytes));
        return GlyphSheetCopy.InRaylib(sheet.Size, glyphs, atlas);
    }

    private static void Inflate(byte[] file, SheetLayout sheet, Span<byte> coverage)
    {
        int read;
        bool ended;
        using var z = new ZLibStream(new MemoryStream(file, sheet.PackedStart, sheet.PackedLength, writable: false), CompressionMode.Decompress);
        try
        {
            read = z.ReadAtLeast(coverage, coverage.Length, throwOnEndOfStream: false);
            ended = z.ReadByte() == -1; // nothing follows the pixels, and zlib has reached its checksum
        }
        catch (InvalidDataException) { throw new InvalidDataException("has damaged atlas pixels"); }
        if (read != coverage.Length || !ended) throw new InvalidDataException("has atlas pixels of the wrong length");
    }
}
