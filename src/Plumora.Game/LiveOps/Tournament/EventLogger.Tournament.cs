/*
 * Sends a finished tournament's result as one social event.
 */
namespace Plumora.Game.Online;

// The analytics of the star tournament.
public static partial class EventLogger
{
    /// <summary>
    /// OnClickTrophy guards against repeats with eventLoggedPrefs; gems is 0 outside ranks 1 to 3.
    /// </summary>
    public static void LogStarTournamentFinished(int rank, int gems, int stars) => Send.Social(
        "fb_star_tournament_finished", ("fb_player_rank", Text(rank)), ("fb_gems_won", Text(gems)), ("fb_stars_earned", Text(stars)));
}
