namespace Plumora.Game.LiveOps;

/// <summary>The keys that open the next treasure map, and the bar on the hunt button that counts them.</summary>
public sealed class TreasureHuntKeysController : Component
{
    private const string KeysKey = "thkc@#*$_!+_+_";
    private const string KeyLevelPrefix = "thkeolp%#&*()_+";
    private const int DefaultTarget = 2;
    private const float FillSeconds = 0.15f;

    public int TotalKeysToOpenChest { get; set; }

    /// <summary>The hunt button of the map, which carries the bar; absent before the map is built.</summary>
    public Node? Button => MapUIController.SharedController()?.GetLeftSideUIGameObject(LeftSideUIEnum.TreasureHunt);

    private ProgressBar? progressImage => Button?.FindDeep("KeysBar")?.Get<ProgressBar>();

    private Label? progressText => Button?.FindDeep("KeysText")?.Get<Label>();

    private Node? treasureHuntIconText => Button?.FindDeep("Caption");

    /// <summary>The stars a level must be won with to give its key.</summary>
    public static int GetTargetStarsForKey(int level)
    {
        if (!MiniChallengesController.IsAvailable) return 0;
        return DefaultData.SharedData().GetTargetKeyCount(level) is > 0 and var stars ? stars : DefaultTarget;
    }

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
    public void ResetKeysCount() => Store(GetKeys() - TotalKeysToOpenChest);

    public float GetProgress() => TotalKeysToOpenChest > 0 ? (float)GetKeys() / TotalKeysToOpenChest : 0;

    public string GetProgressText() => $"{GetKeys()}/{TotalKeysToOpenChest}";

    /// <summary>The bar grows from empty to the keys held; the callback does not wait for it.</summary>
    public void UpdateProgress(Action? callback)
    {
        if (progressImage is { } bar)
        {
            var target = Math.Clamp(GetProgress(), 0, 1);
            bar.Value = 0;
            Tween.Value(bar.Node, 0, target, FillSeconds, value => bar.Value = value).Eased(Ease.Linear)
                .OnComplete(() => progressText.OrNull()?.Text = GetProgressText());
        }

        Guard.Run(callback);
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
