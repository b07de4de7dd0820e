/*
 * Works out the size, frame count and decoded cost of a PNG or GIF from its raw bytes, so a
 * picture over the limits can be refused without decoding it. TryRead caps the file length, picks
 * a reader by signature, then applies the shared size, frame and memory limits to what that reader
 * found. The GIF reader has to walk the blocks to count frames, and it applies the frame limits on
 * the way. The caller's header stays null unless every check passes.
 */
using System.Buffers.Binary;

namespace PipKitchen.Game.Platform;

public enum ImageFormat { Png, Gif }

/// <summary>What a file's header says: its kind, picture size and (for a GIF) frame count.</summary>
public sealed record ImageHeader(ImageFormat Format, int Width, int Height, int Frames)
{
    /// <summary>
    /// Four bytes per pixel, with each frame counted at full picture size; 1000 × 1000 with 10
    /// frames gives 40,000,000. The cast comes first so the product is computed in long.
    /// </summary>
    public long DecodedBytes => (long)Width * Height * 4 * Frames;

    /// <summary>
    /// Reads the header (and, for a GIF, walks its blocks without decoding any pixel) and checks the
    /// limits. Only PNG and GIF are recognised, by their first bytes rather than by the file's name.
    /// </summary>
    public static bool TryRead(ReadOnlySpan<byte> file, ImageLimits limits, out ImageHeader? header, out string error)
    {
        header = null;
        if (file.Length > limits.MaxFileBytes) return Fail("the file is " + file.Length + " bytes, over the limit of " + limits.MaxFileBytes, out error);
        ImageHeader? read;
        if (file.StartsWith(PngSignature)) { if (!TryReadPng(file, out read, out error)) return false; }
        else if (file.StartsWith("GIF87a"u8) || file.StartsWith("GIF89a"u8)) { if (!TryReadGif(file, limits, out read, out error)) return false; }
        else return Fail("the file is neither a PNG nor a GIF", out error);

        if (read!.Width <= 0 || read.Height <= 0) return Fail("the picture has no size", out error);
        if (read.Width > limits.MaxWidth || read.Height > limits.MaxHeight)
            return Fail("the picture is " + read.Width + " × " + read.Height + ", over the limit of " + limits.MaxWidth + " × " + limits.MaxHeight, out error);
        if (read.Frames > limits.MaxFrames) return Fail("the animation has over " + limits.MaxFrames + " frames", out error);
        // Runs after the side limits because two sides near int.MaxValue, times four, would
        // overflow even a long.
        if (read.DecodedBytes > limits.MaxDecodedBytes)
            return Fail("decoding would take " + read.DecodedBytes + " bytes, over the limit of " + limits.MaxDecodedBytes, out error);
        header = read;
        error = "";
        return true;
    }

    private static ReadOnlySpan<byte> PngSignature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    private static bool TryReadPng(ReadOnlySpan<byte> file, out ImageHeader? header, out string error)
    {
        header = null;
        // The first chunk must be IHDR: length 13, then the width and height, big-endian.
        if (file.Length < 8 + 8 + 13 || BinaryPrimitives.ReadUInt32BigEndian(file[8..]) != 13 || !file[12..16].SequenceEqual("IHDR"u8))
            return Fail("the PNG has no picture header", out error);
        // Offset 16 follows the 8-byte signature, the 4-byte chunk length and the 4-byte chunk
        // type.
        var width = BinaryPrimitives.ReadUInt32BigEndian(file[16..]);
        var height = BinaryPrimitives.ReadUInt32BigEndian(file[20..]);
        // Clamped because a side above int.MaxValue would turn negative in the cast; a PNG counts
        // as one frame.
        header = new ImageHeader(ImageFormat.Png, (int)Math.Min(width, int.MaxValue), (int)Math.Min(height, int.MaxValue), 1);
        error = "";
        return true;
    }

    private static bool TryReadGif(ReadOnlySpan<byte> file, ImageLimits limits, out ImageHeader? header, out string error)
    {
        header = null;
        if (file.Length < 13) return Fail("the GIF is cut short", out error);
        int width = BinaryPrimitives.ReadUInt16LittleEndian(file[6..]);
        int height = BinaryPrimitives.ReadUInt16LittleEndian(file[8..]);
        // Skips the 6-byte signature, the 7-byte screen descriptor and the global colour table, if
        // any. The result may lie past the end, which the loop's first check catches.
        var pos = 13 + ColorTableSize(file[10]);
        var frames = 0;
        while (true)
        {
            if (pos >= file.Length) return Fail("the GIF is cut short", out error);
            var block = file[pos++];
            if (block == 0x3B) break; // trailer
            if (block == 0x21) // extension: a label, then sub-blocks
            {
                if (pos >= file.Length) return Fail("the GIF is cut short", out error);
                pos++;
                if (!SkipSubBlocks(file, ref pos)) return Fail("the GIF is cut short", out error);
            }
            else if (block == 0x2C) // an image: descriptor, optional colour table, LZW size, data
            {
                if (pos + 9 > file.Length) return Fail("the GIF is cut short", out error);
                int frameWidth = BinaryPrimitives.ReadUInt16LittleEndian(file[(pos + 4)..]);
                int frameHeight = BinaryPrimitives.ReadUInt16LittleEndian(file[(pos + 6)..]);
                // Checked per frame because TryRead sees only the overall screen size, and a frame
                // states its own.
                if (frameWidth > limits.MaxWidth || frameHeight > limits.MaxHeight)
                    return Fail("a frame is " + frameWidth + " × " + frameHeight + ", over the limit of " + limits.MaxWidth + " × " + limits.MaxHeight, out error);
                // Nine descriptor bytes, an optional local colour table and the LZW size byte. If
                // this passes the end, SkipSubBlocks returns false.
                pos += 9 + ColorTableSize(file[pos + 8]) + 1;
                if (!SkipSubBlocks(file, ref pos)) return Fail("the GIF is cut short", out error);
                if (++frames > limits.MaxFrames) return Fail("the animation has over " + limits.MaxFrames + " frames", out error);
            }
            else return Fail("the GIF holds an unknown block", out error);
        }
        if (frames == 0) return Fail("the GIF has no frames", out error);
        header = new ImageHeader(ImageFormat.Gif, width, height, frames);
        error = "";
        return true;
    }

    /// <summary>
    /// The top bit says a table is present and the low three bits give its size: 0x80 gives 3 × 2 =
    /// 6 bytes, 0x87 gives 3 × 256 = 768.
    /// </summary>
    private static int ColorTableSize(byte packed) => (packed & 0x80) != 0 ? 3 * (1 << ((packed & 0x07) + 1)) : 0;

    /// <summary>
    /// Each sub-block is a length byte and that many data bytes; a zero length ends the chain and
    /// leaves pos just after it. A length running past the end stops the loop and returns false.
    /// </summary>
    private static bool SkipSubBlocks(ReadOnlySpan<byte> file, ref int pos)
    {
        while (pos < file.Length)
        {
            var size = file[pos++];
            if (size == 0) return true;
            pos += size;
        }
        return false;
    }

    private static bool Fail(string why, out string error) { error = why; return false; }
}
