namespace Plumora.Game.LiveOps;

/// <summary>Shows on the level-complete popup the treasure-hunt key that the level earned, or the outline of the one it missed.</summary>
internal sealed class KeyAward(AnimationManager menu, Action shown)
{
    public const string KeyName = "KeyImage";

    private const float Delay = 1.5f;
    private const float GrowSeconds = 0.25f;
    private const float SpinSeconds = 0.2f;

    private static MiniChallengesController Hunt => MiniChallengesController.SharedController();

    /// <summary>
    /// The stars of this win fell short of the level's key, and the popup offers another try for it; that try is measured by the
    /// level's best stars, those that the win has just stored.
    /// </summary>
    public static bool IsKeyMissed()
    {
        var (settings, level) = (DefaultData.SharedData(), LevelManager.THIS.currentLevel);
        var stars = DatabaseManager.GetLevelStars(Prefs.GetInt(InitScript.OpenLevelKey));
        return settings.IsTryAgainEnabledAtLevelComplete && level >= settings.challengesInfo.startingLevel
            && stars < TreasureHuntKeysController.GetTargetStarsForKey(level);
    }

    public void Show()
    {
        var level = LevelManager.THIS.currentLevel;
        var wasOnOffer = MiniChallengesController.IsValidLevelToShowKey && KeyHint.StartingLevel < level
            && !Hunt.IsMiniWorldMapChallengeLevel;
        if (!wasOnOffer) return;

        if (!TreasureHuntKeysController.HasKeyEarnedOnLevel(level))
        {
            var outline = menu.Node.FindDeep(KeyHint.BlankKeyName);
            outline?.Active = KeyHint.Hang(outline, menu.Node, "Blank");
        }
        else if (Hunt.EarnedStars >= TreasureHuntKeysController.GetTargetStarsForKey(level))
        {
            menu.After(Delay, PlayKeyAnimationMenuComplete);
        }
    }

    private void PlayKeyAnimationMenuComplete()
    {
        if (menu.Node.FindDeep(KeyName) is not { } key) return;
        KeyHint.Hang(key, menu.Node, "");
        key.Scaled(0).Active = true;
        key.ScaleTo(1, GrowSeconds).Eased(Ease.Linear).OnComplete(() => Sparkle(key));
    }

    private void Sparkle(Node key)
    {
        var glow = key.Add(MenuEffects.Sparks("Glow"));
        SoundController.SharedController().PlayJingle(SoundController.SharedController().keyOnMenuCompletedClip);
        Spin("Sparkle2", 0.3f, null);
        Spin("Sparkle1", 0.5f, null);
        Spin("Sparkle3", 0.7f, () =>
        {
            shown();
            glow.Destroy();
        });

        void Spin(string name, float delay, Action? done) => key.FindDeep(name)?.Require<RotateMe>().Rotate(delay, done, SpinSeconds);
    }
}
