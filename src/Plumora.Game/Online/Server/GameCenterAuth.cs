namespace Plumora.Game.Online;

/// <summary>Signs in to the platform's game services. They are switched off, so signing in fails.</summary>
public static class GameCenterAuth
{
    public static bool IsSignedIn => false;

    public static void ShowLeaderboard() { }

    public static void LoginGooglePlayServices(Action<bool>? callback) => App.Current.Post(() => Guard.Run(callback, false));

    public static void PersistGameServicesShown() { }
}
