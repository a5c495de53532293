namespace Plumora.Game.Settings;

// Gifts of gems: the welcome gift's, an incoming link's and the first sign-in's; and the corrections of a balance.
public sealed partial class DefaultData
{
    private const int DefaultDeepLinkGems = 5;

    /// <summary>The names that an incoming link is searched for, in this order.</summary>
    public static IReadOnlyList<string> gems5DeepLinkURLs { get; } = ["deeplink1", "deeplink2", "deeplink3", "deeplink4"];

    public FreeCurrencyTutorialInfo freeCurrencyInfoObj { get; set; } = new();
    public bool ShowGemStoreOnGemsTutorial { get; set; }
    public OrderedDictionary<string, int> deepLinkGemsDict { get; set; } = [];
    public int FirstFBLoginGems { get; set; }

    public List<GemAdjustmentCategory> gemsAdjustments { get; set; } = [];
    public int GemsLimitToLogEvent { get; set; }

    public FreeCurrencyTutorialInfo GetFreeCurrencyTutorialTexts() => freeCurrencyInfoObj;

    public int GetDeepLinkGems(string key) => deepLinkGemsDict.GetValueOrDefault(key, DefaultDeepLinkGems);

    /// <summary>The balance that replaces this one. The first closed range that holds it wins over every open one.</summary>
    public int AdjustGems(int currentGems)
    {
        List<GemAdjustmentCategory> reached = gemsAdjustments.FindAll(range => range.minValue <= currentGems);
        GemAdjustmentCategory? category = reached.Find(range => currentGems <= range.maxValue)
            ?? reached.Find(range => range.maxValue == GemAdjustmentCategory.NoUpperBound);
        return category?.defaultValue ?? currentGems;
    }
}
