namespace Plumora.Game.LiveOps;

/// <summary>The keys that open the next treasure map, and the bar on the hunt button that counts them.</summary>
public sealed class TreasureHuntKeysController : Component
{
    private const string KeysKey = "thkc@#*$_!+_+_";
    private const string KeyLevelPrefix = "thkeolp%#&*()_+";
    private const int DefaultTarget = 2;
    private const float FillSeconds = 0.15f;
    private const float FullBarSeconds = 0.8f;
    private const float BadgeSize = 52;
    private const float BadgeCharWidth = 16, BadgeEnds = 22;
    private const float BadgePunch = 0.3f, BadgePunchSeconds = 0.35f;

    /// <summary>The button carries the hunt's countdown instead of the bar.</summary>
    private bool isCountingDown;

    public int TotalKeysToOpenChest { get; set; }

    /// <summary>The hunt button of the map, which carries the bar; absent before the map is built.</summary>
    public Node? Button => MapUIController.SharedController()?.GetLeftSideUIGameObject(LeftSideUIEnum.TreasureHunt);

    private ProgressBar? progressImage => Button?.FindDeep("KeysBar")?.Get<ProgressBar>();

    private Label? progressText => Button?.FindDeep("KeysText")?.Get<Label>();

    private Node? treasureHuntIconText => Button?.FindDeep("Caption");

    /// <summary>The keys held while a hunt runs, in the button's corner; made with the first of them.</summary>
    private Node? keysHeld => Button?.FindDeep("KeysHeld");

    /// <summary>The stars a level must be won with to give its key.</summary>
    public static int GetTargetStarsForKey(int level)
    {
        if (!MiniChallengesController.IsAvailable) return 0;
        return DefaultData.SharedData().GetTargetKeyCount(level) is > 0 and var stars ? stars : DefaultTarget;
    }

    /// <summary>The stars that earn a key on the levels that the settings do not name.</summary>
    public static int UsualTargetStars => DefaultData.SharedData().GetTargetKeyCount(0) is > 0 and var stars ? stars : DefaultTarget;

    /// <summary>
    /// Puts the numbers into a text that tells how keys are won: "{stars}" becomes the stars that earn a key on the level, or on
    /// most levels when none is given, and "{keys}" the keys that open the next treasure map.
    /// </summary>
    public static string WithKeyNumbers(string text, int? level = null) =>
        text.Replace("{stars}", $"{(level is { } own && GetTargetStarsForKey(own) is > 0 and var stars ? stars : UsualTargetStars)}")
            .Replace("{keys}", $"{MiniChallengesController.SharedController().KeysToOpenMap}");

    public static bool HasKeyEarnedOnLevel(int level) => Prefs.GetInt(KeyLevelPrefix + level) == 1;

    public static void SetKeyEarnedOnLevel(int level)
    {
        Prefs.SetInt(KeyLevelPrefix + level, 1);
        Prefs.Save();
    }

    /// <summary>For the developer tools.</summary>
    public static void SetHardCodedKeys(int count) => Store(count);

    public static int GetKeys() => Prefs.GetInt(KeysKey);

    public void AddKey(int count) => Store(GetKeys() + count);

    /// <summary>Spends the target; keys beyond it count towards the next chest.</summary>
    public void ResetKeysCount()
    {
        Store(GetKeys() - TotalKeysToOpenChest);
        ShowKeysHeld(landed: false);
    }

    public float GetProgress() => TotalKeysToOpenChest > 0 ? (float)GetKeys() / TotalKeysToOpenChest : 0;

    public string GetProgressText() => CountText(GetKeys(), TotalKeysToOpenChest);

    /// <summary>
    /// Keys out of a goal, as the bar and the button's corner tell them. The count stops at the goal: keys beyond it go to the
    /// map after, and "7/4" would read as a count gone wrong.
    /// </summary>
    public static string CountText(int keys, int goal) => $"{(goal > 0 ? Math.Min(keys, goal) : keys)}/{goal}";

    /// <summary>
    /// The bar grows from empty to the keys held; its count says the new number at once, so that a key that lands is seen to
    /// count. The callback does not wait for the bar.
    /// </summary>
    public void UpdateProgress(Action? callback)
    {
        if (progressImage is { } bar)
        {
            progressText.OrNull()?.Text = GetProgressText();
            var target = Math.Clamp(GetProgress(), 0, 1);
            bar.Value = 0;
            Tween.Value(bar.Node, 0, target, FillSeconds, value => bar.Value = value).Eased(Ease.Linear)
                .OnComplete(() => progressText.OrNull()?.Text = GetProgressText());
        }

        Guard.Run(callback);
    }

    /// <summary>
    /// A key that fills the chest leaves the full bar up for a beat before the hunt takes the button over, so that the last key
    /// is seen to count as well; any other goes on at once.
    /// </summary>
    public void ShowFullBarAWhile(Action next)
    {
        if (GetProgress() >= 1 && progressImage is { Node.ActiveInHierarchy: true }) After(FullBarSeconds, next);
        else next();
    }

    /// <summary>
    /// While a hunt runs, its countdown has the button and the keys that come in meanwhile count towards the map after it: they
    /// are counted in the button's corner as the bar will count them once the hunt is over, out of what that map takes ("9/9"
    /// once it is ready), and the count jumps as a key lands there.
    /// </summary>
    public void ShowKeysHeld(bool landed)
    {
        var keys = GetKeys();
        var shown = isCountingDown && keys > 0;
        if (keysHeld is not { } badge)
        {
            if (!shown || Button?.FindDeep("Face") is not { } face) return;
            badge = face.Add(Theme.Badge("KeysHeld").At(Anchor.TopRight, -BadgeSize / 4, -BadgeSize / 4).Floats());
        }

        badge.Active = shown;
        var text = CountText(keys, MiniChallengesController.SharedController().KeysToOpenMapAfterHunt);
        badge.Find("Text")?.Get<Label>()?.Text = text;
        // The badge grows sideways with its count, as a pill, and keeps to the button's corner.
        badge.Size = new Vector2(Math.Max(BadgeSize, BadgeCharWidth * text.Length + BadgeEnds), badge.Height);
        if (landed && shown) badge.Punch(BadgePunch, BadgePunchSeconds);
    }

    public void CheckTreasureChestStatus(Action<bool> callback)
    {
        var isFull = GetProgress() >= 1;
        SetUIElements(!isFull);
        callback(isFull);
    }

    /// <summary>The bar while keys are collected; the countdown in its place while a hunt runs.</summary>
    public void SetUIElements(bool show)
    {
        Button?.FindDeep("KeysBar")?.Active = show;
        progressText.OrNull()?.Text = GetProgressText();
        treasureHuntIconText?.Active = !show;
        isCountingDown = !show;
        ShowKeysHeld(landed: false);
    }

    public void ShowCountdown(string text)
    {
        if (treasureHuntIconText?.FindDeep("Text") is not { } caption) return;
        caption.Get<LocalizedLabel>()?.Enabled = false;
        caption.Get<Label>()?.Text = text;
    }

    private static void Store(int keys)
    {
        Prefs.SetInt(KeysKey, Math.Max(0, keys));
        Prefs.Save();
    }
}
