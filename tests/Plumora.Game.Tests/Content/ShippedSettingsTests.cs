using System.Text.RegularExpressions;
using Plumora.Game.Tests.Settings;

namespace Plumora.Game.Tests.ContentChecks;

public sealed partial class ShippedSettingsTests : IDisposable
{
    private readonly Phone phone = new();
    private readonly OrderedDictionary<string, object> file = PropertyList.Parse(Plist.Shipped);

    public void Dispose() => phone.Dispose();

    [Fact]
    public void The_file_has_every_key_that_the_game_reads_and_no_other() =>
        Assert.Equal(SettingsReader.KeyNames.Order(), file.Keys.Order());

    [Fact]
    public void The_file_reads_with_what_the_game_relies_on_and_nothing_for_developers()
    {
        var settings = DefaultData.SharedData();
        SettingsReader.Apply(file, settings);

        Assert.Equal(9, settings.regularLocalNotifications!.notifsList.Count);
        Assert.Equal([2, 3], settings.directionControllersList.Select(entry => entry.direction).Order());
        Assert.All(settings.directionControllersList, entry => Assert.Equal(entry.levelsList.Order(), entry.levelsList));
        Assert.Equal(Enum.GetValues<ZubBlockType>(), settings.blocksTutorialInfo.Select(info => info.blockType).Order());

        Assert.False(settings.IsTestingMode() || settings.EnableTapSeq || settings.IsUpdateGamePopupEnabled);
        Assert.False(settings.UseDropboxAPIForDownloads);
        Assert.Empty(settings.DropoxAPIAccessTokens);
        Assert.Empty(settings.gemsAdjustments);
    }

    [Fact]
    public void Every_text_of_the_file_is_a_translation_key() => AssertAreKeys(
        from slot in Plist.Slots(file)
        where slot.Value is string && !NotAText().IsMatch(slot.Key)
        select (string)slot.Value);

    [Fact]
    public void Every_built_in_text_is_a_translation_key()
    {
        var defaults = DefaultData.SharedData();
        var records = typeof(DefaultData).GetProperties()
            .Where(property => property.CanWrite && property.PropertyType.Assembly == typeof(DefaultData).Assembly)
            .Select(property => property.GetValue(defaults))
            .OfType<object>();

        AssertAreKeys(records
            .SelectMany(record => record.GetType().GetProperties(), (record, property) => (property.Name, Value: property.GetValue(record)))
            .Where(member => !NotAText().IsMatch(member.Name))
            .Select(member => member.Value)
            .OfType<string>()
            .Concat([defaults.backStoryKey!, "Break the Safe"]));
    }

    private static void AssertAreKeys(IEnumerable<string> texts) => ContentCheck.AssertNone(
        from text in texts
        where text != "" && !ContentCheck.Tables.Any(table => table.Keys.Contains(text))
        select $"\"{text}\" is in no translation table");

    /// <summary>The keys whose strings are links, lists of numbers, or names that only the game sees.</summary>
    [GeneratedRegex(
        "url|link|path$|Numbers$|^(Levels|HardLevelsList|CollectAnimalMaps|BoardBorderColor|StartingDay|Type|AwardType|InAppId"
        + "|Name|ImageName|ISOCurrencyCode|SpecialOfferToShow|SpecialOfferVersion2StartingOffer)$",
        RegexOptions.IgnoreCase)]
    private static partial Regex NotAText();
}
