using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Pellwick.Backend.Storage;

/// <summary>
/// What .NET does not tell of a file on Unix: who owns it, whether it is a link, and which failure of the system an
/// <see cref="IOException"/> stands for, whose <see cref="Exception.HResult"/> is the system's error number there. The numbers differ
/// between Linux and the BSDs. On Linux it also reaches files through descriptors, as <see cref="HeldFolder"/> does.
/// </summary>
internal static partial class Posix
{
    public const int AT_FDCWD = -100;

    private const string LIBC = "libc";

    private const int AT_SYMLINK_NOFOLLOW = 0x100;
    private const int AT_EMPTY_PATH = 0x1000;
    private const uint STATX_TYPE = 0x1;
    private const uint STATX_MODE = 0x2;
    private const uint STATX_NLINK = 0x4;
    private const uint STATX_UID = 0x8;
    private const uint STATX_CTIME = 0x80;
    private const uint STATX_INO = 0x100;
    private const uint STATX_SIZE = 0x200;
    private const int STATX_BYTES = 256;
    private const int STATX_NLINK_OFFSET = 16;
    private const int STATX_UID_OFFSET = 20;
    private const int STATX_MODE_OFFSET = 28;
    private const int STATX_INODE_OFFSET = 32;
    private const int STATX_SIZE_OFFSET = 40;
    private const int STATX_CTIME_OFFSET = 96;
    private const int STATX_DEVICE_OFFSET = 136;
    private const int FILE_TYPE = 0xf000;
    private const int MODE_BITS = 0xfff;
    private const int O_CLOEXEC = 0x80000;
    private const int O_PATH = 0x200000;
    private const int ENOENT = 2;
    private const int EPERM = 1;
    private const int EACCES = 13;
    private const int ENOSPC = 28;

    // Windows answers with its own codes for a file that another process holds, in the form of an HRESULT.
    private const int SHARING_VIOLATION = unchecked((int)0x80070020);
    private const int LOCK_VIOLATION = unchecked((int)0x80070021);
    private const int HANDLE_DISK_FULL = unchecked((int)0x80070027);
    private const int DISK_FULL = unchecked((int)0x80070070);

    private static readonly bool sIsBsd = OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD();
    private static readonly int sWouldBlock = sIsBsd ? 35 : 11;

    // ENOSYS and ENOTSUP, which Linux also calls EOPNOTSUPP; macOS has a number of its own for EOPNOTSUPP, 102.
    private static readonly int[] sNoModes = sIsBsd ? [78, 45, 102] : [38, 95];

    // Linux numbers the flags of open for a folder and against links differently on ARM and POWER than elsewhere.
    private static readonly bool sHasArmFlags = RuntimeInformation.ProcessArchitecture is Architecture.Arm or Architecture.Arm64
        or Architecture.Armv6 or Architecture.Ppc64le;

    // The system's functions are looked up as the runtime's own calls to them are, in the order that the loader gave the process, so that
    // a library put before the system's, as a sandbox or a test puts one, takes their place here too.
    static Posix() => NativeLibrary.SetDllImportResolver(typeof(Posix).Assembly,
        (name, _, _) => name == LIBC ? NativeLibrary.GetMainProgramHandle() : IntPtr.Zero);

    public enum Kind { Other, File, Folder, Link, Socket }

    public static uint EffectiveUser => GetEffectiveUser();

    /// <summary>Whether files can be looked at and changed here through descriptors, without following links: on Linux, where its C library has statx.</summary>
    [SupportedOSPlatformGuard("linux")]
    public static bool HasDescriptors { get; } = OperatingSystem.IsLinux()
        && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "statx", out _);

    /// <summary>Flags of open: only to reach what is there, and never through a link, which is opened as itself.</summary>
    public static int PathOnly { get; } = O_PATH | O_CLOEXEC | (sHasArmFlags ? 0x8000 : 0x20000);

    /// <summary>Flags of open: the same, and only a folder.</summary>
    public static int FolderOnly { get; } = PathOnly | (sHasArmFlags ? 0x4000 : 0x10000);

    /// <summary>Another process holds the lock that an open asked for.</summary>
    public static bool IsLockHeld(IOException error) => OperatingSystem.IsWindows()
        ? error.HResult is SHARING_VIOLATION or LOCK_VIOLATION
        : error.HResult == sWouldBlock;

    /// <summary>The disk has no room left for what was being written.</summary>
    public static bool IsDiskFull(IOException error) =>
        OperatingSystem.IsWindows() ? error.HResult is DISK_FULL or HANDLE_DISK_FULL : error.HResult == ENOSPC;

    /// <summary>The file system has no modes to change: it does not implement the call, or does not support it.</summary>
    public static bool KeepsNoModes(IOException error) => sNoModes.Contains(error.HResult);

    /// <summary>What a descriptor, or a name in the folder that it holds, stands for; a link is told as one. Null if it is missing.</summary>
    /// <param name="path">The path that a failure names, if not the name.</param>
    public static Status? StatusAt(int folder, string name, string? path = null)
    {
        // statx lays its answer out alike on every processor, unlike stat.
        Span<byte> answer = stackalloc byte[STATX_BYTES];
        var flags = AT_SYMLINK_NOFOLLOW | (name.Length == 0 ? AT_EMPTY_PATH : 0);
        const uint ASKED = STATX_TYPE | STATX_MODE | STATX_NLINK | STATX_UID | STATX_SIZE | STATX_INO | STATX_CTIME;
        if (StatX(folder, name, flags, ASKED, answer) != 0)
        {
            return Marshal.GetLastPInvokeError() == ENOENT ? null : throw Failure(path ?? name);
        }

        var mode = BitConverter.ToUInt16(answer[STATX_MODE_OFFSET..]);
        var kind = (mode & FILE_TYPE) switch
        {
            0x8000 => Kind.File,
            0x4000 => Kind.Folder,
            0xa000 => Kind.Link,
            0xc000 => Kind.Socket,
            _ => Kind.Other,
        };
        var changed = BitConverter.ToInt64(answer[STATX_CTIME_OFFSET..]) * 1_000_000_000L
            + BitConverter.ToUInt32(answer[(STATX_CTIME_OFFSET + 8)..]);
        var identity = new Identity(BitConverter.ToUInt64(answer[STATX_DEVICE_OFFSET..]), BitConverter.ToUInt64(answer[STATX_INODE_OFFSET..]),
            changed);
        return new Status(kind, (UnixFileMode)(mode & MODE_BITS), BitConverter.ToUInt32(answer[STATX_UID_OFFSET..]),
            BitConverter.ToUInt32(answer[STATX_NLINK_OFFSET..]), BitConverter.ToInt64(answer[STATX_SIZE_OFFSET..]), identity);
    }

    /// <summary>Opens a name in a folder that a descriptor holds, or the path from the present folder.</summary>
    /// <param name="path">The path that a failure names, if not the name.</param>
    /// <returns>The descriptor, or -1 for a name that is missing where that is allowed.</returns>
    public static int OpenAt(int folder, string name, int flags, bool isMissingAllowed = false, string? path = null)
    {
        var file = OpenFile(folder, name, flags);
        return file >= 0 || (isMissingAllowed && Marshal.GetLastPInvokeError() == ENOENT) ? file : throw Failure(path ?? name);
    }

    /// <summary>Changes the mode of what the descriptor holds, even one opened only to reach it, through the system's own link to it.</summary>
    public static void SetMode(int file, UnixFileMode mode, string path)
    {
        if (ChangeMode($"/proc/self/fd/{file}", (uint)mode) != 0)
        {
            throw Failure(path);
        }
    }

    /// <summary>The path with every link in it followed, once.</summary>
    public static string Resolved(string path)
    {
        var resolved = RealPath(path, IntPtr.Zero);
        if (resolved == IntPtr.Zero)
        {
            throw Failure(path);
        }

        try
        {
            return Marshal.PtrToStringUTF8(resolved)!;
        }
        finally
        {
            unsafe
            {
                NativeMemory.Free((void*)resolved);
            }
        }
    }

    public static void Close(int file) => CloseFile(file);

    /// <summary>The last call's failure as .NET tells it, so that callers catch it as they would one of its own.</summary>
    private static Exception Failure(string path)
    {
        var error = Marshal.GetLastPInvokeError();
        var message = $"{Marshal.GetPInvokeErrorMessage(error)} : '{path}'";
        return error is EPERM or EACCES ? new UnauthorizedAccessException(message) : new IOException(message, error);
    }

    /// <summary>What a file is, its mode, the user who owns it, how many names it has, its length in bytes, and which file it is.</summary>
    public readonly record struct Status(Kind Kind, UnixFileMode Mode, uint Owner, uint Links, long Length, Identity Identity);

    /// <summary>
    /// Which file a name stands for, and when it last changed, in nanoseconds since 1970: a file that was written, truncated or given
    /// another mode since, or put in its place, has another.
    /// </summary>
    /// <param name="Device">The major and minor numbers of its disk, as the system answers them.</param>
    public readonly record struct Identity(ulong Device, ulong Inode, long Changed);

    [LibraryImport(LIBC, EntryPoint = "geteuid")]
    private static partial uint GetEffectiveUser();

    [LibraryImport(LIBC, EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int StatX(int folder, string path, int flags, uint mask, Span<byte> answer);

    [LibraryImport(LIBC, EntryPoint = "openat", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int OpenFile(int folder, string path, int flags);

    [LibraryImport(LIBC, EntryPoint = "chmod", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int ChangeMode(string path, uint mode);

    [LibraryImport(LIBC, EntryPoint = "realpath", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr RealPath(string path, IntPtr resolved);

    [LibraryImport(LIBC, EntryPoint = "close")]
    private static partial int CloseFile(int file);
}
