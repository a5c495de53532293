namespace Plumora.Game.Online;

/// <summary>
/// Asks a player who has just won whether they will write a review: on every n-th level from the settings' first one, at most
/// the daily number of times within a window of a day that each start with the settings opens. A "Sure" shows the store page,
/// and when the player leaves it, three boosters thank them once. After that the question never comes again. The page is drawn
/// in the game, so the window going to the background and back while it is up is no return from it and pays nothing.
/// </summary>
public sealed class ReviewRewardController
{
    public const string startTimePrefs = "rarc%^&*()_";
    public const string popupShownCountPrefs = "rzriewConpfc%$#@!";
    public const string RateAppReviewPrefs = "rarpf%$#@!&*()";
    public const int reviewTag = 10101001;

    /// <summary>Paid once in a lifetime, like the question that leads to it.</summary>
    public const string RewardGrant = "review-reward";

    private const int WindowSeconds = 86400;
    private const int EveryLevel = -1;

    /// <summary>The Android alert's codes.</summary>
    private const int SureButton = -1;

    private readonly CountedWindow window = new(startTimePrefs, popupShownCountPrefs, WindowSeconds);
    private bool isListening;

    /// <summary>The player said Sure and is on the store page: the reward popup opens as they leave it.</summary>
    public bool IsReadyToShow { get; private set; }

    public int WriteAReviewPopupFrequency { get; private set; }

    public int ShowMaxTimesDaily { get; private set; }

    public int TimesToShownPopup { get; private set; }

    public static ReviewRewardController SharedInstance() => App.State<ReviewRewardController>();

    /// <summary>A start with fresh settings opens a new window once the last has run out, whatever it counted.</summary>
    public void OnDataDownloadedCompleted()
    {
        if (HasRateAppReviewed())
            return;
        ReadSettings();
        if (GetRemainingSeconds() > 0)
            return;
        ResetPopupStartTimePrefs();
        ResetPopupShownCount();
        SetStartTimeAtFirstPopupShown();
    }

    public void CheckRateAppReviewPopup()
    {
        if (!isListening)
        {
            ZubAlertView.sharedInstance.AlertViewReturned += OnAlertViewReturned;
            isListening = true;
        }

        if (DefaultData.SharedData().RateAppReviewShowAfterLevel < LevelsMap.GetMaximumUnlockedLevel() + 1 && !HasRateAppReviewed()
            && CanShowReviewPopup())
            ShowRateAppPopup();
    }

    public bool CanShowReviewPopup()
    {
        ReadSettings();
        var since = LevelsMap.GetMaximumUnlockedLevel() - DefaultData.SharedData().RateAppReviewShowAfterLevel;
        var isItsLevel = WriteAReviewPopupFrequency switch
        {
            EveryLevel => true,
            0 => since == 0,
            < 0 => false,
            var frequency => since >= 0 && since % frequency == 0,
        };
        return GetRemainingSeconds() >= 1 && isItsLevel && TimesToShownPopup < ShowMaxTimesDaily;
    }

    public void ShowRateAppPopup()
    {
        SetPopupShownCount(1);
        ZubAlertView.sharedInstance.ShowAlertViewCSAndroid(Localization.Get("ReviewRewardController_Title"),
            Localization.Get("ReviewRewardController_Message"), Localization.Get("No thanks"), Localization.Get("Sure"), reviewTag);
    }

    /// <summary>"Sure" opens the game's store page, where a review is written; the reward waits until the player is back from it.</summary>
    public void OnAlertViewReturned(int rTag, int clickedIndex)
    {
        if (rTag != reviewTag || clickedIndex != SureButton || HasRateAppReviewed())
            return;
        EventLogger.LogRateEvent();
        IsReadyToShow = true;
        App.Service<IStorePage>().Show(GameIDs.StoreTitle, ShowRewardIfReady);
    }

    public int GetRemainingSeconds() => window.RemainingSeconds();

    public void SetPopupShownCount(int count) => window.AddToCount(count);

    public bool HasRateAppReviewed() => Prefs.GetInt(RateAppReviewPrefs) == 1;

    public void ResetPopupStartTimePrefs() => window.ForgetStart();

    public void ResetPopupShownCount() => window.ForgetCount();

    public void SetStartTimeAtFirstPopupShown() => window.StartNow();

    private void ReadSettings()
    {
        var settings = DefaultData.SharedData();
        (WriteAReviewPopupFrequency, ShowMaxTimesDaily) = (settings.WriteAReviewPopupFrequency, settings.ShowRateAppMaxTimesDaily);
        TimesToShownPopup = window.Count;
    }

    private void ShowRewardIfReady()
    {
        if (!IsReadyToShow)
            return;
        IsReadyToShow = false;

        // The boosters are paid with the mark that the review was written, in one write: the popup only thanks for them, and a
        // game that ends before its Claim keeps them.
        Wallet.Credit(RewardGrant, () =>
        {
            Prefs.SetInt(RateAppReviewPrefs, 1);
            foreach (var booster in RateAppReviewRewardPopup.Boosters)
                InitScript.Instance.AddBoost(booster, 0, 1);
        });
        SoundBase.Instance.Play(SoundBase.Instance.swish[0]);
        PopupManager.SharedManager().CreateRateAppReviewRewardPopup();
    }
}
