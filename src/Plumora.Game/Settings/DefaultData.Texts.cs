namespace Plumora.Game.Settings;

// Tutorial texts, notifications, start-up popups, rating, sharing and promotion. Texts are stored as translation keys.
public sealed partial class DefaultData
{
    private const string RatePopUpTextPrefs = "$@!@r#r$i%d^px$^x&p*($)_$";

    public OrderedDictionary<string, string> basicTutorialsTextDict { get; set; } = [];
    public OrderedDictionary<string, string> networkMessagesTextDict { get; set; } = [];
    public OrderedDictionary<string, string> matchingTypesTexts { get; set; } = [];

    /// <summary>The last character of each key is the tip's number.</summary>
    public OrderedDictionary<string, string> LoadingScreenTips { get; set; } = [];

    public RegularLocalNotification? regularLocalNotifications { get; set; }
    public NotifcationImagesInfo? notifImagesInfo { get; set; }
    public bool ShouldShowNotificationExtraPopup { get; set; }
    public string? PushNotificationTitleText { get; set; } = "";
    public string? PushNotificationDescriptionText { get; set; } = "";

    /// <summary>In ascending priority.</summary>
    public List<QueuedPopupPriority> queuedPopupsPriority { get; set; } = [];
    public QueuedPopupsCount? queuedPopupsCount { get; set; }

    public string? rateAppPopUpText { get; set; }
    public int ShowRatePopUpAfterLevel { get; set; }
    public int RatePopUpFrequency { get; set; }
    public int RateAppReviewShowAfterLevel { get; set; }
    public int WriteAReviewPopupFrequency { get; set; }
    public int ShowRateAppMaxTimesDaily { get; set; }
    public bool ShowNativeRateAppPopup { get; set; }

    public FacebookSharingData FacebookSharing { get; set; } = new();
    public FacebookPopupPermission? facebookPopupPermission { get; set; }
    public bool ShouldShowShareButtonOnGameOver { get; set; }

    /// <summary>Translation keys, like <see cref="SharingSubject"/>: the invitation is translated as it is shown.</summary>
    public string? SharingText { get; set; }
    public string? SharingSubject { get; set; }

    public bool IsMoreToExploreEnabled { get; set; }
    public int MoreToExploreMinLevelToShow { get; set; } = 5;
    public int IntervalInHoursToShowNextMoreToExplorePromotion { get; } = 6;
    public MoreToExploreItem featureItem { get; set; } = new();
    public List<MoreToExploreItem> moreToExploreItems { get; set; } = [];

    public UpdatePopupInfo updatePopupInfo { get; set; } = new();
    public bool IsAppSuportActive { get; set; }
    public string? AppSupportUrl { get; set; }

    public string? BackStoryText => Translate(backStoryKey);
    public string? FriendBeatenNotificationMsg => Translate(friendBeatenNotificationMsg);

    public bool IsUpdateGamePopupEnabled => updatePopupInfo.isEnabled;
    public string? UpdateGamePopupTitle => Translate(updatePopupInfo.title);
    public string? UpdateGamePopupMessage => Translate(updatePopupInfo.message);
    public string? UpdateGamePopupBtn1Text => Translate(updatePopupInfo.btn1Text);
    public string? UpdateGamePopupBtn2Text => Translate(updatePopupInfo.btn2Text);

    internal string? backStoryKey { get; set; } =
        "My friends have become obsessed with shiny things and have all disappeared. Please help me find my missing friends!";
    internal string? friendBeatenNotificationMsg { get; set; }

    /// <summary>Translated. Empty when the settings lack the key; null when they have it and the translations lack its text.</summary>
    public string? GetBasicTutorialText(string key) =>
        basicTutorialsTextDict.GetValueOrDefault(key) is { Length: > 0 } text ? Translate(text) : "";

    /// <summary>Not translated; empty when the settings lack the key.</summary>
    public string GetNetworkText(string key) => networkMessagesTextDict.GetValueOrDefault(key, "");

    public int GetMatchingTypeTextCount() => matchingTypesTexts.Count;

    public string? GetMatchingTypeText(string key) => Translate(matchingTypesTexts.GetValueOrDefault(key));

    /// <summary>The translation key of the last tip with that number; empty when there is none.</summary>
    public string GetLoadingScreenTipText(int index) =>
        LoadingScreenTips.LastOrDefault(tip => tip.Key is [.., >= '0' and <= '9' and var digit] && digit - '0' == index).Value ?? "";

    /// <summary>Reminders count from 0.</summary>
    public Notification? GetNotification(int notifNumber) => regularLocalNotifications?.notifsList.ElementAtOrDefault(notifNumber);

    public List<QueuedPopupPriority> GetQueuedPopupsPriorityList() => queuedPopupsPriority;

    public int GetMaximumNumberOfQueuedPopupsToShow(int maxUnlockedLevel) =>
        queuedPopupsCount?.GetNumberOfPopupsToShow(maxUnlockedLevel) ?? 0;

    /// <summary>The rate prompt as it was translated when the settings were last read, in this run or an earlier one.</summary>
    public string GetRatePopUpText() => Prefs.GetString(RatePopUpTextPrefs, "");

    public FacebookPopupPermission? GetFacebookPopupPermissionObject() => facebookPopupPermission;

    public int MoreToExploreItemSize() => moreToExploreItems.Count;

    internal void SaveRatePopUpText() => Store(RatePopUpTextPrefs, Translate(rateAppPopUpText) ?? "");

    private static string? Translate(string? key) => LocalizationController.GetTranslation(key);

    private static void Store(string key, string text)
    {
        Prefs.SetString(key, text);
        Prefs.Save();
    }
}
