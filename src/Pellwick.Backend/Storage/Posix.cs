using System.Runtime.InteropServices;

namespace Pellwick.Backend.Storage;

/// <summary>
/// What .NET does not tell of a file on Unix: who owns it, and which failure of the system an <see cref="IOException"/> stands for,
/// whose <see cref="Exception.HResult"/> is the system's error number there. The numbers differ between Linux and the BSDs.
/// </summary>
internal static partial class Posix
{
    private const int AT_FDCWD = -100;
    private const int STATX_UID = 0x8;
    private const int STATX_SIZE = 256;
    private const int STATX_UID_OFFSET = 20;

    // Windows answers with its own codes for a file that another process holds, in the form of an HRESULT.
    private const int SHARING_VIOLATION = unchecked((int)0x80070020);
    private const int LOCK_VIOLATION = unchecked((int)0x80070021);

    private static readonly bool sIsBsd = OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD();
    private static readonly int sWouldBlock = sIsBsd ? 35 : 11;

    // ENOSYS and ENOTSUP, which Linux also calls EOPNOTSUPP; macOS has a number of its own for EOPNOTSUPP, 102.
    private static readonly int[] sNoModes = sIsBsd ? [78, 45, 102] : [38, 95];

    public static uint EffectiveUser => GetEffectiveUser();

    /// <summary>Another process holds the lock that an open asked for.</summary>
    public static bool IsLockHeld(IOException error) => OperatingSystem.IsWindows()
        ? error.HResult is SHARING_VIOLATION or LOCK_VIOLATION
        : error.HResult == sWouldBlock;

    /// <summary>The file system has no modes to change: it does not implement the call, or does not support it.</summary>
    public static bool KeepsNoModes(IOException error) => sNoModes.Contains(error.HResult);

    /// <summary>The user who owns the file, where the system can say; elsewhere null, and the modes alone tell who may write.</summary>
    public static uint? OwnerOf(string path)
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        // statx lays its answer out alike on every processor, unlike stat.
        Span<byte> answer = stackalloc byte[STATX_SIZE];
        try
        {
            return StatX(AT_FDCWD, path, 0, STATX_UID, answer) == 0 ? BitConverter.ToUInt32(answer[STATX_UID_OFFSET..]) : null;
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [LibraryImport("libc", EntryPoint = "geteuid")]
    private static partial uint GetEffectiveUser();

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int StatX(int directory, string path, int flags, uint mask, Span<byte> answer);
}
