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

    private readonly Func<string, string?>? _readFault;

    /// <param name="readFault">Tests: a reason to refuse reading a path, as the system would for a file the game may not read.</param>
    public DataDirectory(string? root, Func<string, string?>? readFault = null)
    {
        _readFault = readFault;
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
        RefuseLinkedFolders(name);
        return full;
    }

    /// <summary>Where a file is, in words a grown-up can follow.</summary>
    public string Describe(string relative) => Root is null ? "(in memory) " + DataPath.Normalize(relative) : FullPath(relative);

    public bool Exists(string relative)
    {
        if (_memory is not null) { var n = DataPath.Normalize(relative); lock (_gate) return _memory.ContainsKey(n); }
        // Anything under the name counts (a folder or a link too): reading it then says why it is not usable.
        var full = FullPath(relative);
        return File.Exists(full) || Directory.Exists(full) || new FileInfo(full).LinkTarget is not null;
    }

    /// <summary>
    /// Reads a file the one safe way (<see cref="SafeFile"/>): a regular file within the cap, reached
    /// through no link. Anything else comes back as missing or refused with the reason, never as an exception.
    /// </summary>
    public FileRead Read(string relative, long maxBytes = DefaultMaxReadBytes)
    {
        var n = DataPath.Normalize(relative);
        if (_memory is not null)
        {
            byte[]? found;
            lock (_gate) _memory.TryGetValue(n, out found);
            if (found is null) return FileRead.Missing;
            if (_readFault?.Invoke(n) is { } injected) return FileRead.Refused(injected);
            return found.Length > maxBytes ? FileRead.Refused("is " + found.Length + " bytes, over the limit of " + maxBytes) : FileRead.Of((byte[])found.Clone());
        }
        return SafeFile.Read(Path.Combine(Root!, n), maxBytes, new FileReadRules(Within: Root, Fault: _readFault));
    }

    /// <summary>The bytes of a file, or null when it does not exist. A file that is there but not usable is an <see cref="IOException"/>.</summary>
    public byte[]? TryReadAllBytes(string relative, long maxBytes = DefaultMaxReadBytes)
    {
        var read = Read(relative, maxBytes);
        if (read.Outcome == FileReadOutcome.Refused) throw new IOException("'" + DataPath.Normalize(relative) + "' " + read.Reason);
        return read.Bytes;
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
        using var stream = OpenForAppend(full);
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
        var fs = AtomicFile.OpenTemp(part); // made new: a link left at the part name is replaced, never written through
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

    // Appending follows neither a link nor waits on a pipe: only a regular file (or a new one) takes the text.
    private static FileStream OpenForAppend(string full)
    {
        if (!NativeFile.Supported)
        {
            if (new FileInfo(full).LinkTarget is not null) throw new IOException("'" + full + "' is a link, which the game does not follow");
            return new FileStream(full, FileMode.Append, FileAccess.Write, FileShare.Read);
        }
        var fd = NativeFile.OpenForAppend(full, out var errno);
        if (fd < 0) throw new IOException("'" + full + "' " + NativeFile.Describe(errno));
        var handle = new Microsoft.Win32.SafeHandles.SafeFileHandle(fd, ownsHandle: true);
        if (!NativeFile.TryStat(handle, out var kind, out _, out errno) || kind != NativeFile.Kind.Regular)
        {
            handle.Dispose();
            throw new IOException("'" + full + "' " + (errno != 0 ? NativeFile.Describe(errno) : NativeFile.Describe(kind)));
        }
        return new FileStream(handle, FileAccess.Write);
    }

    // A link inside the folder could point anywhere; the data directory never needs one. The last part of
    // a name may be one: reads refuse it, and a write replaces the link itself, never what it points to.
    private void RefuseLinkedFolders(string name)
    {
        var path = Root!;
        var parts = name.Split('/');
        foreach (var part in parts.AsSpan(0, parts.Length - 1))
        {
            path = Path.Combine(path, part);
            FileSystemInfo info = Directory.Exists(path) ? new DirectoryInfo(path) : new FileInfo(path);
            if (!info.Exists) return;
            if (info.LinkTarget is not null)
                throw new IOException("'" + name + "' passes through a link, which the data directory does not follow");
        }
    }
}
