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

    /// <summary>
    /// The store products, each with the name of the feature that declares it. Callers pick them by index, so new ones go at the
    /// end, and a product whose feature is gone keeps its place.
    /// </summary>
    internal static IReadOnlyList<(string Id, string Feature)> ProductSellers { get; } =
    [
        .. Products("Gem store", "10gems", "50gems", "150gems", "325gems", "900gems", "2000gems"),
        .. Products("Prize wheel", "SpinWheelPrize"),
        .. Products("Special offers", "specialoffer", "specialoffer01",
            "specialoffer20gems", "specialoffer100gems", "specialoffer300gems", "specialoffer650gems", "specialoffer1800gems"),
        .. Products("Starter pack", "starterpackoffer"),
        .. Products("Gem safe", "breakthesafe"),
        .. Products("Gem store", "rewardedvideobonus"),
        .. Products("Prize wheel", "prizewheeldoubler"),
        .. Products("Gem store", "propack", "superpack", "masterpack", "championpack", "legendarypack"),
        .. Products("Gem safe", "unlock.the.safe", "open.the.safe"),
    ];

    /// <summary>The store products. Callers pick them by index, so new ones go at the end.</summary>
    public static IReadOnlyList<string> IN_APP_IDs { get; } = [.. ProductSellers.Select(static product => product.Id)];

    private static IEnumerable<(string, string)> Products(string feature, params string[] suffixes) =>
        suffixes.Select(suffix => ($"{PackageName}.{suffix}", feature));
}
