/*
 * Runs the one-life offer from its due check to its reward. Both buttons store the next permitted
 * moment first, then hide the popup and destroy its node once the hiding ends. Watching goes on
 * from there to the video, or to an alert when none is available.
 */
namespace Plumora.Game.Store;

/// <summary>
/// Offers one life for watching a video. After the player chose, it stays away for the settings' hours: a short while after
/// watching, longer after declining.
/// </summary>
public sealed class SpecialOffer1LifeRV : Component
{
    /// <summary>
    /// Holds the moment from which the offer may show again, not the one when it last showed.
    /// </summary>
    public const string NextShowKey = "Wex_LastShownSpecialOffer1Prefs";
    private const int VideosUnavailableTag = 0;

    private string? videoUnavailableMessage;

    /// <summary>Due when no next moment is stored, or it has come; one further off than the longer wait counts as that wait.</summary>
    public static bool IsReadyToShowPopup()
    {
        if (StoredMoment.Read(NextShowKey) is not { } next) return true;
        var info = DefaultData.SharedData().rewardedVideoUnlimitedLivesPopupInfo;
        // With waits of 2 and 24 hours this is 86400 seconds, so a moment stored three days ahead,
        // as after the clock was set back, counts as one day. Negative settings count as 0.
        var longest = (int)TimeSpan.FromHours(Math.Max(Math.Max(info.OfferAcceptedHourlyLimit, info.OfficeDeclineHourlyLimit), 0)).TotalSeconds;
        return StoredMoment.SecondsUntil(next, CustomDateTime.Now, longest) == 0;
    }

    public void OnClickClose()
    {
        StoreNextShow(DefaultData.SharedData().rewardedVideoUnlimitedLivesPopupInfo.OfficeDeclineHourlyLimit);
        PopupHideManager.HidePopupWithAnim(Node, () => Node.Destroy());
    }

    public void OnClickWatchRewardedVideo()
    {
        StoreNextShow(DefaultData.SharedData().rewardedVideoUnlimitedLivesPopupInfo.OfferAcceptedHourlyLimit);
        // Copied so that the callback, which uses it after destroying the node, need not read the
        // component's field.
        var message = videoUnavailableMessage;
        PopupHideManager.HidePopupWithAnim(Node, () =>
        {
            Node.Destroy();
            if (!AdController.SharedController().IsRewardedVideoAvailable())
                ZubAlertView.sharedInstance.ShowAlertViewCSAndroid(Localization.Get("Videos unavailable"), message, Localization.Get("OK"), "",
                    VideosUnavailableTag);
            else
                RewardedVideoRequest.Play("one-life-offer", () => InitScript.Instance.AddLife(1));
        });
    }

    protected override void OnCreated() => videoUnavailableMessage = Localization.Get("AdsNotAvailableMessage");

    private static void StoreNextShow(int hours)
    {
        // Five hours stored at 10:00 give 15:00; zero or a negative setting stores the present
        // moment, which makes the offer due again at once.
        StoredMoment.Write(NextShowKey, StoredMoment.Plus(CustomDateTime.Now, TimeSpan.FromHours(Math.Max(hours, 0))));
        Prefs.Save();
    }

    [Template("Popups/SpecialOffer1LifeRV")]
    private static Node Build() => Theme.Popup("SpecialOffer1LifeRV", "SpecialOffer1LifeRV_Title",
            Ui.Row("Offer", Gap.Medium,
                Theme.Icon("Video", "Icons/video", 150),
                Theme.Number("Plus", "+1", 72),
                Theme.Icon("Heart", "Icons/heart", 150)),
            Theme.Body("Description", "SpecialOffer1LifeRV_Message"),
            Theme.Button("Watch", "SpecialOffer1LifeRV_Watch", ButtonKind.Go, 380)
                .OnClick((SpecialOffer1LifeRV offer) => offer.OnClickWatchRewardedVideo()))
        .WithClose((SpecialOffer1LifeRV offer) => offer.OnClickClose())
        .With(new SpecialOffer1LifeRV());
}
