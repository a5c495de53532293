/*
 * Asks the settings questions whose answer depends on which of several entries applies. Each test
 * feeds entries to Plist.Read, which applies them to the shared DefaultData, and then compares a
 * row of answers with the expected ones, mostly through Ask. The rules differ (first match, last
 * match, narrowest range, general entry), so a change to one lookup says nothing about the others.
 */
namespace Plumora.Game.Tests.Settings;

/// <summary>Mostly about which entry wins where several match: it differs from lookup to lookup.</summary>
public sealed class SettingsLookupTests : IDisposable
{
    private readonly Phone phone = new();

    public void Dispose() => phone.Dispose();

    [Fact]
    public void A_levels_own_reduction_wins_and_otherwise_the_last_range()
    {
        var settings = Plist.Read("""
            'ReducingMoves': {'12': 0}, 'MassMovesReduction': [
                {'StartingLevel': 1, 'EndingLevel': 50, 'MovesToReduce': 2}, {'StartingLevel': 40, 'EndingLevel': 60, 'MovesToReduce': 4}]
            """);

        // Level 12 lies in the first range, but its own entry of 0 wins. Level 40 lies in both
        // ranges and takes the 4 of the later one, and 61 lies in none.
        Assert.Equal([2, 0, 4, 4, 0], Ask(settings.GetReductionForMoves, 1, 12, 40, 60, 61));
    }

    [Theory]
    [InlineData("30,31", "31,12", 30, 3)]
    [InlineData("31", "12", 12, 2)]
    [InlineData("", "40", 40, 1)]
    [InlineData("", "", -1, 1)]
    public void The_later_direction_wins_and_only_first_levels_introduce_the_wind(string east, string west, int first, int directionOf31)
    {
        // With East '30,31' and West '31,12', level 31 is in both lists and West's 3 wins. The
        // first level to change is 30, the lower of the two leading entries 30 and 31; the 12
        // further back does not count.
        var settings = Plist.Read($$"""
            'GemsDirectionController': {
                'East': {'GemsFallingDirection': 2, 'Levels': '{{east}}'}, 'West': {'GemsFallingDirection': 3, 'Levels': '{{west}}'} }
            """);

        settings.SetGemsFallingDirection(31);

        Assert.Equal((first, directionOf31), (settings.FirstLevelToChangeDirection, settings.GemsFallingDirection));
        Assert.Equal(directionOf31 != 1, settings.CheckToShowDirectionChangeAlertPopup(31));
    }

    [Fact]
    public void Keys_spins_and_popups_take_the_first_match_and_then_the_general_entry()
    {
        var settings = DefaultData.SharedData();
        // Before any file is read, the built-in values answer.
        Assert.Equal((2, 24), (settings.GetTargetKeyCount(5), settings.GetNextSpinHours(1)));
        Assert.Equal(0, settings.GetMaximumNumberOfQueuedPopupsToShow(1));

        Plist.Read("""
            'KeysInfo': [
                {'KeyCount': 4, 'LevelNumbers': ''}, {'KeyCount': -1, 'LevelNumbers': '7'}, {'KeyCount': 3, 'LevelNumbers': '1 2,7'}],
            'SpinWheelRefillData': {
                'Next': {'Hours': 1, 'Minutes': 0, 'Seconds': 0}, 'Generic': {'Hours': 8, 'Minutes': 0, 'Seconds': 0},
                '3': {'Hours': 2, 'Minutes': 0, 'Seconds': 0}},
            'QueuedPopups': {'MaxNumberOfPopups': {'Normal': 2, 'BeforeLevel': [
                {'StartingLevel': 1, 'EndingLevel': 10, 'MaxPopups': 1}, {'StartingLevel': 5, 'EndingLevel': 20, 'MaxPopups': 3}]}}
            """);

        // Spaces are dropped, so '1 2,7' lists levels 12 and 7. Level 7 meets the entry with -1
        // first, and that sends it to the general entry's 4, not on to the 3 of the next match.
        Assert.Equal([3, 4, 4], Ask(settings.GetTargetKeyCount, 12, 7, 8));
        Assert.Equal([8, 2], Ask(settings.GetNextSpinHours, 2, 3));
        // Level 10 lies in both ranges and takes the first, level 20 only in the second, and level
        // 21 in neither, which leaves 'Normal'.
        Assert.Equal([1, 3, 2], Ask(settings.GetMaximumNumberOfQueuedPopupsToShow, 10, 20, 21));
    }

    [Fact]
    public void A_closed_gem_range_wins_over_an_open_one_and_an_inactive_one_does_nothing()
    {
        var settings = Plist.Read("""
            'GemsAdjustment': [
                {'MinValue': 0, 'MaxValue': 100, 'DefaultValue': 1, 'IsActive': false},
                {'MinValue': 400, 'MaxValue': -1, 'DefaultValue': 1000, 'IsActive': true},
                {'MinValue': 101, 'MaxValue': 500, 'DefaultValue': 300, 'IsActive': true}]
            """);

        // The inactive range leaves 20 as it is. 500 fits both active ranges and takes 300 from
        // the closed one, though it is listed later; 501 fits only the open one, whose MaxValue is
        // -1.
        Assert.Equal([20, 300, 1000], Ask(settings.AdjustGems, 20, 500, 501));
    }

    [Theory]
    [InlineData("EUR", 20, 1)]
    [InlineData("EUR", 21, 2)]
    [InlineData("EUR", 80, 9)]
    [InlineData("USD", 80, -1)]
    [InlineData("", 5, 4)]
    [InlineData("THB", 80, 9)]
    public void Ads_follow_the_narrowest_rules_for_the_currency(string currency, int level, int frequency)
    {
        // For EUR, level 20 takes the rule ending at 20 and level 21 the one ending at 50. Level
        // 80 is past both and falls back to the rules without a currency, as THB does. USD has a
        // rule of its own for level 80, so its empty 'Win' gives -1 and nothing falls back.
        var settings = Plist.Read("""
            'AdsInfo': [
                {'MaxLevel': -1, 'Win': {'StartingLevelForAds': 10, 'Frequency': 9}},
                {'MaxLevel': 5, 'Win': {'StartingLevelForAds': 10, 'Frequency': 4}},
                {'MaxLevel': 50, 'ISOCurrencyCode': 'EUR', 'Win': {'StartingLevelForAds': 10, 'Frequency': 2}},
                {'MaxLevel': 20, 'ISOCurrencyCode': 'EUR', 'Win': {'StartingLevelForAds': 10, 'Frequency': 1}},
                {'MaxLevel': -1, 'ISOCurrencyCode': 'USD', 'Win': {}}]
            """);

        DefaultData.SetMyCurrencyCode(currency);
        // An empty code must not wipe the one just set, or the EUR and USD cases would get the
        // general answers.
        DefaultData.SetMyCurrencyCode("");

        Assert.Equal(frequency, settings.GetFrequency(AdsLocation.Win, level));
        Assert.False(settings.IsValidLocationToShowAd(AdsLocation.Loss, level));
    }

    [Fact]
    public void Texts_tell_a_missing_entry_from_a_missing_translation_and_the_rate_prompt_outlives_the_run()
    {
        Localization.Import("Key,Type,Desc,English\nknown,,,Hello\n");
        var settings = Plist.Read("""
            'BasicTutorialTexts': {'a': 'known', 'b': 'unknown'}, 'RateAppPopupText': 'known',
            'LoadingScreenTipsText': {'Tip2': 'first', 'Tip12': 'last', '': 'none'}
            """);

        // Null, shown as "none", means that the entry exists but its text has no translation; an
        // absent entry gives an empty text.
        Assert.Equal(["Hello", "none", ""], Ask(key => settings.GetBasicTutorialText(key) ?? "none", "a", "b", "c"));
        // Tip 2 is the text of 'Tip12' and tip 12 does not exist, so the number is a position
        // among the tips and not the digits in the key. A tip without a translation comes out as
        // written.
        Assert.Equal(["last", ""], Ask(settings.GetLoadingScreenTipText, 2, 12));
        Assert.Equal("1 or 1", settings.unlimitedLivesInfo.FillInHours("#hr or {placeholder}"));

        phone.Kill();
        // No settings file is read after the kill, so the text must have been stored during the
        // earlier run.
        Assert.Equal("Hello", DefaultData.SharedData().GetRatePopUpText());
    }

    private static TAnswer[] Ask<T, TAnswer>(Func<T, TAnswer> lookup, params T[] questions) => [.. questions.Select(lookup)];
}
