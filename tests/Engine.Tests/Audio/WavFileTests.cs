/*
 * Tests the WAV reader and writer and the 16-bit form of a clip. Wav assembles files byte by byte,
 * independently of WavFile.Write, so a mistake shared by writer and reader can't hide, and it can
 * also produce broken headers. Good files are compared by their decoded samples; bad ones must
 * fail with InvalidDataException and a message that names the problem. Tests that need real files
 * use a temporary directory of their own.
 */
using System.Buffers.Binary;
using PipKitchen.Engine.Audio;

namespace PipKitchen.Engine.Tests.Audio;

public sealed class WavFileTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each gets an empty
    /// directory and Dispose removes it afterwards. The round trip test relies on this when it
    /// counts the files.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("pk-wav-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>Builds a WAV file by hand: header fields, optional extra chunks before the data.</summary>
    private static byte[] Wav(ushort encoding, int channels, int rate, int bits, byte[] data, int? blockAlign = null,
        byte[]? extraChunk = null, bool extensible = false, bool includeFmt = true, bool includeData = true)
    {
        // Multi-byte fields come out little-endian from BinaryWriter, as WAV requires.
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        w.Write("RIFF"u8);
        // A placeholder for the RIFF size, which is known only once all chunks are written.
        w.Write(0);
        w.Write("WAVE"u8);
        if (includeFmt)
        {
            w.Write("fmt "u8);
            // The extensible form has 24 more bytes: a 2-byte extension length and the 22 bytes it
            // announces (2 for valid bits, 4 for the channel mask, 16 for the subformat).
            w.Write(extensible ? 40 : 16);
            // 0xFFFE marks the extensible form. The real encoding then stands in the first two
            // bytes of the subformat, and the other 14 are left zero here.
            w.Write(extensible ? (ushort)0xFFFE : encoding);
            w.Write((ushort)channels);
            w.Write(rate);
            // Callers override the block size to write a wrong one, or to keep it above zero when
            // the channel count is 0.
            var align = blockAlign ?? channels * bits / 8;
            w.Write(rate * align);
            w.Write((ushort)align);
            w.Write((ushort)bits);
            if (extensible)
            {
                w.Write((ushort)22);
                w.Write((ushort)bits);
                w.Write(0);
                w.Write(encoding);
                w.Write(new byte[14]);
            }
        }
        if (extraChunk != null)
        {
            w.Write("LIST"u8);
            w.Write(extraChunk.Length);
            w.Write(extraChunk);
            // RIFF chunks start on even offsets. The pad byte isn't counted in the chunk size, so
            // a reader that trusts the size alone would miss the next chunk.
            if (extraChunk.Length % 2 == 1) w.Write((byte)0);
        }
        if (includeData)
        {
            w.Write("data"u8);
            w.Write(data.Length);
            w.Write(data);
        }
        w.Flush();
        var bytes = stream.ToArray();
        // The RIFF size leaves out its own eight bytes, the tag and the size field.
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), bytes.Length - 8);
        return bytes;
    }

    private static byte[] Int16s(params short[] values)
    {
        var bytes = new byte[values.Length * 2];
        for (var i = 0; i < values.Length; i++) BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(i * 2), values[i]);
        return bytes;
    }

    [Fact]
    public void Sixteen_bit_round_trip_keeps_samples_rate_and_name()
    {
        var samples = new float[2205];
        // Starts as a sine below full scale; the first two samples are then replaced with the
        // extreme cases.
        for (var i = 0; i < samples.Length; i++) samples[i] = 0.8f * MathF.Sin(i * 0.05f);
        samples[0] = 1.7f; // out of range: clamped, not wrapped
        samples[1] = -1f;
        var path = Path.Combine(_dir, "tone.wav");

        WavFile.Write(path, new AudioClip("tone", samples, 22050));
        var back = WavFile.Read(path, caption: "Hello");

        Assert.Equal("tone", back.Name);
        Assert.Equal("Hello", back.Caption);
        Assert.Equal(22050, back.SampleRate);
        Assert.Equal(samples.Length, back.Samples.Length);
        Assert.InRange(back.Samples[0], 0.999f, 1f);
        Assert.InRange(back.Samples[1], -1f, -0.999f);
        // Writing scales by 32767 and reading divides by 32768. At 0.8 that costs up to 0.8 of a
        // step, and rounding adds half a step: 1.3 in all, under the 1.5 allowed.
        for (var i = 2; i < samples.Length; i++) Assert.InRange(back.Samples[i] - samples[i], -1.5f / 32768f, 1.5f / 32768f);
        // The header takes 44 bytes: 12 for RIFF and WAVE, 24 for the format chunk and 8 for the
        // data chunk header.
        Assert.Equal(44 + samples.Length * 2, new FileInfo(path).Length);
        // Only the finished file may remain, with no temporary file beside it.
        Assert.Single(Directory.GetFiles(_dir));
    }

    [Fact]
    public void A_compacted_clip_is_the_same_sound_in_half_the_memory()
    {
        var samples = new float[1000];
        for (var i = 0; i < samples.Length; i++) samples[i] = 0.7f * MathF.Sin(i * 0.03f);
        (samples[0], samples[1], samples[2]) = (2f, float.NaN, -1f);
        var clip = new AudioClip("hum", samples, 22050, kind: AudioKind.Music);

        var compact = clip.Compact();

        Assert.True(compact.IsPcm16);
        // Compacting a compact clip returns the same object instead of another copy.
        Assert.Same(compact, compact.Compact());
        Assert.Equal((clip.Name, clip.SampleRate, clip.Kind, clip.SampleCount, clip.Length), (compact.Name, compact.SampleRate, compact.Kind, compact.SampleCount, compact.Length));
        // Both forms must write the same bytes, so compacting rounds and clamps just as the writer
        // does.
        Assert.Equal(WavFile.ToBytes(clip), WavFile.ToBytes(compact));
        // 2 is clamped to 32767, NaN becomes 0, and -1 maps to -32767, not to the lowest short.
        Assert.Equal(new short[] { 32767, 0, -32767 }, compact.Pcm16[..3]);
        Assert.Same(compact.Pcm16, compact.Share().Pcm16);

        // A 16-bit mono file keeps its own samples, the lowest one included.
        var read = WavFile.Read(Wav(1, 1, 8000, 16, Int16s(short.MinValue, -1, 12345)), "v", "Hi");
        Assert.True(read.IsPcm16);
        // Samples read from a file aren't passed through the float scaling, which would never
        // produce -32768.
        Assert.Equal(new short[] { short.MinValue, -1, 12345 }, read.Pcm16);
        Assert.Equal(-1f, read.Samples[0]);
    }

    [Fact]
    public void Reads_every_supported_encoding_and_mixes_stereo_to_mono()
    {
        // Eight-bit samples are unsigned around 128, so 0, 128, 255 and 192 become -1, 0, 127/128
        // and 0.5.
        var eightBit = Wav(1, 1, 8000, 8, [0, 128, 255, 192]);
        // Three little-endian samples of three bytes: the lowest value, the highest and half
        // scale. Division by 2^23 gives -1, 1 - 1/8388608 and 0.5.
        var twentyFour = Wav(1, 1, 8000, 24, [0x00, 0x00, 0x80, 0xFF, 0xFF, 0x7F, 0x00, 0x00, 0x40]);
        var floats = new byte[12];
        BinaryPrimitives.WriteSingleLittleEndian(floats, 0.25f);
        BinaryPrimitives.WriteSingleLittleEndian(floats.AsSpan(4), float.NaN);
        BinaryPrimitives.WriteSingleLittleEndian(floats.AsSpan(8), -3f);
        var thirtyTwoFloat = Wav(3, 1, 48000, 32, floats);
        // The channels are averaged: (0.5 - 0.5) / 2 = 0 and (0.5 + 0.5) / 2 = 0.5. The three-byte
        // extra chunk also makes the reader skip a pad byte to find the data.
        var stereo = Wav(1, 2, 44100, 16, Int16s(16384, -16384, 16384, 16384), extraChunk: [1, 2, 3]);
        var extensible = Wav(1, 1, 16000, 16, Int16s(8192, -8192), extensible: true);

        Assert.Equal([-1f, 0f, 127 / 128f, 0.5f], WavFile.Read(eightBit, "a").Samples);
        Assert.Equal([-1f, 1f - 1f / 8388608f, 0.5f], WavFile.Read(twentyFour, "b").Samples);
        var f = WavFile.Read(thirtyTwoFloat, "c");
        Assert.Equal(48000, f.SampleRate);
        // In float files NaN is read as silence, and values outside -1 to 1 are clamped.
        Assert.Equal([0.25f, 0f, -1f], f.Samples);
        Assert.Equal([0f, 0.5f], WavFile.Read(stereo, "d").Samples);
        Assert.Equal([0.25f, -0.25f], WavFile.Read(extensible, "e").Samples);
    }

    /// <summary>
    /// Pairs a fragment of the expected error message with the file that must cause it. Apart from
    /// the three-byte stub, each file has one main defect, so the message shows which check refused
    /// it. The last is 61000 one-byte samples at 1000 Hz, which is 61 s.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedFiles()
    {
        var good = Wav(1, 1, 8000, 16, Int16s(1, 2, 3, 4));
        // The data chunk still announces 8 bytes, but only 5 are left.
        var truncated = good[..^3];
        // Cloned so that the good file isn't changed along with it.
        var notWave = (byte[])good.Clone();
        "WAVX"u8.CopyTo(notWave.AsSpan(8));
        return new TheoryData<string, byte[]>
        {
            { "too short", [0x52, 0x49, 0x46] },
            { "not a RIFF/WAVE", notWave },
            { "runs past the end", truncated },
            { "no 'fmt '", Wav(1, 1, 8000, 16, Int16s(1, 2), includeFmt: false) },
            { "no 'data'", Wav(1, 1, 8000, 16, [], includeData: false) },
            { "holds no samples", Wav(1, 1, 8000, 16, []) },
            { "encoding 2", Wav(2, 1, 8000, 16, Int16s(1, 2)) },
            { "0 channels", Wav(1, 0, 8000, 16, Int16s(1, 2), blockAlign: 2) },
            { "12-bit", Wav(1, 1, 8000, 12, Int16s(1, 2), blockAlign: 2) },
            { "64-bit float", Wav(3, 1, 8000, 64, new byte[16]) },
            { "sample rate of 10 Hz", Wav(1, 1, 10, 16, Int16s(1, 2)) },
            { "block size", Wav(1, 2, 8000, 16, Int16s(1, 2), blockAlign: 3) },
            { "the limit is 60 s", Wav(1, 1, 1000, 8, new byte[61_000]) },
        };
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void Damaged_files_give_a_clear_error(string expected, byte[] file)
    {
        // The same bytes go through all three ways in: array, path and stream. The wording is
        // checked once; the other two only have to fail with the same exception type.
        var error = Assert.Throws<InvalidDataException>(() => WavFile.Read(file, "x"));
        Assert.Contains(expected, error.Message, StringComparison.OrdinalIgnoreCase);

        var path = Path.Combine(_dir, "bad.wav");
        File.WriteAllBytes(path, file);
        Assert.Throws<InvalidDataException>(() => WavFile.Read(path));
        using var stream = new MemoryStream(file);
        Assert.Throws<InvalidDataException>(() => WavFile.Read(stream, "x"));
    }

    [Fact]
    public void Oversized_and_missing_files_are_refused_before_reading()
    {
        var path = Path.Combine(_dir, "huge.wav");
        // SetLength gives the file its size without writing any content. The block closes it
        // before Read opens it.
        using (var f = File.Create(path)) f.SetLength(WavFile.MaxFileBytes + 1);
        var error = Assert.Throws<InvalidDataException>(() => WavFile.Read(path));
        // A file without a header would be refused anyway, so the word "limit" is what shows that
        // the size check came first.
        Assert.Contains("limit", error.Message, StringComparison.Ordinal);
        Assert.Throws<FileNotFoundException>(() => WavFile.Read(Path.Combine(_dir, "none.wav")));
    }
}
