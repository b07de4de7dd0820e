/*
 * Decodes each frame by reading one sample per channel and averaging them. It relies on the checks
 * in WavFormat.Parse for supported bit depths and a matching block size, and the length of mono
 * decides how many frames are read.
 */
using System.Buffers.Binary;

namespace PipKitchen.Engine.Audio;

/// <summary>Turns interleaved WAV sample bytes into mono floats in -1..1 (channels averaged).</summary>
internal static class WavDecoder
{
    public static void DecodeToMono(ReadOnlySpan<byte> data, WavFile.WavFormat format, Span<float> mono)
    {
        var bytesPerSample = format.BitsPerSample / 8;
        var channels = format.Channels;
        var scale = 1f / channels;
        for (var frame = 0; frame < mono.Length; frame++)
        {
            var sum = 0f;
            var offset = frame * format.BlockAlign;
            for (var c = 0; c < channels; c++)
                sum += ReadSample(data.Slice(offset + c * bytesPerSample, bytesPerSample), format);
            // Float files may hold values beyond full scale, so the average is clamped.
            mono[frame] = Math.Clamp(sum * scale, -1f, 1f);
        }
    }

    private static float ReadSample(ReadOnlySpan<byte> bytes, WavFile.WavFormat format)
    {
        if (format.IsFloat)
        {
            var f = BinaryPrimitives.ReadSingleLittleEndian(bytes);
            return float.IsFinite(f) ? f : 0f;
        }

        // 8-bit samples are unsigned with silence at 128. For 24 bits, the shifts left and right
        // by 8 copy the sign bit down: FF FF FF becomes -1, not 16777215.
        return format.BitsPerSample switch
        {
            8 => (bytes[0] - 128) / 128f,
            16 => BinaryPrimitives.ReadInt16LittleEndian(bytes) / 32768f,
            24 => ((bytes[0] | (bytes[1] << 8) | (bytes[2] << 16)) << 8 >> 8) / 8388608f,
            _ => BinaryPrimitives.ReadInt32LittleEndian(bytes) / 2147483648f,
        };
    }
}
