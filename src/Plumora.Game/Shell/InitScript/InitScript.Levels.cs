namespace Plumora.Game.Shell;

// The two ways into a level: a tap on the map, and the walk that follows a win.
public sealed partial class InitScript
{
    /// <summary>The stored number of the level that the level holder loads.</summary>
    public const string OpenLevelKey = "OpenLevel";

    /// <summary>The level last opened; -1 before any.</summary>
    public static ref int openLevel => ref App.State<Statics>().OpenLevel;

    /// <summary>The rewards of a win are flying to their counters.</summary>
    public static ref bool areAwardingAnimationsPlaying => ref App.State<Statics>().AreAwardingAnimationsPlaying;

    /// <summary>Makes a level the one to play and shows its pre-level popup.</summary>
    public static Node? OpenLevel(int level)
    {
        Store(OpenLevelKey, level);
        if (!LevelManager.THIS.LoadLevel()) return null;
        openLevel = level;
        return PopupManager.SharedManager().CreateMenuPlayPopup();
    }

    /// <summary>Opens a level without a tap; nothing opens while the map of the next new level is still to be downloaded.</summary>
    public Node? StartLevel(int level)
    {
        LeaderboardData.IsBackTouchDisable = false;

        // The player may have picked a level on the map while the walk went on; a new popup would take that one's place, and
        // with it the launch that its Play had begun.
        if (PopupManager.SharedManager().IsMenuPlayActive()) return null;
        if (Scene.Find<LevelsUpdater>() is not { } maps) return null;
        if (maps.lastLocalEnvNum < maps.GetEnvironmentNumber(LevelsMap.GetMaximumUnlockedLevel() + 1)) return null;

        var popup = OpenLevel(level);
        LevelManager.THIS.didQuitLevel = false;
        Scene.Find<ProgressBarScript>()?.Reset();
        return popup;
    }

    /// <summary>Introduces the booster that the next level unlocks, then walks on.</summary>
    public void CheckToShowBoosterPopup() => StartNextLevelAfterStarsAnimations(null);

    public void StartNextLevelAfterStarsAnimations(AnimationManager? menu) =>
        InGameBoosterUnlockerController.SharedController().CheckToShowBoosterPopup(LevelManager.THIS.currentLevel + 1, () =>
        {
            // The rate popup starts the walk itself when it closes.
            if (!LevelManager.THIS.IsRateAppPopUpReadyToShow())
            {
                StartNextLevel(null);
                return;
            }

            menu.OrNull()?.CloseMenu();
            NextLevelWalk.Hide(menu);
        });

    public void StartNextLevel(AnimationManager? menu) => new NextLevelWalk(this, menu).Start();

    /// <summary>The end of the walk: a finished map's celebration, then whatever is due before the stored level opens.</summary>
    public void MoveToNextLevel(AnimationManager? menu) => new NextLevelWalk(this, menu).CelebrateMap();

    private void OnLevelClicked(object? sender, LevelReachedEventArgs args)
    {
        var popups = PopupManager.SharedManager();
        if (Input.IsPointerOverUi || popups.IsMenuPlayActive() || popups.IsGemsShopActive() || popups.IsLivesShopActive()) return;
        OpenLevel(args.Number);
    }
}
