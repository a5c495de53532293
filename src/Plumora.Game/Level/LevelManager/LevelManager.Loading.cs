namespace Plumora.Game.Level;

// Finding the text of the level that is being opened, and taking over what it says.
public sealed partial class LevelManager
{
    /// <summary>Reads the level that is being opened: a side map's own level, or else the stored "OpenLevel".</summary>
    /// <returns>
    /// False when no source holds a playable text. The player has then been told, and the caller must not open the level.
    /// </returns>
    public bool LoadLevel()
    {
        didQuitLevel = false;
        if (LevelPlay.Kind.Sources is { } sources)
        {
            SetInGameOrthographicSize();
            return Load(LevelPlay.Number, sources());
        }

        currentLevel = PlaysSelectedLevel() ? LevelPlay.SelectedLevel : Math.Max(1, Prefs.GetInt(InitScript.OpenLevelKey));
        return LoadDataFromLocal(currentLevel);
    }

    /// <inheritdoc cref="LoadLevel" path="/returns"/>
    public bool LoadDataFromLocal(int level) => Load(level, LevelSources.OfMapLevel(level, GetEnvironmentNumber()));

    /// <inheritdoc cref="LoadLevel" path="/returns"/>
    public bool LoadMiniWorldLevelData(int level, string challengeName, string mapName) =>
        Load(level, LevelSources.OfHuntLevel(level, challengeName, mapName));

    /// <summary>A level selected on the map and confirmed by a popup that asked about it is opened in place of the stored one.</summary>
    private static bool PlaysSelectedLevel() =>
        LevelPlay.SelectedLevelConfirmed && InGameBoosterUnlockerController.SharedController().isLevelSelected;

    private bool Load(int level, IEnumerable<string> files)
    {
        if (LevelSources.ReadFirst(files, target) is { } text)
        {
            ApplyLevelText(text);
            return true;
        }

        Log.Warning($"No source holds a playable text of level {level}.");
        var popups = PopupManager.SharedManager();
        popups.CreateMessagePopup().Find<MessagePopup>()?.Init(
            Localization.Get("Board_LevelUnavailable"), Localization.Get("Board_LevelUnavailableButton"), popups.RemoveMessagePopup);
        return false;
    }

    private void ApplyLevelText(LevelText text)
    {
        target = text.Goal ?? target;
        (star1, star2, star3) = text.Stars ?? (star1, star2, star3);
        if (text.Grid is { } grid)
            (Grid, levelSquaresFile) = (new BoardGrid(grid.Columns, grid.Rows), grid.Cells);
        targetBlocks = levelSquaresFile.Sum(cell => cell.BlockLayers);

        if (text.Limit is var (type, amount))
        {
            var relief = ExtraMovesController.IsAwardedMovesOnLevel(currentLevel)
                ? LevelsModifier.GetMovesToIncrementForLevel(currentLevel)
                : 0;
            limitType = type;
            Limit = TotalMoves = amount - DefaultData.SharedData().GetReductionForMoves(currentLevel) + relief;
        }

        if (text.Colors is { } colors)
            colorLimit = ColorsOfTutorial() ?? colors;
        else if (colorLimit == 0)
            colorLimit = LevelTextReader.MostColors;

        for (var slot = 0; slot < LevelText.GoalSlots; slot++)
        {
            ingrCountTarget[slot] = text.CollectCounts[slot] ?? ingrCountTarget[slot];
            collectItems[slot] = text.CollectedGems[slot] ?? collectItems[slot];
            ingrTarget[slot] = text.CollectedIngredients[slot] ?? ingrTarget[slot];
        }
    }

    /// <summary>These tutorials keep the colour of their lesson off the board until it is arranged.</summary>
    private int? ColorsOfTutorial() => (currentLevel, tutorialManager.OrNull()) switch
    {
        (2, { isLevel2Part2TutorialShown: false }) => 5,
        (3, { isLevel3Part2TutorialShown: false }) => 4,
        _ => null,
    };
}
