/*
 * Turns both a rejected address and a failed launch into a logged warning, so a caller gets
 * neither an exception for those cases nor a result to test.
 */
using System.Diagnostics;
using Engine.Diagnostics;

namespace Panekit.Utils;

/// <summary>Hands a web address to the desktop's default browser; only absolute http and https addresses are opened.</summary>
public sealed class PlatformUrlOpener : IUrlOpener
{
    public void OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
        {
            EngineLog.Warning("Not a web address, not opened: " + url);
            return;
        }
        try
        {
            // UseShellExecute lets the shell pick the handler for the address. Start may return
            // null when no new process begins, hence the conditional Dispose.
            Process.Start(new ProcessStartInfo(uri.AbsoluteUri) { UseShellExecute = true })?.Dispose();
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            EngineLog.Warning("The platform could not open " + uri.AbsoluteUri + ": " + e.Message);
        }
    }
}
