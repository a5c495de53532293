namespace Plumora.Game.LiveOps;

/// <summary>
/// The safe on the map: its picture, normal or frozen, the count of its gems, and the flight of a won level's gems into it.
/// Gems that reach a full safe bounce off and fall away.
/// </summary>
public sealed class GemsAnimationController : Component
{
    public const string GemTemplate = "Pell/AnimatedGem";
    private const string FlightPlayedKey = "gaddAnimP_$%^&*(";
    private const string CountKey = "scp$@#^&*()_+";
    private const int MostFlyingGems = 6;
    private const float BadgeSize = 52;
    private const float WordBadgeWidth = 96;

    private Image? icon;
    private Label? counter;
    private Node? badge;

    /// <summary>The number on the badge, kept apart from its text, which a full safe replaces with a word.</summary>
    private int shownGems;

    public static string SafePicture(bool frozen) => frozen ? "Safe/safe_frozen" : "Safe/safe";

    /// <summary>
    /// Flies the gems of a won level, with those of earlier tries not yet shown, from the level's node into the safe, which counts
    /// them in as they land. Gems that reach a full safe bounce and drop instead, and the count stays.
    /// </summary>
    public void PlayGemsAnimationFromLevelToSafeIcon(int levelNumber, int count, Action callback)
    {
        if (icon is not { Enabled: true } || !Node.ActiveInHierarchy || !BreakSafeController.IsBreakTheSafeActive())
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

        var falls = BreakSafeController.shouldPlayFallDownAnim;
        var flying = Math.Min(gems, MostFlyingGems);
        var justFroze = !BreakSafeController.canButtonOnMapUpdateOnEnable;
        if (!falls) ShowCount(BreakSafeController.GetGems() - GemsOnTheWay(flying));
        var settings = DefaultData.SharedData();
        RewardFlight.Start(new RewardFlight
        {
            Template = GemTemplate,
            Level = levelNumber,
            Count = flying,
            Icon = Node,
            SpeedMultiplier = settings.GemsSpeedMultiplier,
            DelayMultiplier = settings.GemsDelayMultiplier,
            FallsOff = falls,
            OnEach = falls ? null : IncrementGemText,
            OnDone = () =>
            {
                SetAddGemsAnimPlayed(levelNumber);
                SetStarsCount(levelNumber, gems);

                // The safe that froze with this level's gems says so with its sound as its picture turns.
                if (!falls && justFroze && BreakSafeController.IsSafeFreezed()) PlaySoundOnGemsFallDown();
                BreakSafeController.canButtonOnMapUpdateOnEnable = true;
                BreakSafeController.shouldPlayFallDownAnim = false;
                BreakSafeController.isGemFlightDue = false;
                UpdateGemsCounterText();
                UpdateSafeIcon();
                Guard.Run(callback);
            },
        });
    }

    [Template(GemTemplate)]
    private static Node BuildGem() => Ui.Picture("AnimatedGem", "Icons/gem").Sized(56).Untouchable();

    /// <summary>The badge before the last level's gems came in, for the flight to count up from.</summary>
    public void ResetGemCountToPreviousSession() => UpdateGemsCounterText();

    /// <summary>
    /// What the safe holds, less a won level's gems that are yet to fly in. The map comes back, and refreshes its buttons, well
    /// before the flight, which a running tournament's stars precede: a badge that counted them at once would drop back as the
    /// flight began and counted them in again.
    /// </summary>
    public void UpdateGemsCounterText() => ShowCount(BreakSafeController.GetGems() - GemsOnTheWay());

    public void IncrementGemText() => IncrementProgressText(1);

    /// <summary>Counts up as far as what the safe holds: stars of an earlier try may fly in that the safe had counted already.</summary>
    public void IncrementProgressText(int increment) => ShowCount(Math.Min(shownGems + increment, Math.Max(shownGems, BreakSafeController.GetGems())));

    public void UpdateGemsTextLocalized() => ShowCount(shownGems);

    public void UpdateSafeIcon()
    {
        if (BreakSafeController.canButtonOnMapUpdateOnEnable) icon?.Sprite = Sprite.Load(SafePicture(BreakSafeController.IsSafeFreezed()));
    }

    public static void PlaySoundOnGemsFallDown()
    {
        var sounds = SoundController.SharedController();
        sounds.PlayOnShot(sounds.freezedSafeClip);
    }

    /// <summary>Whether the gem flight of that level never played, or played fewer gems.</summary>
    public static bool CanPlayAnimations(int level, int count) =>
        Prefs.GetInt(FlightPlayedKey + Invariant(level)) != 1 || Prefs.GetInt(CountKey + Invariant(level)) < count;

    /// <summary>The safe opens its popup with what it holds.</summary>
    public void OnSafeTapped()
    {
        if (LeaderboardData.IsBackTouchDisable) return;
        var popup = PopupManager.SharedManager().CreateBreakSafePopup();
        SoundController.SharedController().PlaySwishSound();
        popup.Require<BreakSafePopup>().Init(BreakSafeController.GetGems());
    }

    /// <summary>Gives the map's safe button its picture and its count.</summary>
    public static GemsAnimationController Attach(Node button)
    {
        var controller = new GemsAnimationController();
        var face = button.FindDeep("Face")!;
        var picture = face.Find("Icon")!;
        picture.Require<Image>().Sprite = Sprite.Load(SafePicture(false));
        controller.icon = picture.Require<Image>();
        var badge = controller.badge = face.Add(Theme.Badge("Count", "0").At(Anchor.TopRight, -BadgeSize / 4, -BadgeSize / 4).Floats());
        controller.counter = badge.Find("Text")!.Require<Label>();
        button.With(controller);
        button.OnClick(controller.OnSafeTapped);
        return controller;
    }

    protected override void OnEnabled()
    {
        Localization.LanguageChanged += UpdateGemsTextLocalized;
        UpdateGemsCounterText();
        UpdateSafeIcon();
    }

    protected override void OnDisabled() => Localization.LanguageChanged -= UpdateGemsTextLocalized;

    /// <summary>
    /// The gems the next flight counts in: this win's, with the stars of an earlier try of the level, as many as fly. Gems that
    /// bounce off a full safe were never counted.
    /// </summary>
    private static int GemsOnTheWay() => GemsOnTheWay(Math.Min(
        Math.Max(0, BreakSafeController.lastEarnedGems) + Math.Max(0, Shared<LevelManager>.Current?.pendingStarsForTryAgain ?? 0), MostFlyingGems));

    private static int GemsOnTheWay(int flying) =>
        BreakSafeController.isGemFlightDue && !BreakSafeController.shouldPlayFallDownAnim ? flying : 0;

    private void ShowCount(int gems)
    {
        shownGems = Math.Max(0, gems);
        if (counter is null) return;
        // The badge is red already, so a full safe says so in words rather than in colour.
        var isFull = BreakSafeController.IsSafeFreezed() && BreakSafeController.canButtonOnMapUpdateOnEnable;
        counter.Text = isFull ? Localization.Get("FULL") ?? "" : Invariant(shownGems);

        // A word is wider than a count: its badge is as wide as the word and keeps inside the screen's edge by growing inwards.
        badge?.Pivoted(isFull ? new Vector2(1, 0.5f) : new Vector2(0.5f)).At(isFull ? 0 : -BadgeSize / 4, -BadgeSize / 4);
        badge?.Width = isFull ? WordBadgeWidth : BadgeSize;
    }

    private static void SetAddGemsAnimPlayed(int level)
    {
        Prefs.SetInt(FlightPlayedKey + Invariant(level), 1);
        Prefs.Save();
    }

    private static void SetStarsCount(int level, int count)
    {
        Prefs.SetInt(CountKey + Invariant(level), count);
        Prefs.Save();
    }

    private static string Invariant(int value) => BreakSafeController.Invariant(value);
}
