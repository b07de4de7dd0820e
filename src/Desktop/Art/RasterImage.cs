using System.Buffers;
using System.Runtime.InteropServices;

namespace PipKitchen.Desktop.Art;

/// <summary>
/// Pixels of one rasterised sprite or atlas page: RGBA, 8 bits a channel, straight alpha, rows top to bottom.
/// Atlas pages live in native memory that <see cref="Dispose"/> hands straight back, so a batch of art
/// leaves no large arrays behind for the garbage collector; small images and test fixtures use an array.
/// </summary>
public sealed unsafe class RasterImage : IDisposable
{
    private readonly byte[]? _array;
    private byte* _native;

    public RasterImage(int width, int height, byte[] pixels)
    {
        CheckSize(width, height);
        if (pixels.Length != (long)width * height * 4) throw new ArgumentException("pixel buffer does not match the size", nameof(pixels));
        Width = width;
        Height = height;
        _array = pixels;
        GC.SuppressFinalize(this);
    }

    private RasterImage(int width, int height, byte* native)
    {
        Width = width;
        Height = height;
        _native = native;
    }

    /// <summary>A transparent image in native memory; dispose it once it is uploaded.</summary>
    public static RasterImage Native(int width, int height)
    {
        CheckSize(width, height);
        return new RasterImage(width, height, (byte*)NativeMemory.AllocZeroed((nuint)((long)width * height * 4)));
    }

    public int Width { get; }
    public int Height { get; }
    public int RowBytes => Width * 4;
    public int ByteCount => Width * Height * 4;

    public Span<byte> Pixels
    {
        get
        {
            if (_array is not null) return _array;
            ObjectDisposedException.ThrowIf(_native is null, this);
            return new Span<byte>(_native, ByteCount);
        }
    }

    /// <summary>Holds the pixels still (an array is pinned; native memory never moves) until the handle is disposed.</summary>
    public MemoryHandle Pin()
    {
        if (_array is not null)
        {
            var handle = GCHandle.Alloc(_array, GCHandleType.Pinned);
            return new MemoryHandle((void*)handle.AddrOfPinnedObject(), handle);
        }
        ObjectDisposedException.ThrowIf(_native is null, this);
        return new MemoryHandle(_native);
    }

    public void Dispose()
    {
        Free();
        GC.SuppressFinalize(this);
    }

    // A page lost on an error path still gives its memory back, only later.
    ~RasterImage() => Free();

    private void Free()
    {
        if (_native is null) return;
        NativeMemory.Free(_native);
        _native = null;
    }

    private static void CheckSize(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "an image needs a positive size");
        if ((long)width * height * 4 > int.MaxValue) throw new ArgumentOutOfRangeException(nameof(width), "the image is too large");
    }
}
