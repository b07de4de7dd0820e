using Microsoft.Win32.SafeHandles;

namespace PipKitchen.Engine.Services;

/// <summary>
/// The one way the game opens a file to read it. Only a regular file is read: a directory, a pipe, a
/// device or (unless allowed) a link is refused without blocking, the size cap is checked on the open
/// handle and again while reading (a device or pipe reports size 0 and may never end), and every
/// failure comes back as a reason instead of an exception, so the caller falls back to its defaults or
/// its last good copy and the game goes on.
/// </summary>
public static class SafeFile
{
    public static FileRead Read(string path, long maxBytes, FileReadRules rules = default)
    {
        ArgumentNullException.ThrowIfNull(path);
        try
        {
            if (rules.Fault?.Invoke(path) is { } injected) return FileRead.Refused(injected);
            if (rules.Within is { } root && LinkOnTheWay(root, path) is { } link) return FileRead.Refused(link);
            return NativeFile.Supported ? ReadByHandle(path, maxBytes, rules.FollowLink) : ReadByStream(path, maxBytes, rules.FollowLink);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return ex is FileNotFoundException or DirectoryNotFoundException ? FileRead.Missing : FileRead.Refused("cannot be read: " + ex.Message);
        }
    }

    /// <summary>
    /// Why the path may not be written over: null when nothing is there or it is a regular file, else what
    /// it is ("is a link", "is a directory", "is a device"). A link is never followed to look.
    /// </summary>
    public static string? NotARegularFile(string path)
    {
        if (NativeFile.Supported)
        {
            if (!NativeFile.TryStatPath(path, out var kind, out var errno))
                return NativeFile.IsMissing(errno) ? null : NativeFile.Describe(errno);
            return kind == NativeFile.Kind.Regular ? null : NativeFile.Describe(kind);
        }
        if (new FileInfo(path).LinkTarget is not null) return "is a link, which the game does not follow";
        if (Directory.Exists(path)) return "is a directory";
        return null;
    }

    /// <summary>The first link between <paramref name="root"/> and the file (both included below the root), in words, or null.</summary>
    public static string? LinkOnTheWay(string root, string path)
    {
        var full = Path.GetFullPath(path);
        var top = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root));
        if (!full.StartsWith(top + Path.DirectorySeparatorChar, StringComparison.Ordinal)) return "is not inside " + top;
        var at = top;
        foreach (var part in full[(top.Length + 1)..].Split(Path.DirectorySeparatorChar))
        {
            at = Path.Combine(at, part);
            var info = new FileInfo(at);
            if (info.LinkTarget is not null) return (at == full ? "is" : "lies behind") + " a link, which the game does not follow";
            if (!info.Exists && !Directory.Exists(at)) return null;
        }
        return null;
    }

    private static FileRead ReadByHandle(string path, long maxBytes, bool followLink)
    {
        var fd = NativeFile.OpenForReading(path, followLink, out var errno);
        if (fd < 0) return NativeFile.IsMissing(errno) ? FileRead.Missing : FileRead.Refused(NativeFile.Describe(errno));
        using var handle = new SafeFileHandle(fd, ownsHandle: true);
        if (!NativeFile.TryStat(handle, out var kind, out var size, out errno)) return FileRead.Refused("cannot be examined: " + NativeFile.Describe(errno));
        if (kind != NativeFile.Kind.Regular) return FileRead.Refused(NativeFile.Describe(kind));
        if (size > maxBytes) return OverCap(size, maxBytes);
        return ReadCapped((buffer, offset) => RandomAccess.Read(handle, buffer, offset), size, maxBytes);
    }

    // Elsewhere .NET cannot open without following links or blocking on a pipe, so the path is examined first.
    private static FileRead ReadByStream(string path, long maxBytes, bool followLink)
    {
        var info = new FileInfo(path);
        if (Directory.Exists(path) && !followLink && info.LinkTarget is not null) return FileRead.Refused("is a link, which the game does not follow");
        if (Directory.Exists(path)) return FileRead.Refused("is a directory");
        if (!info.Exists) return FileRead.Missing;
        if (!followLink && info.LinkTarget is not null) return FileRead.Refused("is a link, which the game does not follow");
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.None);
        if (!stream.CanSeek) return FileRead.Refused("is not a regular file");
        if (stream.Length > maxBytes) return OverCap(stream.Length, maxBytes);
        return ReadCapped((buffer, offset) => stream.Read(buffer), stream.Length, maxBytes);
    }

    // Reads to the end, never past the cap: the size the system gave may be wrong or the file may grow.
    private static FileRead ReadCapped(Func<Span<byte>, long, int> read, long expected, long maxBytes)
    {
        var buffer = new byte[(int)Math.Min(Math.Max(expected, 0), maxBytes) + 1];
        var total = 0;
        while (true)
        {
            if (total == buffer.Length)
            {
                if (total > maxBytes) return OverCap(total, maxBytes, whileReading: true);
                Array.Resize(ref buffer, (int)Math.Min((long)buffer.Length * 2, maxBytes + 1));
            }
            var n = read(buffer.AsSpan(total), total);
            if (n <= 0) break;
            total += n;
        }
        if (total > maxBytes) return OverCap(total, maxBytes, whileReading: true);
        Array.Resize(ref buffer, total);
        return FileRead.Of(buffer);
    }

    private static FileRead OverCap(long size, long max, bool whileReading = false)
        => FileRead.Refused((whileReading ? "gave more than " + max + " bytes while being read" : "is " + size + " bytes") + ", over the limit of " + max);
}
