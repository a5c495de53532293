namespace Plumora.Game.Settings;

// The paid surveys, and the unlimited videos that a survey day brings.
public sealed partial class DefaultData
{
    public string? UnlimitedRewardedVideoMsg { get; set; }

    /// <summary>Keyed by the names of <see cref="SurveyOfferType"/>.</summary>
    public OrderedDictionary<string, bool> surveyEnabledDict { get; set; } = [];
    public int minLevelForPolfishSurveys { get; set; } = 1;

    public bool CanShowPolfishSurveys(int maxUnlockedLevel) => maxUnlockedLevel >= minLevelForPolfishSurveys;
}
