using System.Text.Json;

namespace Plumora.Platform;

/// <summary>A pretend survey of two questions, drawn in the window. It pays nothing itself: the game rewards its completion.</summary>
public sealed class LocalSurveys(App app, Connectivity network) : LocalService(app, network), ISurveys
{
    private bool isAsking;
    private bool isShowing;

    public event Action? SurveyOpened;

    public event Action<string>? SurveyCompleted;

    public event Action? SurveyClosed;

    public bool IsSurveyAvailable { get; private set; }

    public bool IsInitialized { get; private set; }

    /// <summary>While set, no survey is ever found for the player.</summary>
    public bool NoSurvey { get; set; }

    /// <summary>
    /// While set, the survey is drawn and the player answers or closes it. A test clears it to have surveys end by
    /// <see cref="LocalService.Outcome"/> alone: succeeded is answered, anything else is closed unanswered.
    /// </summary>
    public bool AsksThePlayer { get; set; } = true;

    public void Initialize(string apiKey)
    {
        IsInitialized = true;
        LookForSurvey();
    }

    public bool ShowSurvey()
    {
        if (!IsSurveyAvailable || isShowing)
            return false;

        (IsSurveyAvailable, isShowing) = (false, true);
        Answer(_ =>
        {
            Guard.Run(SurveyOpened);
            if (AsksThePlayer)
                PretendSurvey.Show(App, answers => Answer(_ => Ended(answers)));
            else
                Answer(outcome => Ended(outcome == ServiceOutcome.Succeeded ? ["Sample answer"] : null));
        });
        return true;
    }

    private void Ended(IReadOnlyList<string>? answers)
    {
        isShowing = false;
        if (answers is not null)
            Guard.Run(SurveyCompleted, JsonSerializer.Serialize(new Dictionary<string, object> { ["answers"] = answers }));
        Guard.Run(SurveyClosed);
        LookForSurvey();
    }

    private void LookForSurvey()
    {
        if (isAsking)
            return;
        isAsking = true;
        Answer(outcome =>
        {
            isAsking = false;
            IsSurveyAvailable = outcome == ServiceOutcome.Succeeded && !NoSurvey;
        });
    }
}
