using System.Diagnostics;
using Engine.Hosting;
using Microsoft.Extensions.Logging;

namespace Game.Desktop;

/// <summary>Opens web links in the player's default browser, the way the desktop opens any address.</summary>
sealed class SystemBrowser(ILogger<SystemBrowser> logger) : ILinkOpener
{
    public void OpenUrl(Uri link)
    {
        // The address goes as one argument to the desktop's opener, never through a shell.
        var start = OperatingSystem.IsWindows()
            ? new ProcessStartInfo(link.AbsoluteUri) { UseShellExecute = true }
            : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open", [link.AbsoluteUri]) { UseShellExecute = false };
        try
        {
            using var opener = Process.Start(start);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            logger.LogWarning(e, "The browser could not be opened for {Link}", link);
        }
    }
}
