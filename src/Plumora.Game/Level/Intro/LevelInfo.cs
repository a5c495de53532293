using System.Text.RegularExpressions;

namespace Plumora.Game.Level;

/// <summary>The stars of a level node on a treasure map. The node's name holds its number.</summary>
public sealed partial class LevelInfo : Component
{
    private const string StarsKeyPrefix = "stcp^ #@$#*%^*({))";
    private const int LevelsPerMap = 10;

    public int MyLevelNumber { get; set; }

    public int MyStarsCount { get; set; }

    public static void ResetLevelsInfo()
    {
        for (var level = 1; level <= LevelsPerMap; level++)
            Prefs.Delete(StarsKeyPrefix + level);
        Prefs.Save();
    }

    public void SetStarsCount(int stars)
    {
        Prefs.SetInt(StarsKeyPrefix + MyLevelNumber, stars);
        Prefs.Save();
        Show(stars);
    }

    protected override void OnEnabled()
    {
        MyLevelNumber = int.TryParse(Digits().Match(Node.Name).ValueSpan, out var number) ? number : 0;
        Show(Prefs.GetInt(StarsKeyPrefix + MyLevelNumber));
    }

    [GeneratedRegex(@"\d+")]
    private static partial Regex Digits();

    private void Show(int stars)
    {
        MyStarsCount = stars;
        if (stars > 0)
            Node.FindDeep("Lock")?.Get<Image>()?.Enabled = false;
        for (var star = 1; star <= stars; star++)
            Node.FindDeep($"Star{star}")?.Active = true;
    }
}
