using System.Runtime.InteropServices;
using Engine.Diagnostics;

namespace Engine.Preferences;

/// <summary>
/// Flushes a folder's entries to disk, so that a file just renamed into it survives a power loss. A rename only
/// changes the folder, and .NET opens no folder as a file, so on Unix this asks the system itself (open, fsync,
/// close). Elsewhere, or where the call is missing, it does nothing: the rename is still atomic there.
/// </summary>
public static class FolderSync
{
    private const int ReadOnly = 0;
    private const int Einval = 22;
    private static bool _unavailable = !(OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD() || OperatingSystem.IsMacOS());

    /// <summary>True when the folder was flushed; false where that is not supported or the system refused (logged).</summary>
    public static bool Flush(string folder)
    {
        if (_unavailable) return false;
        try
        {
            var fd = Native.open(folder, ReadOnly);
            if (fd < 0)
            {
                EngineLog.Warning($"Could not open the folder {folder} to flush it (error {Marshal.GetLastPInvokeError()}).");
                return false;
            }
            var synced = Native.fsync(fd) == 0;
            var error = synced ? 0 : Marshal.GetLastPInvokeError();
            Native.close(fd);
            // Some file systems cannot flush a folder (EINVAL) and need no flush for the rename to last.
            if (!synced && error != Einval) EngineLog.Warning($"Could not flush the folder {folder} (error {error}).");
            return synced;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _unavailable = true;
            return false;
        }
    }

    private static class Native
    {
        [DllImport("libc", SetLastError = true)]
        public static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

        [DllImport("libc", SetLastError = true)]
        public static extern int fsync(int fd);

        [DllImport("libc", SetLastError = true)]
        public static extern int close(int fd);
    }
}
