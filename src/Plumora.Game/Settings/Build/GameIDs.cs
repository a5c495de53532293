namespace Plumora.Game.Settings;

/// <summary>The fixed identifiers of this build. It holds no key or password of any service: those never ship with the game.</summary>
public static class GameIDs
{
    public const string PackageName = "com.tavik.plumora";
    public const string FACEBOOK_APP_NAME = "Plumora";

    public const string channelName = "Plumora Notifications";
    public const string channelID = PackageName + ".localnotifications";
    public const string channelDescription = "This is for delivering local notifications";

    public const string TermOfUseKey = "TermsOfUseUrl";
    public const string TermsOfUseValue = Links.Pages + "terms.md";
    public const string PrivacyPolicyKey = "PrivacyPolicyUrl";
    public const string PrivacyPolicyValue = Links.Pages + "privacy.md";
    public const string AppSupportURl = Links.Pages + "support.md";

    /// <summary>The name on the game's store page, where the rating prompts lead: a desktop build is in no store, so the page is the pretend one's.</summary>
    public const string StoreTitle = "Plumora";

    public const string metaDataURL = Links.Remote + "metaData.plist";
    public const string localizationCSVurl = Links.Remote + "translations.csv";

    /// <summary>The store products. Callers pick them by index, so new ones go at the end.</summary>
    public static IReadOnlyList<string> IN_APP_IDs { get; } = Products(
        "10gems", "50gems", "150gems", "325gems", "900gems", "2000gems",
        "SpinWheelPrize", "specialoffer", "specialoffer01",
        "specialoffer20gems", "specialoffer100gems", "specialoffer300gems", "specialoffer650gems", "specialoffer1800gems",
        "starterpackoffer", "breakthesafe", "rewardedvideobonus", "prizewheeldoubler",
        "propack", "superpack", "masterpack", "championpack", "legendarypack",
        "unlock.the.safe", "open.the.safe");

    private static string[] Products(params string[] suffixes) => [.. suffixes.Select(suffix => $"{PackageName}.{suffix}")];
}
