using PipKitchen.Game.Components;

namespace PipKitchen.Desktop.Tests.Services;

/// <summary>
/// Writes small GIF files for tests: a four-colour palette, full-size frames given as palette indices,
/// delays in hundredths of a second. The LZW stream restarts every two pixels so its codes stay 3 bits
/// wide — large, but trivially correct.
/// </summary>
internal static class GifBuilder
{
    public static readonly byte[][] Palette = { [255, 0, 0], [0, 255, 0], [0, 0, 255], [255, 255, 255] };

    public static byte[] Build(int width, int height, IReadOnlyList<(byte[] Indices, int DelayCs)> frames, int frameWidth = -1, int frameHeight = -1)
    {
        frameWidth = frameWidth < 0 ? width : frameWidth;
        frameHeight = frameHeight < 0 ? height : frameHeight;
        var o = new List<byte>();
        o.AddRange("GIF89a"u8.ToArray());
        U16(o, width);
        U16(o, height);
        o.Add(0x81); // global colour table of 4 entries
        o.Add(0);
        o.Add(0);
        foreach (var c in Palette) o.AddRange(c);
        o.AddRange(new byte[] { 0x21, 0xFF, 11 });
        o.AddRange("NETSCAPE2.0"u8.ToArray());
        o.AddRange(new byte[] { 3, 1, 0, 0, 0 }); // loop for ever
        foreach (var (indices, delay) in frames)
        {
            o.AddRange(new byte[] { 0x21, 0xF9, 4, 0x04 }); // graphic control: keep the frame (disposal 1)
            U16(o, delay);
            o.Add(0);
            o.Add(0);
            o.Add(0x2C);
            U16(o, 0);
            U16(o, 0);
            U16(o, frameWidth);
            U16(o, frameHeight);
            o.Add(0);
            o.Add(2); // LZW minimum code size
            var data = Lzw(indices);
            for (var i = 0; i < data.Count; i += 255)
            {
                var n = Math.Min(255, data.Count - i);
                o.Add((byte)n);
                o.AddRange(data.GetRange(i, n));
            }
            o.Add(0);
        }
        o.Add(0x3B);
        return o.ToArray();
    }

    private static List<byte> Lzw(byte[] indices)
    {
        var bits = new List<bool>();
        void Code(int code) { for (var b = 0; b < 3; b++) bits.Add(((code >> b) & 1) != 0); }
        for (var i = 0; i < indices.Length; i++)
        {
            if (i % 2 == 0) Code(4); // clear
            Code(indices[i]);
        }
        Code(5); // end
        var bytes = new List<byte>();
        for (var i = 0; i < bits.Count; i += 8)
        {
            byte v = 0;
            for (var b = 0; b < 8 && i + b < bits.Count; b++) if (bits[i + b]) v |= (byte)(1 << b);
            bytes.Add(v);
        }
        return bytes;
    }

    private static void U16(List<byte> o, int v) { o.Add((byte)(v & 0xFF)); o.Add((byte)(v >> 8)); }
}
