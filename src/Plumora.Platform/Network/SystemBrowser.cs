/*
 * Hands a link to the operating system's shell, which picks the program to open it, and reports a
 * failed start as false.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace Plumora.Platform;

/// <summary>The player's own browser.</summary>
public static class SystemBrowser
{
    /// <summary>False where no browser could be started.</summary>
    public static bool Open(Uri link)
    {
        try
        {
            // Start may return null when a running browser takes the link, which still counts as
            // opened.
            Process.Start(new ProcessStartInfo(link.AbsoluteUri) { UseShellExecute = true })?.Dispose();
            return true;
        }
        catch (Win32Exception error)
        {
            Log.Warning($"No browser could open the link {Links.ForLog(link.OriginalString)}: {error.Message}");
            return false;
        }
    }
}
