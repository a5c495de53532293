namespace Plumora.Game.LiveOps;

/// <summary>One of the two tournaments, with its settings block, its key suffix and its four reminder identifiers.</summary>
public sealed class StarTournament : LeaderboardData
{
    public required string playerPrefsAp;
    public required string pListDictionaryKey;
    public required int[] StarTournamentNotifIDs;

    public StarTournament() => OnCreated();

    public override string GetAppendStr() => playerPrefsAp;

    public override int GetStarTournamentNotifIDs(int index) => StarTournamentNotifIDs[index];

    /// <summary>Takes this tournament's settings, if it has a block, and looks at its window when the player may take part.</summary>
    public void Initialize()
    {
        if (!DefaultData.SharedData().starTournaments.TryGetValue(pListDictionaryKey, out var data)) return;
        IsConfigured = true;
        HasClearedXXLevels = data.HasClearedXXLevels;
        HasClearedMinXXLevel = data.HasClearedMinXXLevel;
        HasNotPlayedForXXDays = data.HasNotPlayedForXXDays;
        messageForStarTournament = Localization.Get(data.StarTournamentNotifMesg ?? "");
        isStarTournamentEnable = data.IsStarTournamentEnable;
        StarTournamentHoursLeftNotif = Localization.Get(data.StarTournamentReminderNotifMessage ?? "");
        (StartingDayOnServer, StartingHourOnServer, HoursDurationOnServer) =
            (data.StartingDayStarTournament, data.StartingHourStarTournament, data.HoursDurationStarTournament);
        if (IsValidLevelToStartStarTournament()) SetTournamentStartDayAndTime();

        // A result still to be looked at shows its rank on the trophy.
        if (IsUnsettled()) SetMyPlayerRankText();
    }
}
