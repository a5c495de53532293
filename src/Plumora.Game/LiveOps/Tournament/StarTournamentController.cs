namespace Plumora.Game.LiveOps;

/// <summary>The star tournament. It is switched off and never starts.</summary>
public sealed class StarTournamentController
{
    public static StarTournamentController instance => App.State<StarTournamentController>();

    public bool IsEligibleForStarTournamentStars { get; set; }

    public void Init() { }

    public bool IsStarTournamentStarted() => false;

    public bool HasStarTournamentStarted() => false;

    public bool WasStarTournamentStarted() => false;

    public bool IsStarTournamentFinished() => false;

    public void UpdateMyPlayerData(int stars) { }

    public void SaveEarnStarsAfterTournamentStarted() { }

    public void EnableStarTournamentTrophy() { }

    public void PlayStarsAnimationForStarTournament(int level, int starCount) { }

    public void ShowNotEligibleForStarTournametsStarsPopUp() { }
}
