/*
 * Keeps the tunable values of the timed events and answers lookups on them. The lists start empty
 * and the lookups read them afresh at each call, so a call made before the settings are applied
 * gets a fallback: a constant, zero, false, empty text or null. Star groups and level rush stages
 * are found by their position in a list, so the order of those lists carries meaning. Prize boxes,
 * spin refills and safe offers are found by a number stored in the entry, and the first match
 * wins.
 */
namespace Plumora.Game.Settings;

// Challenges, tournaments, the treasure hunt, the prize wheel, chests and the gem safe.
public sealed partial class DefaultData
{
    private const int DefaultStarsForKey = 2;
    private const int DefaultHoursBetweenSpins = 24;
    private const int DefaultSafeCapacity = 100;

    public bool isLevelUpChallengeEnable { get; set; }
    public int HasClearedXXLevelsForLevelUpChallenge { get; set; }
    public string? StartingDayLevelUpChallenge { get; set; }
    public int StartingHourLevelUpChallenge { get; set; }
    public int HoursDurationLevelUpChallenge { get; set; }
    public string? notificationMessage { get; set; }
    public string? LevelUpChallengeReminderNotif { get; set; }
    public MiniLvLUpChallengeInfo? miniLvLUpChallenge { get; set; }
    public List<PrizeBox> prizeBoxes { get; set; } = [];

    /// <summary>Keyed by the name of the tournament's block.</summary>
    public OrderedDictionary<string, StarTournamentData> starTournaments { get; set; } = [];
    /// <summary>
    /// Position is the group number: group 1 is element 0, and a number outside the list, such as
    /// 0, finds null.
    /// </summary>
    public List<StarsGroups> starsGroup { get; set; } = [];

    /// <summary>Minutes between two chances for the simulated rivals to gain stars.</summary>
    public int StarsRoundTime { get; set; } = 30;
    public int MinLevelToInitGoogleLeaderboard { get; set; } = 2;

    public ChallengesInfo challengesInfo { get; set; } = new();
    /// <summary>
    /// An entry without level numbers is the general one. With one entry of 3 stars for levels 5
    /// and 6 and a general one of 4, level 5 needs 3 and level 7 needs 4; without the general entry
    /// level 7 needs 2. If the first entry that lists a level defers to the general one, later
    /// entries listing that level are not consulted.
    /// </summary>
    public List<KeyLevelsData> keyLevelsData { get; set; } = [];
    public bool IsTryAgainEnabledAtLevelComplete { get; set; }
    public string? MissedKeyTitle { get; set; }
    public string? MissedKeyMessage { get; set; }

    /// <summary>The half-way stage, then the full one.</summary>
    public List<LevelRushInfo> lvlRushInfoList { get; set; } = [];
    public bool IsLevelRushPopupActive { get; set; }

    public List<LiveEventsData> liveEventsList { get; set; } = [];
    public string? LiveEventTutorialText { get; set; }

    public int LuckySpinActivatorLevel { get; set; } = 25;
    public List<SpinWheelRefillData> spinRefillData { get; set; } = [];
    public bool CanShowPremiumSpin { get; set; }
    public int PrizeWheelEarlyOfferGems { get; set; }
    public int PrizeWheelDoublerFrequency { get; set; }
    public PrizeWheelPrizeModifier? PrizeWheelPrizeModifier { get; set; }

    public StarChestInfo? starChestInfoObject { get; set; }
    public List<StarChestPrizes> chestPrizesList { get; set; } = [];
    public bool IsMapChestEnabled { get; set; }
    public List<MapCompletionChestPrizes> mapCompletionChestList { get; set; } = [];

    public BreakTheSafeInfo breakTheSafeInfo { get; set; } = new();
    public List<BreakGemsFrozenData> breakGemsFrozenData { get; set; } = [];

    public PrizeBox? GetPrizeBox(int prizeBoxNum) => prizeBoxes.Find(box => box.PrizeBoxNumber == prizeBoxNum);

    /// <summary>
    /// The enum member's name is the lookup key, so renaming the member changes what is looked up
    /// in the box.
    /// </summary>
    public int GetHoursForUnlimitedLives(int boxNumber) => GetPrizeBox(boxNumber)?.GetValue(nameof(BoostType.UnlimitedLivesForHours)) ?? 0;

    /// <summary>Groups count from 1.</summary>
    public StarsGroups? GetStarsGroup(int groupNumber) => starsGroup.ElementAtOrDefault(groupNumber - 1);

    /// <summary>The stars that earn a level's key: by the first entry that lists the level, else by the general one.</summary>
    public int GetTargetKeyCount(int level) =>
        keyLevelsData.Find(entry => entry.levelNumbers.Contains(level)) is { keyCount: not KeyLevelsData.UseGeneralEntry } own
            ? own.keyCount
            : keyLevelsData.Find(entry => entry.levelNumbers.Count == 0)?.keyCount ?? DefaultStarsForKey;

    public LevelRushInfo? GetLevelRushInfoAt50Percent() => lvlRushInfoList.ElementAtOrDefault(0);

    public LevelRushInfo? GetLevelRushInfoAt100Percent() => lvlRushInfoList.ElementAtOrDefault(1);

    /// <summary>
    /// Reads the goal of the half-way stage only; the full stage's goal plays no part.
    /// </summary>
    public string? GetLevelRushInfoGoal() => Translate(GetLevelRushInfoAt50Percent()?.levelRushGoalInfo);

    public bool IsPrizeBoxActiveOn50Percent() => GetLevelRushInfoAt50Percent()?.LvLRush50PercentPrizeBoxActive ?? false;

    /// <summary>
    /// Hands out the stored list itself, not a copy, so a caller that edits it edits the settings.
    /// </summary>
    public List<LiveEventsData> GetAllLiveEventsData() => liveEventsList;

    /// <summary>
    /// An entry for exactly this number of claimed spins beats the generic one, wherever the two
    /// stand in the list.
    /// </summary>
    public SpinWheelRefillData? GetSpinWheelRefillData(int claimedSpins) =>
        spinRefillData.Find(refill => refill.RequiredSpins == claimedSpins) ?? spinRefillData.Find(refill => refill.IsGeneric);

    /// <summary>
    /// Hours, minutes and seconds resolve to the same entry and together make one wait; with no
    /// entry they give 24, 0 and 0.
    /// </summary>
    public int GetNextSpinHours(int claimedSpins) => GetSpinWheelRefillData(claimedSpins)?.Hours ?? DefaultHoursBetweenSpins;

    public int GetNextSpinMinutes(int claimedSpins) => GetSpinWheelRefillData(claimedSpins)?.Minutes ?? 0;

    public int GetNextSpinSeconds(int claimedSpins) => GetSpinWheelRefillData(claimedSpins)?.Seconds ?? 0;

    public StarChestInfo? GetStarChestInfo() => starChestInfoObject;

    public List<StarChestPrizes> GetStarChestPrizesList() => chestPrizesList;

    public List<MapCompletionChestPrizes> GetStarMapCompletionChestPrizes() => mapCompletionChestList;

    /// <summary>
    /// Counts entries, while the offer lookups match the stored index, so a count works as a bound
    /// only if the indexes have no gaps or duplicates.
    /// </summary>
    public int GetMaxBreakSafeOfferCount() => breakGemsFrozenData.Count;

    /// <summary>
    /// The fallback is a translation key too, used only when no offer has this index.
    /// </summary>
    public string? GetBreakSafeFrozenMessage(int offerIndex) =>
        Translate(SafeOffer(offerIndex) is { } offer ? offer.frozenMessage : "Break the Safe");

    public int GetBreakSafeFreezeGemsCount(int offerIndex) => SafeOffer(offerIndex)?.maxGemsToFreezeCount ?? DefaultSafeCapacity;

    public string GetBreakSafeInAppId(int offerIndex) => SafeOffer(offerIndex)?.inAppId ?? "";

    private BreakGemsFrozenData? SafeOffer(int index) => breakGemsFrozenData.Find(offer => offer.index == index);
}
