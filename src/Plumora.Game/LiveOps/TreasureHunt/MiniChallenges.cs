namespace Plumora.Game.LiveOps;

/// <summary>Holds the one running hunt on the controller's object and forwards to it.</summary>
public sealed class MiniChallenges : Component
{
    private const string ChallengeNodeName = "TreasureHuntChallenge";

    public TreasureHuntChallenge? treasureHuntChallenge;

    private TreasureHuntChallenge? Hunt => treasureHuntChallenge.OrNull();

    /// <summary>Creates the hunt on first use, hands it the settings and activates or takes it up.</summary>
    public void SetTreasureHunt(string? challengeName, string? startingDay, int startingHour, int hoursDuration, string? notif,
        string? remNotif, string? cInfo, ChallengePrize cPrize)
    {
        if (Hunt is null)
            treasureHuntChallenge = Node.Add(new Node(ChallengeNodeName)).Add(new TreasureHuntChallenge());

        treasureHuntChallenge!.Init(challengeName, startingDay, startingHour, hoursDuration, notif, remNotif, cInfo, cPrize);
        treasureHuntChallenge.SetChallengeStartDayAndTime();
    }

    public void StartChallenge() => Hunt?.StartTreasureHuntChallenge();

    /// <summary>Seconds until the running hunt ends; 0 when none runs in this run of the game.</summary>
    public int SecondsLeft() => Math.Max(0, Hunt?.GetRemainingSecondsToEndChallenge() ?? 0);

    public void UpdateCurrentLevel(int step) => Hunt?.UpdateCurrentLevel(step);

    public void ResetCurrentLevelPrefs() => Hunt?.ResetCurrentLevelPref();

    public void ResetChallenge() => Hunt?.ResetChallenge();

    public void StopCountdown() => Hunt?.StopCountdown();

    public void OnApplicationPause(bool paused) => Hunt?.OnApplicationPause(paused);

    public int GetCurrentLevel() => Hunt?.CurrentLevel ?? 0;

    public int GetTotalLevels(string? challengeName) => string.IsNullOrEmpty(challengeName) ? 0 : Hunt?.TotalLevels ?? 0;

    public string? GetChallengeMessage(string? challengeName) => Hunt?.ChallengeInfo;

    /// <summary>The boosters are the settings' own list; gems and hours are copied.</summary>
    public ChallengePrize GetChallengePrize(string? challengeName) =>
        Hunt?.Prizes is { } prize ? new ChallengePrize(prize.gems, prize.unlimitedLivesForHour, prize.boostTypeList) : new ChallengePrize();

    public void GetDaysLeftToFinishChallenge(string? challengeName, Action<int, bool, bool> callback) =>
        Hunt?.GetDaysLeftToFinishChallenge(callback);
}
