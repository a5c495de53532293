/*
 * Pairs each settings block's name with a lambda that stores its value in DefaultData; the survey
 * switches add one that empties them, leaving every survey off.
 */
namespace Plumora.Game.Store;

/// <summary>Reads the paid surveys' blocks of the settings.</summary>
internal static class PaidSurveysSettings
{
    public static IReadOnlyList<SettingsBlock> Blocks =>
    [
        new("PollfishSurveyActivator", static (d, v) => d.surveyEnabledDict = v.Map(enabled => enabled.Bool), static d => d.surveyEnabledDict = []),
        new("UnlimitedRewardedVideoMsg", static (d, v) => d.UnlimitedRewardedVideoMsg = v.Text),
        new("PolfishSuveysAfterLevel", static (d, v) => d.minLevelForPolfishSurveys = v.Int),
    ];
}
