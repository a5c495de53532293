namespace Plumora.Game.Level;

/// <summary>Flies the gems that a level put into the gem safe to the safe's icon, and keeps the icon's counter and picture.</summary>
public sealed class GemsAnimationController(Label gemsCounterText, Image icon) : Component
{
    private const string FlightPlayedKey = "gaddAnimP_$%^&*(";
    private const string CountKey = "scp$@#^&*()_+";

    /// <summary>A full safe says so in red; the count is in the light figures of the other side buttons.</summary>
    private static readonly Color FullColour = Color.Bytes(254, 8, 0);

    /// <summary>The number on the counter, kept apart from its text, which a full safe replaces with a word.</summary>
    private int shownGems;

    private string gemsCounterTextPrefix = "";

    public void PlayGemsAnimationFromLevelToSafeIcon(int levelNumber, int count, Action callback)
    {
        if (!icon.Enabled || !icon.Node.ActiveInHierarchy || !BreakSafeController.IsBreakTheSafeActive())
        {
            Guard.Run(callback);
            return;
        }

        var gems = Math.Max(0, count) + Math.Max(0, LevelManager.THIS.pendingStarsForTryAgain);
        if (gems < 1)
        {
            UpdateSafeIcon();
            Guard.Run(callback);
            return;
        }

        var settings = DefaultData.SharedData();
        RewardFlight.Start(new RewardFlight
        {
            Template = "Pell/AnimatedGem",
            Level = levelNumber,
            Count = gems,
            Icon = Node,
            SpeedMultiplier = settings.GemsSpeedMultiplier,
            DelayMultiplier = settings.GemsDelayMultiplier,
            FallsOff = BreakSafeController.shouldPlayFallDownAnim,
            OnEach = IncrementGemText,
            OnDone = () =>
            {
                Prefs.SetInt(FlightPlayedKey + levelNumber, 1);
                Prefs.SetInt(CountKey + levelNumber, gems);
                Prefs.Save();
                UpdateSafeIcon();
                Guard.Run(callback);
            },
        });
    }

    [Template("Pell/AnimatedGem")]
    private static Node BuildGem() => Ui.Picture("AnimatedGem", "Icons/gem").Sized(60).Untouchable();

    public void UpdateGemsCounterText() => ShowCount(BreakSafeController.GetGems());

    public void ResetGemCountToPreviousSession() => ShowCount(BreakSafeController.GetGems() - BreakSafeController.lastEarnedGems);

    public void IncrementGemText() => IncrementProgressText(1);

    public void IncrementProgressText(int increment) => ShowCount(shownGems + increment);

    public void UpdateSafeIcon() => icon.Sprite = Sprite.Load(BreakSafeController.IsSafeFreezed() ? "Icons/gem_pile_large" : "Icons/gem_pile_medium");

    public void UpdateGemsTextLocalized()
    {
        gemsCounterTextPrefix = Localization.Get("Safe:") ?? "";
        ShowCount(shownGems);
    }

    protected override void OnEnabled()
    {
        Localization.LanguageChanged += UpdateGemsTextLocalized;
        gemsCounterTextPrefix = Localization.Get("Safe:") ?? "";
        UpdateGemsCounterText();
        UpdateSafeIcon();
    }

    protected override void OnDisabled() => Localization.LanguageChanged -= UpdateGemsTextLocalized;

    private void ShowCount(int gems)
    {
        shownGems = Math.Max(0, gems);
        var isFull = BreakSafeController.IsSafeFreezed();
        gemsCounterText.Text = isFull ? Localization.Get("FULL") ?? "" : $"{gemsCounterTextPrefix}{shownGems}";
        gemsCounterText.Style = gemsCounterText.Style with { Color = isFull ? FullColour : Color.White };
    }
}
