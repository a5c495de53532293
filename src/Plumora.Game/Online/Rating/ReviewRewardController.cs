namespace Plumora.Game.Online;

/// <summary>Asks for a review after a win. Review requests are switched off.</summary>
public sealed class ReviewRewardController
{
    public static ReviewRewardController SharedInstance() => App.State<ReviewRewardController>();

    public void CheckRateAppReviewPopup() { }

    public void OnDataDownloadedCompleted() { }
}
