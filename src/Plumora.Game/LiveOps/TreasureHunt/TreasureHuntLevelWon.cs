namespace Plumora.Game.LiveOps;

/// <summary>
/// The key that a won level gives, its flight into the hunt button on the map, and the treasure map that a full chest of keys
/// offers once the flights are over.
/// </summary>
internal static class TreasureHuntLevelWon
{
    private sealed class Statics
    {
        public bool UnlockedTreasureMap;
    }

    private static MiniChallengesController Hunt => MiniChallengesController.SharedController();

    /// <summary>A key goes by all the stars of this play, not by the new ones.</summary>
    public static void CheckAndAddKeyToTreasureMapIcon(int level, int stars)
    {
        if (level <= DefaultData.SharedData().challengesInfo.startingLevel)
            return;

        var hunt = Hunt;
        (hunt.EarnedStars, MiniChallengesController.lastPlayedLevel) = (stars, level);
        if (hunt.keysController is { } keys
            && stars >= TreasureHuntKeysController.GetTargetStarsForKey(level)
            && !TreasureHuntKeysController.HasKeyEarnedOnLevel(level))
        {
            keys.AddKey(1);
            TreasureHuntKeysController.SetKeyEarnedOnLevel(level);
        }
    }

    /// <summary>
    /// The hunt keeps only the last level won above its starting level, yet winning the starting level itself is the moment its
    /// tutorial points at the hunt button: so the level just won is asked about.
    /// </summary>
    public static void Fly(Action next)
    {
        App.State<Statics>().UnlockedTreasureMap = false;
        var (hunt, level) = (Hunt, LevelManager.THIS.currentLevel);
        var firstHuntLevel = DefaultData.SharedData().challengesInfo.startingLevel;
        if (level < firstHuntLevel || Scene.Find<KeyAnimationController>() is not { } key)
        {
            next();
        }
        else if (level == firstHuntLevel && !hunt.HasTutorialShown && hunt.ShowTreasureHuntTutorial() is { } tutorial)
        {
            tutorial.Active = true;
            tutorial.Require<TreasureHuntTutorial>().OnTutorialShown = RewardFlights.LockInputUntil(next);
        }
        else
        {
            key.PlayKeyAnimTowardsTreasureMapIcon(level, hunt.EarnedStars, unlocked =>
            {
                hunt.EarnedStars = 0;
                App.State<Statics>().UnlockedTreasureMap = unlocked;
                next();
            });
        }
    }

    /// <summary>The key that filled the chest opens a treasure map, which the player may take up or decline.</summary>
    public static bool OfferTreasureMap(int level, Action declined)
    {
        var statics = App.State<Statics>();
        if (!statics.UnlockedTreasureMap) return false;
        statics.UnlockedTreasureMap = false;

        var popups = PopupManager.SharedManager();
        var popup = popups.CreateTreasureMapUnloclkPopup();
        SoundController.SharedController().PlaySwishSound();
        var hunt = Hunt;

        // A hunt that ran out while the popup was up has no map to open, and the walk goes on as if it had been declined.
        Wire("GreenButton", () =>
        {
            if (hunt.HasChallengeStarted) hunt.OnClickMiniChallengeBtn();
            else declined();
        });
        Wire("CloseBtn", declined);
        return true;

        // The popup itself is removed: once the hunt map opens, removal by name would look on the hunt's canvas.
        void Wire(string button, Action next) => popup.FindDeep(button)?.Require<Button>().Clicked += () =>
            PopupHideManager.HidePopupWithAnim(popup, () =>
            {
                popups.RemovePopup(popup);
                next();
            });
    }
}
