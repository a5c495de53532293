namespace Plumora.Game.Store;

/// <summary>
/// Decides whether an interstitial is due on one screen: from which level of the settings' rule set ads begin there and how
/// often they come. Before the first interstitial of every day the player is told why ads show and how to remove them.
/// </summary>
/// <param name="myType">The screen; <see cref="AdsLocation.None"/> never shows ads.</param>
/// <param name="showAutomatically">False for a menu that asks <see cref="CheckValidity"/> itself when it goes.</param>
public sealed class AdsManager(AdsLocation myType = AdsLocation.None, bool showAutomatically = true) : Component
{
    public const string AdsRemovedPrefs = ">:)f:{_)ubj(*5)";
    public const string lastInterstitalShownTimeKey = "Zub_Last_Interstital_Shown";
    public const int noAdsPopupShowInterval = 86400;
    private const float CheckDelay = 0.2f;

    public int showAdsAfterLevel;
    public int adsFrequency;
    public bool isInitialized;

    public AdsLocation MyType => myType;

    public bool showAutomatically { get; } = showAutomatically;

    public static bool IsAdsRemoved() => Prefs.GetInt(AdsRemovedPrefs) == 1;

    /// <summary>A purchase of anything ends interstitials for good.</summary>
    public void SetAdsRemovedKey()
    {
        Prefs.SetInt(AdsRemovedPrefs, 1);
        Prefs.Save();
    }

    /// <summary>Whether a screen's rule lets an advert follow the level: after the first free ones, every n-th one.</summary>
    public static bool IsDue(int level, int showAdsAfterLevel, int frequency) =>
        level > showAdsAfterLevel && frequency != 0 && (level - showAdsAfterLevel) % frequency == 0;

    public void CheckValidity()
    {
        if (myType == AdsLocation.None || !LevelPlay.Kind.OffersHelp
            || Shared<InitScript>.Current is null) return;
        var level = Prefs.GetInt(InitScript.OpenLevelKey, LevelsMap.GetMaximumUnlockedLevel() + 1);
        if (IsDue(level, showAdsAfterLevel, adsFrequency) && DefaultData.SharedData().IsValidLocationToShowAd(myType, level)) ShowAds();
    }

    public void CheckToShowAd()
    {
        if (!showAutomatically && isInitialized) CheckValidity();
    }

    public void ShowAds()
    {
        if (!PollfishSurveyController.SharedController().IsAdsRemovedFor24Hours()) CheckAndShowInterstital();
    }

    /// <summary>Shows an interstitial, after the no-ads popup when none has come for a day.</summary>
    public static void CheckAndShowInterstital()
    {
        var ads = AdController.SharedController();
        if (IsAdsRemoved() || !ads.IsInterstitalAvailable()) return;
        if (!CanShowAdPopup() || Scene.Find<NoAdsInfoPopup>() is not null)
        {
            ads.ShowInterstital();
            return;
        }

        PopupManager.SharedManager().CreateNoAdsInfoPopup().Require<NoAdsInfoPopup>().Init(true, showAds =>
        {
            if (showAds) AdController.SharedController().ShowInterstital();
            NoAdsInfoPopup.DismissAction = null;
        });
    }

    /// <summary>True once a day, and then marks the day as begun.</summary>
    public static bool CanShowAdPopup()
    {
        var now = CustomDateTime.Now;
        if (StoredMoment.Read(lastInterstitalShownTimeKey) is { } last && now >= last && (now - last).TotalSeconds < noAdsPopupShowInterval)
            return false;
        StoredMoment.Write(lastInterstitalShownTimeKey, now);
        Prefs.Save();
        return true;
    }

    protected override void OnEnabled()
    {
        if (IsAdsRemoved()) return;
        var settings = DefaultData.SharedData();
        if (settings.IsDownloadCallbackCalled())
        {
            if (settings.IsDownloadSuccessful()) Initialize();
        }
        else
        {
            WaitingForSettings<AdsManager>.Add(this);
        }
    }

    /// <summary>The settings have been read: every advert that waited for them takes its rules.</summary>
    internal static void OnSettingsRead() => WaitingForSettings<AdsManager>.Release(static ads => ads.SettingsReady(true));

    protected override void OnDestroyed() => WaitingForSettings<AdsManager>.Remove(this);

    private void SettingsReady(bool isSuccessful)
    {
        if (isSuccessful && this.Exists()) Initialize();
    }

    private void Initialize()
    {
        var settings = DefaultData.SharedData();
        var level = Prefs.GetInt(InitScript.OpenLevelKey);
        (showAdsAfterLevel, adsFrequency) = (settings.GetShowAdAfterLevel(myType, level), settings.GetFrequency(myType, level));
        isInitialized = true;
        if (showAutomatically) After(CheckDelay, CheckValidity);
    }
}
