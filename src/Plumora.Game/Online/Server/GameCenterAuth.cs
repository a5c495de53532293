namespace Plumora.Game.Online;

/// <summary>Signs in to the platform's game services, whose global leaderboard holds the players' star totals.</summary>
public static class GameCenterAuth
{
    public const string gameServicesAuthKey = "Zub_Game_Services_Auth_Key";

    /// <summary>The one board the game reports to.</summary>
    public const string StarsLeaderboard = "Stars";

    private const int ShownMarker = 1212;

    /// <summary>Set while the player's last answer to the sign-in sheet was Cancel.</summary>
    private const string DeclinedKey = "GameServicesSheetDeclined";

    private static IGameServices Services => App.Service<IGameServices>();

    public static bool IsSignedIn => Services.IsAuthenticated;

    /// <summary>
    /// Shows the board with the player's row at the stars they hold: one who signed in with their account is on it without
    /// having reported yet. The services answer in order, so the report is in before the board is read.
    /// </summary>
    public static void ShowLeaderboard()
    {
        SubmitStars(TotalStars());
        Services.ShowLeaderboard(StarsLeaderboard);
    }

    /// <summary>Signs in with the sign-in sheet allowed; the callback gets whether it worked.</summary>
    public static void LoginGooglePlayServices(Action<bool>? callback) => Services.Authenticate(silent: false, outcome =>
    {
        // A new member of the board appears on it with the stars they already have.
        if (outcome == ServiceOutcome.Succeeded) SubmitStars(TotalStars());
        if (outcome != ServiceOutcome.Failed)
        {
            Prefs.SetInt(DeclinedKey, outcome == ServiceOutcome.Cancelled ? 1 : 0);
            Prefs.Save();
        }

        Guard.Run(callback, outcome == ServiceOutcome.Succeeded);
    });

    /// <summary>Reports the player's star total; the board keeps the best one.</summary>
    public static void SubmitStars(int stars, Action<bool>? callback = null)
    {
        if (!IsSignedIn)
        {
            App.Current.Post(() => Guard.Run(callback, false));
            return;
        }

        Services.SubmitScore(StarsLeaderboard, stars, outcome => Guard.Run(callback, outcome == ServiceOutcome.Succeeded));
    }

    public static int TotalStars() => Enumerable.Range(1, Math.Max(0, DatabaseManager.GetMaximumUnlockedLevel())).Sum(DatabaseManager.GetLevelStars);

    public static void PersistGameServicesShown()
    {
        Prefs.SetInt(gameServicesAuthKey, ShownMarker);
        Prefs.Save();
    }

    public static bool IsGameServicesAuthShown() => Prefs.GetInt(gameServicesAuthKey) != 0;

    /// <summary>The player closed the sign-in sheet with Cancel: they have answered, and the game opens it only when asked again.</summary>
    public static bool WasSignInDeclined() => Prefs.GetInt(DeclinedKey) == 1;
}
