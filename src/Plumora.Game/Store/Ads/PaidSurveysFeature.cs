namespace Plumora.Game.Store;

/// <summary>The paid surveys' hooks on the core.</summary>
internal static class PaidSurveysFeature
{
    public static Feature Door => new("Paid surveys")
    {
        SettingsReady = static () => PollfishSurveyController.SharedController(),
        Settings = PaidSurveysSettings.Blocks,
    };
}
