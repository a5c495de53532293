namespace Plumora.Platform;

/// <summary>Facts about the machine and the installed game.</summary>
public static class Device
{
    /// <summary>Any desktop that can open the window counts as a well-equipped phone.</summary>
    public static int GraphicsMemoryMegabytes => 1024;

    public static Version AppVersion { get; } = Version.Parse(typeof(Device).Assembly.GetName().Version!.ToString(fieldCount: 3));

    /// <summary>The version as one number that grows with every release: 1.2.3 is 10203.</summary>
    public static int VersionCode => (AppVersion.Major * 100 + AppVersion.Minor) * 100 + AppVersion.Build;

    public static bool IsNetworkReachable => Web.IsReachable;
}
