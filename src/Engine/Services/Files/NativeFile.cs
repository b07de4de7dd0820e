using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace PipKitchen.Engine.Services;

/// <summary>
/// The few C library calls .NET does not offer: opening without following a link or waiting for a
/// pipe's writer, and the kind and size of what a handle or path refers to.
/// Linux only; elsewhere <see cref="Supported"/> is false and callers use .NET's own calls.
/// </summary>
internal static class NativeFile
{
    public enum Kind { Regular, Directory, Pipe, Device, Socket, Link, Other }

    public static bool Supported => OperatingSystem.IsLinux();

    private const int ORdOnly = 0, OWrOnly = 1, OAppend = 0x400, OCreat = 0x40, ONonBlock = 0x800, OCloExec = 0x80000;
    // O_NOFOLLOW differs between the ARM and the x86 families.
    private static int ONoFollow => RuntimeInformation.ProcessArchitecture is Architecture.Arm or Architecture.Arm64 ? 0x8000 : 0x20000;

    private const int ENoEnt = 2, EAccess = 13, ENotDir = 20, EIsDir = 21, ELoop = 40;

    public static IntPtr OpenForReading(string path, bool followLink, out int errno)
        => Open(path, ORdOnly | ONonBlock | OCloExec | (followLink ? 0 : ONoFollow), out errno);

    /// <summary>Opens (making it when missing) a file to add to its end, never through a link nor waiting for a pipe's reader.</summary>
    public static IntPtr OpenForAppend(string path, out int errno) => Open(path, OWrOnly | OAppend | OCreat | ONonBlock | OCloExec | ONoFollow, out errno);

    public static bool IsMissing(int errno) => errno is ENoEnt or ENotDir;

    public static bool TryStat(SafeFileHandle handle, out Kind kind, out long size, out int errno)
        => TryStatx((int)handle.DangerousGetHandle(), "", AtEmptyPath, out kind, out size, out errno);

    /// <summary>What is at a path, the link itself when it is one.</summary>
    public static bool TryStatPath(string path, out Kind kind, out int errno)
        => TryStatx(AtCurrentDirectory, path, AtSymlinkNoFollow, out kind, out _, out errno);

    private static bool TryStatx(int dirfd, string path, int flags, out Kind kind, out long size, out int errno)
    {
        // struct statx: stx_mode is a u16 at offset 28, stx_size a u64 at offset 40, whatever the processor.
        var buffer = new byte[256];
        kind = Kind.Other;
        size = 0;
        if (statx(dirfd, path, flags, StatxType | StatxSize, buffer) != 0)
        {
            errno = Marshal.GetLastPInvokeError();
            return false;
        }
        errno = 0;
        var mode = BitConverter.ToUInt16(buffer, 28) & 0xF000;
        size = BitConverter.ToInt64(buffer, 40);
        kind = mode switch
        {
            0x8000 => Kind.Regular,
            0x4000 => Kind.Directory,
            0x1000 => Kind.Pipe,
            0x2000 or 0x6000 => Kind.Device,
            0xC000 => Kind.Socket,
            0xA000 => Kind.Link,
            _ => Kind.Other,
        };
        return true;
    }

    public static string Describe(Kind kind) => kind switch
    {
        Kind.Directory => "is a directory",
        Kind.Pipe => "is a pipe, not a regular file",
        Kind.Device => "is a device, not a regular file",
        Kind.Socket => "is a socket, not a regular file",
        Kind.Link => "is a link, which the game does not follow",
        _ => "is not a regular file",
    };

    public static string Describe(int errno) => errno switch
    {
        EAccess => "cannot be opened: permission denied",
        ELoop => "is a link, which the game does not follow",
        EIsDir => "is a directory",
        _ => "cannot be opened: " + Marshal.GetPInvokeErrorMessage(errno),
    };

    private static IntPtr Open(string path, int flags, out int errno)
    {
        var fd = open(path, flags, 0x1A4 /* rw-r--r-- */);
        errno = fd < 0 ? Marshal.GetLastPInvokeError() : 0;
        return fd < 0 ? -1 : fd;
    }

    private const int AtCurrentDirectory = -100, AtSymlinkNoFollow = 0x100;
    private const int AtEmptyPath = 0x1000, StatxType = 0x1, StatxSize = 0x200;

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mode);

    [DllImport("libc", SetLastError = true)]
    private static extern int statx(int dirfd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mask, [Out] byte[] buffer);

}
