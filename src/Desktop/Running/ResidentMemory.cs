using System.Buffers.Text;

namespace PipKitchen.Desktop.Running;

/// <summary>
/// The process's resident memory, read cheaply enough to look at every frame: on Linux from
/// /proc/self/statm through one open handle and a fixed buffer (no allocation), elsewhere from the runtime.
/// </summary>
public sealed class ResidentMemory : IDisposable
{
    private const long PageBytes = 4096;
    private readonly FileStream? _statm;
    private readonly byte[] _buffer = new byte[128];

    public ResidentMemory()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { _statm = new FileStream("/proc/self/statm", FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 0); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { _statm = null; }
    }

    public long Bytes()
    {
        if (_statm is null) return Environment.WorkingSet;
        try
        {
            _statm.Position = 0;
            var n = _statm.Read(_buffer, 0, _buffer.Length);
            // "size resident shared ...", in pages.
            var text = _buffer.AsSpan(0, n);
            var space = text.IndexOf((byte)' ');
            if (space < 0 || !Utf8Parser.TryParse(text[(space + 1)..], out long pages, out _)) return Environment.WorkingSet;
            return pages * PageBytes;
        }
        catch (IOException) { return Environment.WorkingSet; }
    }

    public void Dispose() => _statm?.Dispose();
}
