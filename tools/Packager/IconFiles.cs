using System.Buffers.Binary;
using PipKitchen.Desktop.Art;
using PipKitchen.Desktop.Window;

namespace PipKitchen.Tools.Packager;

/// <summary>
/// The icon for each system from the one SVG: a 256 px PNG (the Linux menu), an .ico (Windows) and an
/// .icns (the Mac bundle). Both containers hold PNG images, which every Windows since Vista and every
/// macOS since 10.7 reads.
/// </summary>
public static class IconFiles
{
    public const string PngName = "pips-kitchen.png", IcoName = "pips-kitchen.ico", IcnsName = "pips-kitchen.icns";

    private static readonly int[] IcoSizes = [16, 24, 32, 48, 64, 128, 256];

    // The PNG element types of an .icns file and the pixel size each holds (the @2x types are the doubles).
    private static readonly (string Type, int Size)[] IcnsElements =
        [("ic11", 32), ("ic12", 64), ("ic07", 128), ("ic13", 256), ("ic08", 256), ("ic14", 512), ("ic09", 512), ("ic10", 1024)];

    public static int Write(string svgPath, string outDir)
    {
        var svg = File.ReadAllBytes(svgPath);
        Directory.CreateDirectory(outDir);
        var pngs = new Dictionary<int, byte[]>();
        byte[] Png(int size) => pngs.TryGetValue(size, out var png) ? png : pngs[size] = PngCodec.Encode(AppIcon.Render(svg, size));

        File.WriteAllBytes(Path.Combine(outDir, PngName), Png(256));
        File.WriteAllBytes(Path.Combine(outDir, IcoName), Ico(IcoSizes.Select(s => (s, Png(s))).ToList()));
        File.WriteAllBytes(Path.Combine(outDir, IcnsName), Icns(IcnsElements.Select(e => (e.Type, Png(e.Size))).ToList()));
        return 0;
    }

    /// <summary>An .ico: a 6-byte header, a 16-byte entry per image, then the images (little-endian).</summary>
    public static byte[] Ico(IReadOnlyList<(int Size, byte[] Png)> images)
    {
        var header = 6 + 16 * images.Count;
        var bytes = new byte[header + images.Sum(i => i.Png.Length)];
        var span = bytes.AsSpan();
        BinaryPrimitives.WriteUInt16LittleEndian(span[2..], 1); // type: icon
        BinaryPrimitives.WriteUInt16LittleEndian(span[4..], (ushort)images.Count);
        var offset = header;
        for (var i = 0; i < images.Count; i++)
        {
            var (size, png) = images[i];
            var entry = span[(6 + 16 * i)..];
            entry[0] = (byte)(size >= 256 ? 0 : size); // 0 means 256
            entry[1] = (byte)(size >= 256 ? 0 : size);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1); // colour planes
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32); // bits per pixel
            BinaryPrimitives.WriteUInt32LittleEndian(entry[8..], (uint)png.Length);
            BinaryPrimitives.WriteUInt32LittleEndian(entry[12..], (uint)offset);
            png.CopyTo(span[offset..]);
            offset += png.Length;
        }
        return bytes;
    }

    /// <summary>An .icns: "icns" and the file length, then per image its type, its length with this 8-byte head, and the PNG (big-endian).</summary>
    public static byte[] Icns(IReadOnlyList<(string Type, byte[] Png)> elements)
    {
        var bytes = new byte[8 + elements.Sum(e => 8 + e.Png.Length)];
        var span = bytes.AsSpan();
        WriteType(span, "icns");
        BinaryPrimitives.WriteUInt32BigEndian(span[4..], (uint)bytes.Length);
        var offset = 8;
        foreach (var (type, png) in elements)
        {
            WriteType(span[offset..], type);
            BinaryPrimitives.WriteUInt32BigEndian(span[(offset + 4)..], (uint)(8 + png.Length));
            png.CopyTo(span[(offset + 8)..]);
            offset += 8 + png.Length;
        }
        return bytes;
    }

    private static void WriteType(Span<byte> to, string type)
    {
        for (var i = 0; i < 4; i++) to[i] = (byte)type[i];
    }
}
