namespace Plumora.Game.LiveOps;

/// <summary>A star tournament's weekly window, who may enter, and the translation keys of its notifications.</summary>
public sealed record StarTournamentData(
    string? StarTournamentNotifMesg,
    string? StarTournamentReminderNotifMessage,
    bool IsStarTournamentEnable,
    int HasClearedXXLevels,
    int HasClearedMinXXLevel,
    int HasNotPlayedForXXDays,
    string? StartingDayStarTournament,
    int StartingHourStarTournament,
    int HoursDurationStarTournament);
