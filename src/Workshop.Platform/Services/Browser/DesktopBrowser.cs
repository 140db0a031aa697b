using System.ComponentModel;
using System.Diagnostics;

namespace Workshop.Platform.Services;

/// <summary>
/// Opens addresses with the system's handler. The query carries player ids, so only the host is logged.
/// With <see cref="Launch"/> off (headless runs) the address is only logged.
/// </summary>
public sealed class DesktopBrowser : IBrowser
{
    private readonly Log _log;

    public DesktopBrowser(Log? log = null, bool launch = true)
    {
        _log = log ?? Log.Current;
        Launch = launch;
    }

    public bool Launch { get; }

    public bool OpenUrl(string url)
    {
        if (!BrowserUrl.TryParse(url, out var uri))
        {
            _log.Warning("Browser: refused an address that is not an absolute http or https URL.");
            return false;
        }

        _log.Info($"Browser: opening a page on {uri.Host}.");
        if (!Launch) return true;
        try
        {
            using var process = Process.Start(new ProcessStartInfo(uri.AbsoluteUri) { UseShellExecute = true });
            return true;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            _log.Warning($"Browser: could not open the page on {uri.Host} ({e.Message}).");
            return false;
        }
    }
}
