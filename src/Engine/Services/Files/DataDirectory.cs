namespace PipKitchen.Engine.Services;

/// <summary>
/// The game's persistent data folder (caches, screenshots, schedules). Every name is relative and checked
/// by <see cref="DataPath"/>; files are replaced atomically; downloads land in a part file first.
/// With no root everything lives in memory, which is what tests use.
/// </summary>
public sealed class DataDirectory
{
    public const long DefaultMaxReadBytes = 16L * 1024 * 1024;
    public const string PartSuffix = ".part";

    private readonly Dictionary<string, byte[]>? _memory;
    private readonly object _gate = new();

    public DataDirectory(string? root)
    {
        if (root is null) { _memory = new Dictionary<string, byte[]>(StringComparer.Ordinal); return; }
        Root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root));
        Directory.CreateDirectory(Root);
    }

    /// <summary>The folder on disk, or null when the files live in memory.</summary>
    public string? Root { get; }
    public bool InMemory => _memory is not null;

    /// <summary>The full path on disk of a checked name (throws for a bad name or an in-memory directory).</summary>
    public string FullPath(string relative)
    {
        var name = DataPath.Normalize(relative);
        if (Root is null) throw new InvalidOperationException("the data directory is kept in memory; '" + name + "' has no path on disk");
        var full = Path.GetFullPath(Path.Combine(Root, name));
        if (!full.StartsWith(Root + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            throw new ArgumentException("'" + name + "' is not inside the data directory", nameof(relative));
        RefuseLinks(name);
        return full;
    }

    /// <summary>Where a file is, in words a grown-up can follow.</summary>
    public string Describe(string relative) => Root is null ? "(in memory) " + DataPath.Normalize(relative) : FullPath(relative);

    public bool Exists(string relative)
    {
        if (_memory is not null) { var n = DataPath.Normalize(relative); lock (_gate) return _memory.ContainsKey(n); }
        return File.Exists(FullPath(relative));
    }

    /// <summary>The bytes of a file, or null when it does not exist. A file over the cap is an error.</summary>
    public byte[]? TryReadAllBytes(string relative, long maxBytes = DefaultMaxReadBytes)
    {
        if (_memory is not null)
        {
            var n = DataPath.Normalize(relative);
            byte[]? found;
            lock (_gate) _memory.TryGetValue(n, out found);
            if (found is null) return null;
            if (found.Length > maxBytes) throw TooBig(n, found.Length, maxBytes);
            return (byte[])found.Clone();
        }
        var full = FullPath(relative);
        try
        {
            using var stream = new FileStream(full, FileMode.Open, FileAccess.Read, FileShare.Read);
            if (stream.Length > maxBytes) throw TooBig(relative, stream.Length, maxBytes);
            var bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
            return bytes;
        }
        catch (FileNotFoundException) { return null; }
        catch (DirectoryNotFoundException) { return null; }
    }

    public string? TryReadAllText(string relative, long maxBytes = DefaultMaxReadBytes)
    {
        var bytes = TryReadAllBytes(relative, maxBytes);
        return bytes is null ? null : System.Text.Encoding.UTF8.GetString(bytes);
    }

    /// <summary>Replaces the file in one step: a reader sees the old bytes or the new ones.</summary>
    public void WriteAllBytes(string relative, ReadOnlySpan<byte> bytes)
    {
        if (_memory is not null)
        {
            var n = DataPath.Normalize(relative);
            var copy = bytes.ToArray();
            lock (_gate) _memory[n] = copy;
            return;
        }
        var full = FullPath(relative);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        AtomicFile.Write(full, bytes);
    }

    public void WriteAllText(string relative, string text) => WriteAllBytes(relative, System.Text.Encoding.UTF8.GetBytes(text));

    /// <summary>Adds text to the end of a file (made when missing). For logs, where a torn last line is harmless.</summary>
    public void AppendAllText(string relative, string text)
    {
        var bytes = System.Text.Encoding.UTF8.GetBytes(text);
        if (_memory is not null)
        {
            var n = DataPath.Normalize(relative);
            lock (_gate)
            {
                _memory.TryGetValue(n, out var old);
                var joined = new byte[(old?.Length ?? 0) + bytes.Length];
                old?.CopyTo(joined, 0);
                bytes.CopyTo(joined, old?.Length ?? 0);
                _memory[n] = joined;
            }
            return;
        }
        var full = FullPath(relative);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        using var stream = new FileStream(full, FileMode.Append, FileAccess.Write, FileShare.Read);
        stream.Write(bytes);
    }

    /// <summary>The size of a file in bytes, or -1 when there is none.</summary>
    public long SizeOf(string relative)
    {
        if (_memory is not null) { var n = DataPath.Normalize(relative); lock (_gate) return _memory.TryGetValue(n, out var b) ? b.Length : -1; }
        var info = new FileInfo(FullPath(relative));
        return info.Exists ? info.Length : -1;
    }

    /// <summary>Gives a file a new name inside the folder, replacing what had that name.</summary>
    public void Rename(string from, string to)
    {
        if (_memory is not null)
        {
            var a = DataPath.Normalize(from);
            var b = DataPath.Normalize(to);
            lock (_gate)
            {
                if (!_memory.Remove(a, out var bytes)) throw new FileNotFoundException("'" + a + "' does not exist");
                _memory[b] = bytes;
            }
            return;
        }
        var target = FullPath(to);
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        AtomicFile.Commit(FullPath(from), target);
    }

    /// <summary>Removes a file; false when there was none.</summary>
    public bool Delete(string relative)
    {
        if (_memory is not null) { var n = DataPath.Normalize(relative); lock (_gate) return _memory.Remove(n); }
        var full = FullPath(relative);
        if (!File.Exists(full)) return false;
        File.Delete(full);
        return true;
    }

    /// <summary>Starts writing a file that only takes its real name when <see cref="PartFile.Commit"/> is called.</summary>
    public PartFile BeginPartFile(string relative)
    {
        if (_memory is not null)
        {
            var n = DataPath.Normalize(relative);
            return new PartFile(new MemoryStream(), stream =>
            {
                var bytes = ((MemoryStream)stream).ToArray();
                lock (_gate) _memory[n] = bytes;
            }, abandon: null);
        }
        var full = FullPath(relative);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        var part = full + PartSuffix;
        var fs = new FileStream(part, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 64 * 1024);
        return new PartFile(fs, stream =>
        {
            ((FileStream)stream).Flush(flushToDisk: true);
            stream.Dispose();
            AtomicFile.Commit(part, full);
        }, abandon: () => AtomicFile.TryDelete(part));
    }

    /// <summary>Names of the files directly inside a folder of the data directory (empty when there is none).</summary>
    public IReadOnlyList<string> List(string? folder = null)
    {
        var prefix = folder is null ? "" : DataPath.Normalize(folder) + "/";
        var result = new List<string>();
        if (_memory is not null)
        {
            lock (_gate)
                foreach (var key in _memory.Keys)
                    if (key.StartsWith(prefix, StringComparison.Ordinal) && key.IndexOf('/', prefix.Length) < 0) result.Add(key[prefix.Length..]);
        }
        else
        {
            var dir = folder is null ? Root! : FullPath(folder);
            if (Directory.Exists(dir))
                foreach (var f in Directory.EnumerateFiles(dir)) result.Add(Path.GetFileName(f));
        }
        result.Sort(StringComparer.Ordinal);
        return result;
    }

    // A link inside the folder could point anywhere; the data directory never needs one.
    private void RefuseLinks(string name)
    {
        var path = Root!;
        foreach (var part in name.Split('/'))
        {
            path = Path.Combine(path, part);
            FileSystemInfo info = Directory.Exists(path) ? new DirectoryInfo(path) : new FileInfo(path);
            if (!info.Exists) return;
            if (info.LinkTarget is not null)
                throw new ArgumentException("'" + name + "' passes through a link, which the data directory does not follow");
        }
    }

    private static IOException TooBig(string name, long length, long max)
        => new("'" + name + "' is " + length + " bytes, over the limit of " + max);
}
