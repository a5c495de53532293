namespace Plumora.Game.Shell;

// PENDING(startup)
public static class CrashReporter
{
    public static void CheckForCrash(Action callback) => callback();
}
