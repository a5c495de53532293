namespace Plumora.Game.LiveOps;

/// <summary>
/// Sits on the root of the level screen. While the level screen is up the map's own buttons are put away; when it goes down
/// they come back, and the popups that ended the level go with it.
/// </summary>
public sealed class SpinButtonToggler : Component
{
    private const float TrophyDelay = 0.2f;
    private const string TrophyName = "Trophy";
    private const string ReturnButtonName = "MoveToCurrentLevel";

    /// <summary>Past this level the clock's lesson is taken as learnt.</summary>
    private const int TimerLessonLevel = 20;

    /// <summary>The map's buttons to put away while a level is played.</summary>
    public Node[]? mainMenuObjs;

    public Node? tutorialObj;

    public void SetMovesBackground(bool visible) => Node.FindDeep("MovesBackground")?.Active = visible;

    public void CheckTimerTutorialPrefs()
    {
        if (Shared<InitScript>.Current is not { placeGiftBoxes: not null } || LevelsMap.GetMaximumUnlockedLevel() + 1 <= TimerLessonLevel
            || Shared<LevelManager>.Current?.tutorialManager is null) return;
        TutorialManager.SetTimerTutorialPrefs();
    }

    protected override void OnEnabled()
    {
        foreach (var menuObject in mainMenuObjs ?? []) menuObject.Active = false;
        After(TrophyDelay, HideTrophy);
        tutorialObj?.Active = false;
    }

    protected override void OnDisabled()
    {
        // A level that ends sooner than that must not take the trophy from the map.
        CancelCalls(HideTrophy);
        if (mainMenuObjs is not null) RestoreMainMenu(mainMenuObjs);

        // The popup whose closing took the level down starts to slide away only after this.
        After(0, RemoveResultPopups);
    }

    /// <summary>The popups that ended the level go with it, but one that is sliding away is left to finish and hide itself.</summary>
    private static void RemoveResultPopups()
    {
        if (Shared<PopupManager>.Current is not { } popups) return;
        if (!IsLeaving("PreFailed")) popups.RemovePreFailedPopup();
        if (!IsLeaving("MenuFailed")) popups.RemoveMenuFailedPopup();
        if (!IsLeaving("MenuComplete")) popups.RemoveMenuCompletePopup();
    }

    private static bool IsLeaving(string popup) => Scene.Find(popup)?.FindAll<PopupHide>().Any(slide => slide.IsClosing) == true;

    private static void HideTrophy() => StarTournamentController.instance.DisableStarTournamentTrophy();

    private static void RestoreMainMenu(Node[] menuObjects)
    {
        foreach (var menuObject in menuObjects.Where(menuObject => menuObject.Exists() && menuObject.Name != TrophyName))
        {
            menuObject.Active = true;
            if (menuObject.Name == ReturnButtonName && Scene.Find<MapCamera>() is { } camera && !camera.ShouldVisibleMoveToCurrentLevelBtn())
                menuObject.Active = false;
        }

        // A finished tournament keeps its trophy on the map until the player has seen how it ended.
        var tournament = StarTournamentController.instance;
        if (tournament.IsStarTournamentStarted() || (tournament.WasStarTournamentStarted() && tournament.IsStarTournamentFinished()))
            tournament.EnableStarTournamentTrophy();
    }
}
