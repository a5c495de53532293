namespace Plumora.Game.Store;

/// <summary>Tries for half a minute after the start to show the advert that the settings place after loading.</summary>
public sealed class LoadingAdInvokeRepeat : Component
{
    private const AdsLocation myType = AdsLocation.Loading;
    private const float delay = 2;
    private const float adRepeatRate = 2;

    private int maxCountToCheckAdAfterLoading = 15;
    private (int ShowAdsAfterLevel, int Frequency)? rule;

    /// <summary>Its node in the loading scene, which lives on into the play scene.</summary>
    public static Node Build() => new Node(nameof(LoadingAdInvokeRepeat), new LoadingAdInvokeRepeat()).KeepAcrossScenes();

    /// <summary>A frequency of 0 places no advert; 1 and -1 place one on every level past the first free ones.</summary>
    internal static bool IsDue(int level, int showAdsAfterLevel, int frequency) =>
        level > showAdsAfterLevel && frequency != 0 && (level - showAdsAfterLevel) % frequency == 0;

    protected override void OnCreated() => Every(delay, adRepeatRate, CheckToPlayLoadingAd);

    private void CheckToPlayLoadingAd()
    {
        if (maxCountToCheckAdAfterLoading <= 0) CancelCalls();
        if (AdsManager.IsAdsRemoved()) return;

        maxCountToCheckAdAfterLoading--;
        var ads = AdController.SharedController();
        if (!IsWanted() || PollfishSurveyController.SharedController().IsAdsRemovedFor24Hours() || !ads.IsInterstitalAvailable()) return;
        ads.ShowInterstital();
        CancelCalls();
    }

    private bool IsWanted()
    {
        var settings = DefaultData.SharedData();
        if (!settings.IsDownloadSuccessful()) return false;

        var storedLevel = Prefs.GetInt(InitScript.OpenLevelKey);
        rule ??= (settings.GetShowAdAfterLevel(myType, storedLevel), settings.GetFrequency(myType, storedLevel));
        if (!LevelPlay.Kind.OffersHelp || Shared<InitScript>.Current is null) return false;

        var level = Prefs.GetInt(InitScript.OpenLevelKey, LevelsMap.GetMaximumUnlockedLevel() + 1);
        return IsDue(level, rule.Value.ShowAdsAfterLevel, rule.Value.Frequency) && settings.IsValidLocationToShowAd(myType, level);
    }
}
