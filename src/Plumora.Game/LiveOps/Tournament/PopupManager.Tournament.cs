namespace Plumora.Game.Shell;

// The popups of the star tournament, by the name of their template.
public sealed partial class PopupManager
{
    public Node CreateStarTournamentLeaderboard() => Create("StarTournamentLeaderboard");

    public Node CreateNotEligibleForStarsPopUp() => Create("NotEligibleForStarsPopUp");
}
