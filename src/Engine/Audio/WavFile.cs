/*
 * Loads WAV data into clips and saves clips as WAV. The path and stream overloads of Read gather
 * the bytes under a size limit and pass them to the span overload, which has WavFormat.Parse find
 * the format and samples, checks the duration, then copies 16-bit mono directly or sends other
 * layouts through WavDecoder. Both Write overloads build the complete file with ToBytes before any
 * output. No state is kept between calls.
 */
using System.Buffers.Binary;
using PipKitchen.Engine.Services;

namespace PipKitchen.Engine.Audio;

/// <summary>
/// Reads RIFF/WAVE files (8, 16, 24 and 32-bit PCM, 32-bit float; any channel count mixed down to mono)
/// and writes 16-bit mono ones. A damaged or oversized file gives an <see cref="InvalidDataException"/>
/// that says what is wrong.
/// </summary>
public static class WavFile
{
    public const long MaxFileBytes = 20L * 1024 * 1024;
    public const float MaxSeconds = 60f;
    private const int MaxChannels = 8;
    private const ushort FormatPcm = 1;
    private const ushort FormatFloat = 3;
    /// <summary>
    /// Marks a longer 'fmt ' chunk whose real encoding sits in its sub-format field; ReadFormat
    /// replaces this code with that one.
    /// </summary>
    private const ushort FormatExtensible = 0xFFFE;

    /// <summary>Reads a file; the clip is named after the file unless <paramref name="name"/> is given.</summary>
    public static AudioClip Read(string path, string? name = null, string? caption = null)
    {
        ArgumentNullException.ThrowIfNull(path);
        var info = new FileInfo(path);
        if (!info.Exists) throw new FileNotFoundException("No such sound file.", path);
        // Checked before loading, so an oversized file is refused without being read into memory.
        if (info.Length > MaxFileBytes)
            throw new InvalidDataException($"Sound file '{info.Name}' is {info.Length} bytes; the limit is {MaxFileBytes}.");
        var bytes = File.ReadAllBytes(path);
        return Read(bytes, name ?? Path.GetFileNameWithoutExtension(path), caption);
    }

    /// <summary>
    /// Reads from the stream's current position to its end and leaves it open for the caller.
    /// </summary>
    public static AudioClip Read(Stream stream, string name, string? caption = null)
    {
        ArgumentNullException.ThrowIfNull(stream);
        using var buffer = new MemoryStream();
        var chunk = new byte[81920];
        int read;
        while ((read = stream.Read(chunk, 0, chunk.Length)) > 0)
        {
            // The total is tested before each chunk is stored, which bounds memory even for a
            // stream that does not know its length.
            if (buffer.Length + read > MaxFileBytes) throw new InvalidDataException($"Sound data is over the {MaxFileBytes}-byte limit.");
            buffer.Write(chunk, 0, read);
        }
        // GetBuffer avoids a copy but returns spare capacity too, so the span is cut to the bytes
        // written.
        return Read(buffer.GetBuffer().AsSpan(0, (int)buffer.Length), name, caption);
    }

    /// <summary>
    /// The other overloads end here, so checks on content and duration belong in this one.
    /// </summary>
    public static AudioClip Read(ReadOnlySpan<byte> file, string name, string? caption = null)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (file.Length > MaxFileBytes) throw new InvalidDataException($"Sound data is over the {MaxFileBytes}-byte limit.");
        var format = WavFormat.Parse(file, out var data);
        // Whole frames only: 7 data bytes at a block size of 4 give 1 frame and the last 3 bytes
        // are ignored. ReadFormat guarantees a block size of at least 1, so this cannot divide by
        // zero.
        var frames = data.Length / format.BlockAlign;
        if (frames == 0) throw new InvalidDataException("The WAV file holds no samples.");
        // At 44100 Hz the limit is 2,646,000 frames. A small 8-bit file at a low rate can pass the
        // byte limit and still be too long.
        if (frames > MaxSeconds * format.SampleRate)
            throw new InvalidDataException($"The WAV file lasts {frames / (float)format.SampleRate:0.0} s; the limit is {MaxSeconds} s.");
        if (format is { Channels: 1, BitsPerSample: 16, IsFloat: false })
        {
            // Kept as they are: half the memory of floats, and nothing lost.
            var pcm = new short[frames];
            for (var i = 0; i < frames; i++) pcm[i] = BinaryPrimitives.ReadInt16LittleEndian(data[(i * 2)..]);
            return AudioClip.FromPcm16(name, pcm, format.SampleRate, caption);
        }
        var samples = new float[frames];
        WavDecoder.DecodeToMono(data, format, samples);
        return new AudioClip(name, samples, format.SampleRate, caption);
    }

    /// <summary>Writes a 16-bit mono file, replacing any existing one only once the new one is complete.</summary>
    public static void Write(string path, AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(clip);
        AtomicFile.Write(path, ToBytes(clip));
    }

    /// <summary>
    /// Writes at the stream's current position and neither flushes nor closes it.
    /// </summary>
    public static void Write(Stream stream, AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(stream);
        stream.Write(ToBytes(clip));
    }

    /// <summary>The whole 16-bit mono file as bytes. Samples outside -1..1 are clamped.</summary>
    public static byte[] ToBytes(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var samples = clip.Pcm16;
        // Throws OverflowException instead of wrapping to a negative size.
        var dataBytes = checked(samples.Length * 2);
        var bytes = new byte[44 + dataBytes];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out the first 8 bytes: 44 - 8 = 36 header bytes plus the data. 100
        // samples give 236.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataBytes);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        // Length of the plain PCM format body, the fields from offset 20 up to 36.
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(span[20..], FormatPcm);
        BinaryPrimitives.WriteUInt16LittleEndian(span[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], clip.SampleRate);
        // Bytes per second: one channel of 2 bytes, so 44100 Hz gives 88200.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], clip.SampleRate * 2);
        BinaryPrimitives.WriteUInt16LittleEndian(span[32..], 2);
        BinaryPrimitives.WriteUInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        for (var i = 0; i < samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(span[(44 + i * 2)..], samples[i]);
        return bytes;
    }

    /// <summary>
    /// Values from ReadFormat have BlockAlign equal to Channels times the bytes per sample, which
    /// the decoder needs to slice frames correctly.
    /// </summary>
    internal readonly record struct WavFormat(ushort Encoding, int Channels, int SampleRate, int BitsPerSample, int BlockAlign)
    {
        public bool IsFloat => Encoding == FormatFloat;

        /// <summary>Walks the chunks; returns the format and the sample data.</summary>
        public static WavFormat Parse(ReadOnlySpan<byte> file, out ReadOnlySpan<byte> data)
        {
            // Twelve bytes hold "RIFF", a size and "WAVE". That size is not read; chunk bounds are
            // checked against the actual length instead.
            if (file.Length < 12) throw new InvalidDataException("The file is too short to be a WAV file.");
            if (!file[..4].SequenceEqual("RIFF"u8) || !file[8..12].SequenceEqual("WAVE"u8))
                throw new InvalidDataException("The file is not a RIFF/WAVE file.");

            WavFormat? format = null;
            data = default;
            var found = false;
            var position = 12;
            // Each chunk needs an 8-byte header, so up to 7 stray bytes at the end are ignored.
            while (position + 8 <= file.Length)
            {
                var id = file.Slice(position, 4);
                var size = BinaryPrimitives.ReadUInt32LittleEndian(file[(position + 4)..]);
                var body = position + 8;
                // Comparing as unsigned before any cast keeps a size above int.MaxValue from
                // turning negative; past this check, the int casts below are exact.
                if (size > (uint)(file.Length - body))
                    throw new InvalidDataException($"The '{System.Text.Encoding.ASCII.GetString(id)}' chunk runs past the end of the file (truncated?).");
                var content = file.Slice(body, (int)size);
                // Chunks may come in either order. A later 'fmt ' replaces an earlier one, while
                // the first 'data' chunk is kept.
                if (id.SequenceEqual("fmt "u8)) format = ReadFormat(content);
                else if (id.SequenceEqual("data"u8) && !found) { data = content; found = true; }
                // Chunks are padded to even length, so a size of 5 advances 6 bytes. If the final
                // pad byte is absent, position lands one past the end and the loop stops.
                position = body + (int)size + (int)(size & 1);
            }

            if (format is null) throw new InvalidDataException("The WAV file has no 'fmt ' chunk.");
            if (!found) throw new InvalidDataException("The WAV file has no 'data' chunk.");
            return format.Value;
        }

        private static WavFormat ReadFormat(ReadOnlySpan<byte> chunk)
        {
            if (chunk.Length < 16) throw new InvalidDataException("The 'fmt ' chunk is too short.");
            var encoding = BinaryPrimitives.ReadUInt16LittleEndian(chunk);
            int channels = BinaryPrimitives.ReadUInt16LittleEndian(chunk[2..]);
            // Read as signed, so a rate above int.MaxValue turns negative and fails the range
            // check. The byte rate at offset 8 is skipped.
            var rate = BinaryPrimitives.ReadInt32LittleEndian(chunk[4..]);
            int blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(chunk[12..]);
            int bits = BinaryPrimitives.ReadUInt16LittleEndian(chunk[14..]);
            if (encoding == FormatExtensible)
            {
                // The sub-format code occupies bytes 24 and 25, hence at least 26 bytes.
                if (chunk.Length < 26) throw new InvalidDataException("The extensible 'fmt ' chunk is too short.");
                // The sub-format GUID starts with the plain format code.
                encoding = BinaryPrimitives.ReadUInt16LittleEndian(chunk[24..]);
            }

            if (encoding != FormatPcm && encoding != FormatFloat)
                throw new InvalidDataException($"WAV encoding {encoding} is not supported (only PCM and 32-bit float).");
            if (channels is < 1 or > MaxChannels) throw new InvalidDataException($"A WAV file with {channels} channels is not supported.");
            if (rate is < 1000 or > 384000) throw new InvalidDataException($"A sample rate of {rate} Hz is not supported.");
            var valid = encoding == FormatFloat ? bits == 32 : bits is 8 or 16 or 24 or 32;
            if (!valid) throw new InvalidDataException($"{bits}-bit {(encoding == FormatFloat ? "float" : "PCM")} samples are not supported.");
            // Stereo 16-bit must give 2 * 2 = 4. Frames with extra padding are refused, since the
            // decoder expects samples packed side by side.
            if (blockAlign != channels * (bits / 8))
                throw new InvalidDataException($"The block size {blockAlign} does not match {channels} channels of {bits} bits.");
            return new WavFormat(encoding, channels, rate, bits, blockAlign);
        }
    }
}
