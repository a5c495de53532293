using System.Text.RegularExpressions;

namespace Plumora.Game.Level;

/// <summary>
/// The stars of a level node on a treasure map. The node's name holds its number, and the stars are read from the store when
/// asked: the map is built hidden and looked at before it is first shown, as when the last level's stars send the marker on.
/// </summary>
public sealed partial class LevelInfo : Component
{
    private const string StarsKeyPrefix = "stcp^ #@$#*%^*({))";
    private const int LevelsPerMap = 10;

    public int MyLevelNumber => int.TryParse(Digits().Match(Node.Name).ValueSpan, out var number) ? number : 0;

    public int MyStarsCount => Prefs.GetInt(StarsKeyPrefix + MyLevelNumber);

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

    protected override void OnEnabled() => Show(MyStarsCount);

    [GeneratedRegex(@"\d+")]
    private static partial Regex Digits();

    private void Show(int stars)
    {
        if (stars > 0)
            Node.FindDeep("Lock")?.Get<Image>()?.Enabled = false;
        for (var star = 1; star <= stars; star++)
            Node.FindDeep($"Star{star}")?.Active = true;
    }
}
