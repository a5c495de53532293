namespace Plumora.Platform;

/// <summary>A service that pays the player for answering a survey.</summary>
public interface ISurveys
{
    /// <summary>A survey is ready for this player.</summary>
    bool IsSurveyAvailable { get; }

    /// <summary>Hears opened, then completed with the answers, then closed; or opened, then closed when the player gave up.</summary>
    event Action? SurveyOpened;

    event Action<string>? SurveyCompleted;

    event Action? SurveyClosed;

    void Initialize(string apiKey);

    /// <summary>False, and no event follows, when there is no survey to show.</summary>
    bool ShowSurvey();
}
