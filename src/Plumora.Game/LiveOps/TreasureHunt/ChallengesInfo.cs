namespace Plumora.Game.LiveOps;

/// <summary>The treasure hunt: its length, the keys it asks for, its prize, its maps and the translation keys of its texts.</summary>
public sealed record ChallengesInfo
{
    /// <summary>Its translation names the hunt's download folder.</summary>
    public string? challengeName { get; init; } = "Treasure Hunt";
    public string? startingDay { get; init; } = "Thursday";
    public int startingHour { get; init; } = 12;
    public int hoursDuration { get; init; } = 48;
    public ChallengePrize challengPrize { get; init; } = new(40, 2, [new(BoostType.UnlimitedLivesForHours, 2)]);
    public string? notification { get; init; } = "Treasure Hunt Challenge is on!";
    public string? reminderNotification { get; init; } = "Treasure Hunt ends soon! C'mon let's play before rewards are gone.";
    public string? backgroundsPath { get; init; } = "";
    public string? levelsPath { get; init; } = "";
    public int BgVersion { get; init; } = 5;
    public int LvlsVersion { get; init; } = 8;
    public string? challangeMessage { get; init; } = "Complete this quest and find the treasure!";

    /// <summary>Keys needed for the first chest.</summary>
    public int hasClearedXXLevels { get; init; } = 4;
    public string? tutorialText { get; init; } = "Hunt_Tutorial";
    public IReadOnlyList<TreasureHuntMapsInfo> treasureHuntMapsList { get; init; } = [];
    public int startingLevel { get; init; } = 4;
    public int keysToAddOnMapCompletion { get; init; } = 5;
    public int maxTargetKeys { get; init; } = 40;
}
