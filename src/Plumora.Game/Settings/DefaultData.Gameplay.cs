/*
 * Holds the tunable values for levels, falling directions, boosters, tutorials, the board and
 * animation speed, and answers questions about a given level, map or block from them. The lookups
 * search the lists at each call, so a changed list takes effect at once. Two values are stored
 * results instead: the falling direction of the level in play and the first level that changes
 * direction. Each is refreshed only by its own setter method, which has to run after the direction
 * list is filled.
 */
namespace Plumora.Game.Settings;

// Levels, the board, boosters and the pace of animations.
public sealed partial class DefaultData
{
    /// <summary>Stands in the level list of a falling direction that no level uses.</summary>
    internal const int NoLevel = 0;

    private const int FallingDown = 1;
    /// <summary>
    /// The result when neither of the first two directions names a real level.
    /// </summary>
    private const int NeverChangesDirection = -1;

    /// <summary>
    /// Looked up before the ranges, and an entry of 0 counts: it exempts that level from a range
    /// that covers it.
    /// </summary>
    public OrderedDictionary<int, int> levelsToDecreaseMoves { get; set; } = [];
    /// <summary>
    /// Both ends of a range are included. With 10 to 50 taking 2 moves and 40 to 60 taking 3,
    /// listed in that order, level 20 loses 2, level 45 loses 3 and level 70 loses none.
    /// </summary>
    public List<LevelMovesRudectionInfo> levelMovesReductionList { get; set; } = [];
    public List<LevelsModifierRangeData> levelModifierRangeDataList { get; set; } = [];
    public IReadOnlyList<int> hardLevelsList { get; set; } = [];
    public IReadOnlyList<int> collectAnimalsMapsList { get; set; } = [];

    public bool IsMapChestEnabled { get; set; }
    public List<MapCompletionChestPrizes> mapCompletionChestList { get; set; } = [];
    public int MinLevelToInitGoogleLeaderboard { get; set; } = 2;

    /// <summary>Seconds before the hint shows a move.</summary>
    public int HintDelay { get; set; } = 2;

    /// <summary>
    /// The first two entries each need at least one level, because their element 0 is read without
    /// a check; NoLevel fills that place when there is none.
    /// </summary>
    public List<GemsDirectionController> directionControllersList { get; set; } = [];

    /// <summary>Where the pieces of the level in play fall: 1 down, 2 east, 3 west.</summary>
    public int GemsFallingDirection { get; set; } = FallingDown;
    /// <summary>
    /// Stays 0 until SetFirstLevelWhichChangeDirection runs. First levels 30 and 21 give 21,
    /// NoLevel and 30 give 30, and two NoLevel entries give -1.
    /// </summary>
    public int FirstLevelToChangeDirection { get; private set; }
    public float DirectionChangeArrowsSpeed { get; set; } = 1;
    public float IngredientLevelArrowsSpeed { get; set; } = 1;

    public OrderedDictionary<BoostType, BoosterData> boosterDataDict { get; set; } = [];
    public int StartingPackages { get; set; }
    public int StartingStripes { get; set; }
    public int StartingRainbows { get; set; }
    public string? BoosterLockedTitle { get; set; }
    public string? BoosterLockedMessage { get; set; }

    public List<BlocksTutorialInfo> blocksTutorialInfo { get; set; } = [];
    public bool IsAcitveTutorialOnLevel9 { get; set; }
    public bool IsTimerTutorialActive { get; set; }
    public int ShowTimerTutorialOnLevel { get; set; }

    /// <summary>An HTML colour such as "#FF8800".</summary>
    public string? BoardBorderColor { get; set; }
    public float SquareBorderWidth { get; set; }
    public bool ShouldHaveRoundedCorners { get; set; }
    public float RoundedEdgesScale { get; set; }
    public bool EnableGameBackgroundBlurEffect { get; set; }
    public List<URLVersionCombo> squareImagesData { get; set; } = [];

    public GameVolumeController gameVolumeController { get; set; } = new(1, 1);
    public bool PlayGoodJobSound { get; set; } = true;

    public GameSpeedData gameSpeedData { get; set; } = new();
    public int MinLevelToShowTapToSkipButton { get; set; } = 2;
    /// <summary>
    /// This and the five multipliers after it have no default of their own and are 0 until set,
    /// unlike the arrow speeds, which start at 1.
    /// </summary>
    public float GemsSpeedMultiplier { get; set; }
    public float GemsDelayMultiplier { get; set; }
    public float StarsSpeedMultiplier { get; set; }
    public float StarsDelayMultiplier { get; set; }
    public float KeySpeedMultiplier { get; set; }
    public float KeyDelayMultiplier { get; set; }

    public float LevelHintLoadingScreenDelayMultiplier { get; set; } = 1;
    public int MaxLevelToShowMap1PriceTrailImageAfter { get; set; } = 5;
    public int MaxLevelToShowMap1PriceTrailImageBefore { get; set; } = 5;

    public MapUIInfo mapUIInfo { get; set; } = new();
    public bool ShowCharacterInMapMarker { get; set; }

    /// <summary>A level's own entry wins over the ranges, and of overlapping ranges the last one.</summary>
    public int GetReductionForMoves(int currentLevel) => levelsToDecreaseMoves.TryGetValue(currentLevel, out int moves)
        ? moves
        : levelMovesReductionList.FindLast(range => range.startingLevel <= currentLevel && currentLevel <= range.endingLevel)
            ?.movesToReduce ?? 0;

    public bool IsHardLevel(int lvlNumber) => hardLevelsList.Contains(lvlNumber);

    public bool IsValidMapToCollectAnimal(int mapNumber) => collectAnimalsMapsList.Contains(mapNumber);

    /// <summary>
    /// Call it for each level: the value persists, and a level that no entry lists goes back to
    /// falling down only through this call.
    /// </summary>
    public void SetGemsFallingDirection(int lvlNumber) => GemsFallingDirection = DirectionOf(lvlNumber)?.direction ?? FallingDown;

    /// <summary>
    /// True for any listed level, even if its entry says down: being listed decides, not the
    /// direction.
    /// </summary>
    public bool CheckToShowDirectionChangeAlertPopup(int currentLevel) => DirectionOf(currentLevel) is not null;

    public BoosterData? GetBoosterData(BoostType boostType) => boosterDataDict.GetValueOrDefault(boostType);

    public string? GetBlockTutorialTitle(ZubBlockType blockType) => Translate(BlockTutorial(blockType)?.title);

    public string? GetBlockTutorialDescription(ZubBlockType blockType) => Translate(BlockTutorial(blockType)?.description);

    /// <summary>
    /// Checks all entries of the block type, so a second entry can add maps, although the title and
    /// description come from the first.
    /// </summary>
    public bool IsBlockAvailable(ZubBlockType blockType, int mapNumber) =>
        blocksTutorialInfo.Exists(info => info.blockType == blockType && info.ContainsMap(mapNumber));

    public MapUIInfo GetMapUIInfo() => mapUIInfo;

    /// <summary>Only the first level of each of the first two directions counts, so designers list levels in ascending order.</summary>
    internal void SetFirstLevelWhichChangeDirection() => FirstLevelToChangeDirection = directionControllersList
        .Take(2)
        .Select(entry => entry.levelsList[0])
        .Where(level => level != NoLevel)
        .DefaultIfEmpty(NeverChangesDirection)
        .Min();

    public List<MapCompletionChestPrizes> GetStarMapCompletionChestPrizes() => mapCompletionChestList;

    /// <summary>
    /// The last entry that lists the level wins; null means that none does.
    /// </summary>
    private GemsDirectionController? DirectionOf(int level) => directionControllersList.FindLast(entry => entry.levelsList.Contains(level));

    /// <summary>
    /// The first entry wins here, unlike the level lookups, so the order of duplicates matters the
    /// other way round.
    /// </summary>
    private BlocksTutorialInfo? BlockTutorial(ZubBlockType blockType) => blocksTutorialInfo.Find(info => info.blockType == blockType);
}
