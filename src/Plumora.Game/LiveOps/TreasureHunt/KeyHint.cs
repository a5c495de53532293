namespace Plumora.Game.LiveOps;

/// <summary>Shows on the pre-level popup which star earns the level's treasure-hunt key.</summary>
internal sealed class KeyHint(AnimationManager menu)
{
    public const string BlankKeyName = "KeyImageBlank";

    private const float StepDelay = 1;
    private const int FirstLevelWithHint = 3;

    /// <summary>Keys are earned on the levels after this one.</summary>
    public static int StartingLevel => DefaultData.SharedData().challengesInfo.startingLevel;

    private static bool IsFirstKeyLevel => LevelManager.THIS.currentLevel == StartingLevel + 1;

    /// <summary>Hangs a key on the star that earns it on the current level; false when there is no such star.</summary>
    public static bool Hang(Node? key, Node popup, string starSuffix)
    {
        var target = TreasureHuntKeysController.GetTargetStarsForKey(LevelManager.THIS.currentLevel);
        if (key is null || popup.FindDeep($"Star{target}{starSuffix}") is not { } star) return false;
        key.SetParent(star);
        key.LocalPosition = Vector2.Zero;
        return true;
    }

    public void Show(int level, int starsHeld)
    {
        // A hunt's own levels give no key.
        var hasEnoughStars = !LevelPlay.Kind.PaysFeatures || starsHeld >= TreasureHuntKeysController.GetTargetStarsForKey(level);
        if (hasEnoughStars) MiniChallengesController.IsValidLevelToShowKey = false;
        if (hasEnoughStars || level <= StartingLevel || TreasureHuntKeysController.HasKeyEarnedOnLevel(level))
        {
            menu.Node.FindDeep(BlankKeyName)?.Active = false;
            return;
        }

        MiniChallengesController.IsValidLevelToShowKey = true;

        // The lesson on keys comes with the popup, before Play can be pressed, so that no press meant for Play goes to it.
        if (IsFirstKeyLevel && KeyTutorialController.CanShowTutorial()) PlayKeyAnimationMenuPlay();
        else menu.After(StepDelay, PlayKeyAnimationMenuPlay);
    }

    public void Cancel()
    {
        menu.CancelCalls(PlayKeyAnimationMenuPlay);
        menu.CancelCalls(CheckToPlayKeyTutorial);
    }

    private void PlayKeyAnimationMenuPlay()
    {
        if (Scene.Find<MenuMapChallengePopup>() is not null
            || !LevelPlay.Kind.PaysFeatures
            || LevelManager.THIS.currentLevel < FirstLevelWithHint)
        {
            // No tutorial will come to release the buttons.
            SetButtonsUsable(true);
            return;
        }

        if (IsFirstKeyLevel) CheckToPlayKeyTutorial();
        var key = menu.Node.FindDeep(BlankKeyName);
        if (Hang(key, menu.Node, "Blank")) key?.Get<KeyAnimation>()?.Play();
    }

    private void CheckToPlayKeyTutorial() => KeyTutorialController.CheckForKeyTutorial(menu.Node, () => SetButtonsUsable(true));

    private void SetButtonsUsable(bool usable)
    {
        menu.Node.FindDeep("Play")?.Get<Button>()?.Interactable = usable;
        menu.Node.FindDeep("Close")?.Get<Button>()?.Interactable = usable;
    }
}
