using System.ComponentModel;
using System.Diagnostics;

namespace Plumora.Platform;

/// <summary>The player's own browser.</summary>
public static class SystemBrowser
{
    public static void Open(Uri link)
    {
        try
        {
            Process.Start(new ProcessStartInfo(link.AbsoluteUri) { UseShellExecute = true })?.Dispose();
        }
        catch (Win32Exception error)
        {
            Log.Warning($"No browser could open {link}: {error.Message}");
        }
    }
}
