/*
 * Steps through the hints in a fixed order and keeps the position in Prefs, so the round continues
 * in the next run.
 */
namespace Plumora.Game.Shell;

/// <summary>Shows the next of the loading hints each time its label appears.</summary>
public sealed class RandomLoadingText : Component
{
    public const string LoadingTextIndexPrefsKey = "wex_laodingTextindex";

    private const int HintCount = 8;

    public static IReadOnlyList<string> loadingTexts { get; } = [.. Enumerable.Range(1, HintCount).Select(n => $"HintLoadingText_{n}")];

    protected override void OnEnabled()
    {
        var stored = Prefs.GetInt(LoadingTextIndexPrefsKey);
        // A stored value outside 0 to 7 restarts at the first hint. After index 7 the next stored
        // is 0.
        var index = stored is >= 0 and < HintCount ? stored : 0;
        Node.Require<Label>().Text = Localization.Get(loadingTexts[index]);
        Prefs.SetInt(LoadingTextIndexPrefsKey, (index + 1) % HintCount);
    }
}
