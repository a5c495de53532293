using System.Globalization;

namespace Plumora.Game.Store;

/// <summary>
/// Paid surveys, offered in five situations and each paid with what fits it: a day of videos without limits, a day without
/// interstitials and two boosters, a continue, a spin of the wheel or a life. It also runs the gem store's free-gems video,
/// within the hourly and daily limits that a survey day or the video bonus lift.
/// </summary>
public sealed partial class PollfishSurveyController
{
    public const string RewardedVideoOfferTimePrefs = "pfrv_)o+=tp_)(*&";
    public const string RemoveAdsOfferTimePrefs = "pfraotp^&!@#$%*=";
    public const string RewardedVideoIAPPref = "pfrviapp)(*&!@$%^";
    public const int rewardedVideoNotifId = 897610;
    public const int LimitReachedTag = 101010;
    public const int VideosUnavailableTag = 101011;
    public const int BonusMultiplier = 3;
    private const string UnlimitedVideosEndingText =
        "⏱🎞💎Unlimited video rewards expires soon! Get more FREE Gems before it's gone.";
    private const int UnlimitedVideosReminderHours = 22;
    private const float HeartShakeAmount = 0.3f;
    private const float HeartShakeSeconds = 1;

    /// <summary>The service wants a key of the build; the pretend one asks for none.</summary>
    private const string ApiKey = "";

    /// <summary>Entry i serves offer type i + 1: its title, its message and its picture.</summary>
    private static readonly (string Title, string Message, string? Picture)[] pollfishOffersDataList =
    [
        ("Survey_VideosTitle", "Survey_VideosOffer", "Surveys/offer_videos"),
        ("Survey_NoAdsTitle", "Survey_NoAdsOffer", null),
        ("Survey_GameOverTitle", "Survey_GameOverOffer", "Surveys/offer_moves"),
        ("Survey_WheelTitle", "Survey_WheelOffer", "Surveys/offer_wheel"),
        ("Survey_LivesTitle", "Survey_LivesOffer", "Surveys/offer_life"),
    ];

    /// <summary>A level against the clock is continued with seconds, so its game-over survey speaks of time.</summary>
    private static readonly (string Title, string Message, string? Picture) gameOverOfferAgainstTheClock =
        ("Survey_GameOverTitle", "Survey_GameOverOfferTime", "Icons/clock");

    private static readonly (string Title, string Message, string? Picture)[] pollifishRewardDataList =
    [
        ("Survey_RewardTitle", "Survey_VideosReward", "Surveys/reward_videos"),
        ("Survey_RewardTitle", "Survey_NoAdsReward", null),
        ("Survey_RewardTitle", "Survey_GameOverReward", "Surveys/reward_moves"),
        ("Survey_RewardTitle", "Survey_WheelReward", "Surveys/reward_wheel"),
        ("Survey_RewardTitle", "Survey_LivesReward", "Surveys/reward_life"),
    ];

    private static readonly (string Title, string Message, string? Picture) gameOverRewardAgainstTheClock =
        ("Survey_RewardTitle", "Survey_GameOverRewardTime", "Icons/clock");

    private Action<bool>? prizeWheelCallback;
    private string surveyGrantId = "";

    public PollfishSurveyController()
    {
        Surveys.Initialize(ApiKey);
        ZubAlertView.sharedInstance.AlertViewReturned += AlertViewDelegate;
    }

    /// <summary>Raised when an unlimited-videos day begins, for the video button's countdown.</summary>
    public static ref Action? UnlimitedVideosStarted => ref App.State<Statics>().UnlimitedVideosStarted;

    /// <summary>The offer that led to the last survey; it decides the reward.</summary>
    public SurveyOfferType currentSurvey { get; private set; }

    public SurveyOfferType currentSurveyOfferType { get; private set; }

    public bool IsGameOverSurveyCompleted { get; private set; }

    public bool IsSurveyAvailable => Surveys.IsSurveyAvailable;

    /// <summary>What the last survey's completion reported.</summary>
    public string? LastCompletion { get; private set; }

    private static ISurveys Surveys => App.Service<ISurveys>();

    private static PopupManager Popups => PopupManager.SharedManager();

    public static PollfishSurveyController SharedController() => App.State<PollfishSurveyController>();

    public static bool HasUserPurchasedIAPBonus() => Prefs.GetInt(RewardedVideoIAPPref) == 1;

    public static void SetUserPurchasedIAPBonus()
    {
        Prefs.SetInt(RewardedVideoIAPPref, 1);
        Prefs.Save();
    }

    /// <summary>Surveys are offered from a level on, and each kind of offer only where the settings switch it on.</summary>
    public bool IsSurveyEnable(SurveyOfferType type)
    {
        var settings = DefaultData.SharedData();
        return settings.CanShowPolfishSurveys(LevelsMap.GetMaximumUnlockedLevel())
            && settings.surveyEnabledDict.TryGetValue($"{type}", out var enabled) && enabled;
    }

    public bool IsAdsRemovedFor24Hours() => IsWithinADay(RemoveAdsOfferTimePrefs);

    public bool IsRewardedVideoAvailableFor24Hours() => IsWithinADay(RewardedVideoOfferTimePrefs);

    /// <summary>Seconds left of the unlimited-videos day, or 0 when none runs.</summary>
    public int UnlimitedVideosSecondsLeft() =>
        IsRewardedVideoAvailableFor24Hours() && StoredMoment.Read(RewardedVideoOfferTimePrefs) is { } start
            ? StoredMoment.SecondsUntil(StoredMoment.Plus(start, TimeSpan.FromDays(1)), CustomDateTime.Now, (int)TimeSpan.FromDays(1).TotalSeconds)
            : 0;

    public void ShowPollfishRewardedVideoOfferPopup() => Offer(SurveyOfferType.RewardedVideo, ShowVideoBonusPurchase);

    public void ShowPollfishRemoveAdsOfferPopup() => Offer(SurveyOfferType.RemoveAds, null);

    public void ShowPollfishGameOverOfferPopup() => Offer(SurveyOfferType.GameOver, () => Popups.CreateMenuFailedPopup());

    public void ShowPollfishRefilLivesOfferPopup() => Offer(SurveyOfferType.RefillLives, () => Popups.CreateLivesShopPopup());

    /// <summary>Calls back once, never from inside the call: true when a survey was started for the spin, false otherwise.</summary>
    public void ShowPollfishSpinWheelPrizeOfferPopup(Action<bool> callback)
    {
        prizeWheelCallback = callback;
        Offer(SurveyOfferType.PrizeWheel, () => App.Current.Post(() => TellPrizeWheel(false)));
    }

    /// <summary>Starts the survey that an accepted offer of <paramref name="type"/> leads to; false when there is none to show.</summary>
    public bool StartSurvey(SurveyOfferType type)
    {
        if (!Surveys.IsSurveyAvailable) return false;
        (currentSurvey, currentSurveyOfferType, LastCompletion) = (type, type, null);
        surveyGrantId = $"survey:{type}:{CustomDateTime.UtcNow.Ticks.ToString(CultureInfo.InvariantCulture)}";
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
        var type = currentSurvey;
        Wallet.Credit(surveyGrantId, () => GrantSurveyReward(type));
        if (type == SurveyOfferType.GameOver) IsGameOverSurveyCompleted = true;
        ShowRewardPopup(type);
        EventLogger.LogEventSurveyCompleted($"{currentSurveyOfferType}");
    }

    /// <summary>Drops every handler, so that a survey given up leaves nothing behind to pay the next one twice.</summary>
    public void surveyClosed()
    {
        Unsubscribe();
        if (currentSurveyOfferType == SurveyOfferType.GameOver && !IsGameOverSurveyCompleted) Popups.CreateMenuFailedPopup();
        IsGameOverSurveyCompleted = false;
        EventLogger.LogEventSurveyClosed($"{currentSurveyOfferType}");
        Popups.RemovePollfishOfferPopup();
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

    private static void StartDay(string key)
    {
        Prefs.Delete(key);
        StoredMoment.Write(key, CustomDateTime.Now);
        Prefs.Save();
    }

    private void Offer(SurveyOfferType type, Action? fallback)
    {
        if (!IsSurveyAvailable || !IsSurveyEnable(type))
        {
            Guard.Run(fallback);
            return;
        }

        currentSurveyOfferType = type;
        var popup = Popups.CreatePollfishOfferPopup();
        var (title, message, picture) = PopupData(type, pollfishOffersDataList, gameOverOfferAgainstTheClock);
        popup.FindDeep("TitleImage")!.Find<Label>()!.Text = Localization.Get(title) ?? "";
        popup.FindDeep("MessageText")!.Require<Label>().Text = Localization.Get(message) ?? "";
        ShowPicture(popup.FindDeep("OfferImage")!, picture);
        popup.FindDeep("RemoveAdsReward")!.Active = picture is null;
        var offer = popup.Require<SurveyPopup>();
        offer.Ok = () =>
        {
            if (!StartSurvey(type))
            {
                offer.Close(() => Guard.Run(CloseAction(type)));
                return;
            }

            offer.Close(null);
            if (type == SurveyOfferType.PrizeWheel) TellPrizeWheel(true);
        };
        offer.Closed = () => offer.Close(() =>
        {
            Popups.RemovePollfishOfferPopup();
            Guard.Run(CloseAction(type));
        });
        SoundController.SharedController().PlaySwishSound();
    }

    private Action? CloseAction(SurveyOfferType type) => type switch
    {
        SurveyOfferType.GameOver => () => Popups.CreateMenuFailedPopup(),
        SurveyOfferType.PrizeWheel => () => TellPrizeWheel(false),
        SurveyOfferType.RefillLives => () => Popups.CreateLivesShopPopup(),
        _ => null,
    };

    private void TellPrizeWheel(bool started)
    {
        var callback = prizeWheelCallback;
        prizeWheelCallback = null;
        Guard.Run(callback, started);
    }

    private static (string Title, string Message, string? Picture) PopupData(SurveyOfferType type,
        (string Title, string Message, string? Picture)[] byType, (string Title, string Message, string? Picture) againstTheClock) =>
        type == SurveyOfferType.GameOver && LevelManager.THIS.OrNull()?.limitType == LIMIT.TIME ? againstTheClock : byType[(int)type - 1];

    private static void ShowPicture(Node image, string? picture)
    {
        image.Active = picture is not null;
        if (picture is not null) image.Require<Image>().Sprite = Sprite.Load(picture);
    }

    private void Unsubscribe()
    {
        Surveys.SurveyOpened -= surveyOpened;
        Surveys.SurveyCompleted -= surveyCompleted;
        Surveys.SurveyClosed -= surveyClosed;
    }

    private sealed class Statics
    {
        public Action? UnlimitedVideosStarted;
        public Action<int>? FreeGemsPaid;
    }
}
