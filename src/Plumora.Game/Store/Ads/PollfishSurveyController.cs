namespace Plumora.Game.Store;

/// <summary>
/// Paid surveys. It starts the survey service and follows a survey from opened through completed to closed. The offers that
/// lead to a survey are switched off by the settings, so each of them goes its usual way: the lives offer is the lives shop.
/// </summary>
public sealed class PollfishSurveyController
{
    public const string RewardedVideoOfferTimePrefs = "pfrv_)o+=tp_)(*&";
    public const string RemoveAdsOfferTimePrefs = "pfraotp^&!@#$%*=";

    /// <summary>The service wants a key of the build; the pretend one asks for none.</summary>
    private const string ApiKey = "";

    public PollfishSurveyController() => Surveys.Initialize(ApiKey);

    /// <summary>The offer that led to the last survey; it decides the reward.</summary>
    public SurveyOfferType currentSurvey { get; private set; }

    public SurveyOfferType currentSurveyOfferType { get; private set; }

    public bool IsGameOverSurveyCompleted { get; private set; }

    public bool IsSurveyAvailable => Surveys.IsSurveyAvailable;

    /// <summary>What the last survey's completion reported, for the reward that follows it.</summary>
    public string? LastCompletion { get; private set; }

    private static ISurveys Surveys => App.Service<ISurveys>();

    public static PollfishSurveyController SharedController() => App.State<PollfishSurveyController>();

    /// <summary>Surveys are offered from a level on, and each kind of offer only where the settings switch it on.</summary>
    public bool IsSurveyEnable(SurveyOfferType type)
    {
        var settings = DefaultData.SharedData();
        return settings.CanShowPolfishSurveys(LevelsMap.GetMaximumUnlockedLevel())
            && settings.surveyEnabledDict.TryGetValue($"{type}", out var enabled) && enabled;
    }

    public bool IsAdsRemovedFor24Hours() => IsWithinADay(RemoveAdsOfferTimePrefs);

    public bool IsRewardedVideoAvailableFor24Hours() => IsWithinADay(RewardedVideoOfferTimePrefs);

    public void ShowPollfishRefilLivesOfferPopup() => PopupManager.SharedManager().CreateLivesShopPopup();

    /// <summary>The offer that follows a dismissed interstitial of the second network. It is never due while surveys are off.</summary>
    public void ShowPollfishRemoveAdsOfferPopup() { }

    public void CheckRewarededVideo() { }

    /// <summary>
    /// Tells the prize wheel, on a later frame, whether a survey was offered instead of the wait. The wheel's survey offer is
    /// switched off, so it always answers false and the wheel shows its wait.
    /// </summary>
    public void ShowPollfishSpinWheelPrizeOfferPopup(Action<bool> callback) => App.Current.Post(() => Guard.Run(callback, false));

    /// <summary>Starts the survey that an accepted offer of <paramref name="type"/> leads to; false when there is none to show.</summary>
    public bool StartSurvey(SurveyOfferType type)
    {
        if (!Surveys.IsSurveyAvailable) return false;
        (currentSurvey, currentSurveyOfferType, LastCompletion) = (type, type, null);
        Surveys.SurveyOpened += surveyOpened;
        Surveys.SurveyCompleted += surveyCompleted;
        Surveys.SurveyClosed += surveyClosed;
        if (Surveys.ShowSurvey()) return true;
        Unsubscribe();
        return false;
    }

    public void surveyOpened()
    {
        Surveys.SurveyOpened -= surveyOpened;
        EventLogger.LogEventSurveyOpened($"{currentSurveyOfferType}");
    }

    public void surveyCompleted(string result)
    {
        Surveys.SurveyCompleted -= surveyCompleted;
        LastCompletion = result;
        if (currentSurvey == SurveyOfferType.GameOver) IsGameOverSurveyCompleted = true;
        EventLogger.LogEventSurveyCompleted($"{currentSurveyOfferType}");
    }

    public void surveyClosed()
    {
        Unsubscribe();
        IsGameOverSurveyCompleted = false;
        EventLogger.LogEventSurveyClosed($"{currentSurveyOfferType}");
    }

    /// <summary>A day that began at a stored moment still runs, in either direction of the clock; after it the key goes.</summary>
    private static bool IsWithinADay(string key)
    {
        if (StoredMoment.Read(key) is not { } start) return false;
        if (Math.Abs((CustomDateTime.Now - start).TotalDays) < 1) return true;
        Prefs.Delete(key);
        Prefs.Save();
        return false;
    }

    private void Unsubscribe()
    {
        Surveys.SurveyOpened -= surveyOpened;
        Surveys.SurveyCompleted -= surveyCompleted;
        Surveys.SurveyClosed -= surveyClosed;
    }
}
