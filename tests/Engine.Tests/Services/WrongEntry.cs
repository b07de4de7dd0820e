using System.Runtime.InteropServices;

namespace PipKitchen.Engine.Tests.Services;

/// <summary>
/// What may be found where the game expects one of its files, made for real: a folder, a link that leads
/// out of the data directory, a named pipe with no writer, a character device, a file over its cap. An
/// unreadable file is a plain file that the test's read fault refuses, since tests run with every right.
/// </summary>
public enum WrongKind { Unreadable, Directory, LinkOut, Pipe, Device, OverCap }

public static class WrongEntry
{
    public const string Denied = "cannot be opened: permission denied";

    /// <summary>A phrase the reason for each kind contains.</summary>
    public static string Reason(WrongKind kind) => kind switch
    {
        WrongKind.Unreadable => "permission denied",
        WrongKind.Directory => "is a directory",
        WrongKind.LinkOut => "link",
        WrongKind.Pipe => "is a pipe",
        WrongKind.Device => "is a device",
        _ => "over the limit",
    };

    /// <summary>Puts the wrong entry at <paramref name="path"/>; <paramref name="outsideFile"/> is what a link points to.</summary>
    public static void Make(string path, WrongKind kind, long cap, string outsideFile, byte[] goodContent)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        switch (kind)
        {
            case WrongKind.Unreadable: File.WriteAllBytes(path, goodContent); break;
            case WrongKind.Directory: Directory.CreateDirectory(Path.Combine(path, "inside")); break;
            case WrongKind.LinkOut: File.WriteAllBytes(outsideFile, goodContent); File.CreateSymbolicLink(path, outsideFile); break;
            case WrongKind.Pipe: if (mkfifo(path, 0x1A4) != 0) throw new IOException("mkfifo failed: " + Marshal.GetLastPInvokeError()); break;
            case WrongKind.Device:
                // The same device as /dev/zero, which never ends; making one needs root, which tests have.
                if (mknod(path, 0x2000 | 0x1A4, (1UL << 8) | 5) != 0) throw new IOException("mknod failed: " + Marshal.GetLastPInvokeError());
                break;
            case WrongKind.OverCap:
                using (var f = new FileStream(path, FileMode.Create)) f.SetLength(cap + 1); // sparse: no disk is used
                break;
        }
    }

    /// <summary>The read fault of a test: the unreadable kind refuses <paramref name="path"/> as the system would.</summary>
    public static Func<string, string?>? Fault(WrongKind kind, string path)
        => kind == WrongKind.Unreadable ? p => Path.GetFullPath(p) == Path.GetFullPath(path) ? Denied : null : null;

    public static TheoryData<WrongKind> Kinds => new(Enum.GetValues<WrongKind>());

    [DllImport("libc", SetLastError = true)]
    private static extern int mkfifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);

    [DllImport("libc", SetLastError = true)]
    private static extern int mknod([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode, ulong dev);
}
