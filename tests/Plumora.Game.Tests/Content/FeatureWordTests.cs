using System.Text.RegularExpressions;

namespace Plumora.Game.Tests.ContentChecks;

/// <summary>A feature goes by one name in each language, and German calls every gem, on the board or in the wallet, a Juwel.</summary>
public sealed partial class FeatureWordTests
{
    /// <summary>Rows that name the same feature in full, as a popup's title, a row of the events list or a label before a count.</summary>
    private static readonly string[][] SameFeature =
    [
        ["LevelRushPopup_Title", "LiveEvent_RushName", "Level Rush :"],
        ["GiftBox_StartTitle", "LiveEvent_LevelUpName"],
        ["StarTournament_Title", "LiveEvent_TournamentName"],
        ["LiveEvent_HuntName", "Treasure Hunt"],
        ["DailyBonus_Title", "DailyBonusTutorial_Title"],
        ["GemsStore_StarterPack", "StarterPackPopup_Title", "StarterPackOfferPopup_Title"],
    ];

    [Fact]
    public void Each_feature_goes_by_one_name_in_every_language() => ContentCheck.AssertNone(
        from keys in SameFeature
        from language in Localization.Languages
        let names = keys.Select(key => Name(key, language)).Distinct().ToList()
        where names.Count > 1
        select $"{language} calls {string.Join(", ", keys)} \"{string.Join("\", \"", names)}\"");

    /// <summary>Only the texts that name a gem in English are read: a stone on the board is no gem.</summary>
    [Fact]
    public void German_calls_no_gem_a_Stein() => ContentCheck.AssertNone(
        from table in ContentCheck.Tables
        from key in table.Keys
        let german = table.Find(key, "German") ?? ""
        where Gem().IsMatch(table.Find(key, Localization.DefaultLanguage) ?? "") && Stone().IsMatch(german)
        select $"{table.Name}: \"{key}\" calls a gem \"{Stone().Match(german).Value}\" in \"{german}\"");

    /// <summary>The name without the colon, and the space before it, that a label before a count adds.</summary>
    private static string Name(string key, string language) =>
        (ContentCheck.Tables.Select(table => table.Find(key, language)).FirstOrDefault(text => text is not null) ?? "")
        .TrimEnd(' ', '\u00A0', '\u202F', ':', '：');

    [GeneratedRegex(@"\bgems?\b", RegexOptions.IgnoreCase)]
    private static partial Regex Gem();

    [GeneratedRegex(@"\w*steine?\w*", RegexOptions.IgnoreCase)]
    private static partial Regex Stone();
}
