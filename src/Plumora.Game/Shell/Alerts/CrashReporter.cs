namespace Plumora.Game.Shell;

/// <summary>The first step of a visit's popup queue. The game keeps no crash reports, so it goes on at once.</summary>
public static class CrashReporter
{
    public static void CheckForCrash(Action callback) => callback();
}
