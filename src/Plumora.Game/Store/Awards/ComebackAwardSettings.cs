namespace Plumora.Game.Store;

/// <summary>Reads the comeback award's block of the settings.</summary>
internal static class ComebackAwardSettings
{
    public static IReadOnlyList<SettingsBlock> Blocks =>
    [
        new("InActiveAward", static (d, v) => d.inActiveAwards = v.Array(ComebackAward), static d => d.inActiveAwards = []),
    ];

    /// <summary>An award's value is checked before its kind.</summary>
    public static IReadOnlyList<InActiveAwardType> Awards(Setting awards) => awards.Array(v =>
    {
        int value = v["AwardValue"].Int;
        return new InActiveAwardType(v["AwardType"].Name<PrizesType>(), value);
    });

    public static InActiveAward ComebackAward(Setting v)
    {
        (float days, string message) = (v["InActiveDays"].Real, v["Message"].RequiredText);
        return new(Awards(v["Awards"]), message, days);
    }
}
