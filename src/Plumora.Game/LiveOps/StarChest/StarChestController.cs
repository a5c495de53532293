namespace Plumora.Game.LiveOps;

/// <summary>The star chest. It is switched off: it collects nothing and is never ready to open.</summary>
public sealed class StarChestController
{
    private int lastLevel;
    private int lastStars;

    public static ref int lastPlayedLvl => ref SharedController().lastLevel;

    public static ref int starsEarned => ref SharedController().lastStars;

    public static StarChestController SharedController() => App.State<StarChestController>();

    public static bool IsBonusMultiplierActive() => false;

    public static void SetStars(int stars) { }

    /// <summary>Starts the chest's 24-hour doubler from now.</summary>
    public static void ActivateBonusMultiplier()
    {
        Prefs.SetDate("Zub_Star_Chest_Bonus_Time", CustomDateTime.Now);
        Prefs.Save();
    }

    public void OnDefaultDataDownloadComplete() { }

    public bool IsStarChestActive() => false;

    public bool IsChestReadyToOpen() => false;

    public bool HasChestTutorialShown() => true;

    public void ShowChestWonTutorial() { }

    public void AddStars(int count) { }

    public void UpdateProgress(Action? callback) => Guard.Run(callback);
}
