namespace Plumora.Game.LiveOps;

/// <summary>How the star tournament catches up with a sign-in that brings the player's progress from another device.</summary>
internal static class StarTournamentSignIn
{
    public static IReadOnlyList<SignInStep> Steps { get; } =
    [
        new(SignInStop.SignedIn, 0, static _ => KeepStarsOnline()),
        new(SignInStop.MapSent, 0, static _ => StartAgain()),
    ];

    /// <summary>The stars earned since the tournament began go online with the account.</summary>
    private static void KeepStarsOnline()
    {
        if (ServerController.SharedController().IsLoggedIn()) StarTournamentController.instance.SaveEarnStarsAfterTournamentStarted();
    }

    /// <summary>A running tournament starts again at the account's level.</summary>
    private static void StartAgain()
    {
        var tournament = StarTournamentController.instance;
        if (DefaultData.SharedData().IsDownloadSuccessful() && tournament.HasStarTournamentStarted()) tournament.Init();
    }
}
