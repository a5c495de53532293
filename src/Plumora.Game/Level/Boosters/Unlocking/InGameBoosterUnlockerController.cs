namespace Plumora.Game.Level;

/// <summary>Introduces the boosters of the bar: a popup after the level before, and a tutorial on the level itself.</summary>
public sealed class InGameBoosterUnlockerController(
    IReadOnlyList<InGameBoosterUnlocker> inGameBoosters, BoosterTutorialPanel boosterTutorialPanel) : Component
{
    /// <summary>How many of a booster come with its unlocking.</summary>
    public const int Gift = 3;

    private const string boostTutorialPopupKey = "BoosterTutorialPopup";
    private const int PopupShownMark = 122;

    /// <summary>A level was picked from the star tournament's leaderboard.</summary>
    public bool isLevelSelected;
    public LevelsMap? levelsMap;

    /// <summary>A tutorial is running, and its booster is free.</summary>
    public bool IsBoosterTutorialShowing => inGameBoosters.Any(booster => booster.IsTeaching);

    public static InGameBoosterUnlockerController SharedController() => Shared<InGameBoosterUnlockerController>.Required;

    public bool IsTutorialShowing() => boosterTutorialPanel.Node.Active;

    /// <summary>Readies the bar for the level that is about to start.</summary>
    public void InitBoosters()
    {
        foreach (var booster in inGameBoosters)
            booster.Init();
    }

    /// <summary>
    /// Presents and gives the booster that <paramref name="nextLevel"/> unlocks, once. Calls back at once if there is none.
    /// </summary>
    public void CheckToShowBoosterPopup(int nextLevel, Action close)
    {
        var shownKey = $"{boostTutorialPopupKey}_{nextLevel}";
        if (BoosterCatalogue.InLevel.LastOrDefault(booster => booster.unlockLevel == nextLevel) is not { } unlocked
            || Prefs.GetInt(shownKey) != 0)
        {
            close();
            return;
        }

        Prefs.SetInt(shownKey, PopupShownMark);
        InitScript.Instance.AddBoost(unlocked.boostType, price: 0, Gift);
        BoosterUnlockPopup.Open(unlocked, close);
    }

    protected override void OnCreated() => Shared<InGameBoosterUnlockerController>.Register(this);
}
