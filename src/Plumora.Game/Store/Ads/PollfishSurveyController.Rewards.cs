/*
 * Pays a completed survey in two steps. surveyCompleted first runs GrantSurveyReward inside
 * Wallet.Credit, under the id made when the survey started, then calls ShowRewardPopup. Its OK
 * closes the popup and leads to AfterRewardOk, which does what needs the screen: resuming the
 * level, spinning the wheel or refreshing the video button.
 */
namespace Plumora.Game.Store;

// What a finished survey pays, inside its one credit, and the popup that says so with what follows its OK.
public sealed partial class PollfishSurveyController
{
    private static void GrantSurveyReward(SurveyOfferType type)
    {
        // GameOver and PrizeWheel credit nothing here; their reward comes only from AfterRewardOk,
        // once the player presses OK.
        switch (type)
        {
            case SurveyOfferType.RewardedVideo:
                // Overwrites any stored start, so a second survey restarts the day from now
                // instead of adding 24 hours.
                StartDay(RewardedVideoOfferTimePrefs);
                break;
            case SurveyOfferType.RemoveAds:
                InitScript.Instance.AddBoost(BoostType.Bomb, 0, 1);
                InitScript.Instance.AddBoost(BoostType.Random_color, 0, 1);
                StartDay(RemoveAdsOfferTimePrefs);
                break;
            case SurveyOfferType.RefillLives:
                InitScript.Instance.AddLife(1);
                break;
        }
    }

    private static void ShowRewardPopup(SurveyOfferType type)
    {
        var popup = Popups.CreatePollfishSurveyRewardPopup();
        var (title, message, picture) = PopupData(type, pollifishRewardDataList, gameOverRewardAgainstTheClock);
        popup.FindDeep("TitleImage")!.Find<Label>()!.Text = Localization.Get(title) ?? "";
        popup.FindDeep("MessageText")!.Require<Label>().Text = Localization.Get(message) ?? "";
        ShowPicture(popup.FindDeep("RewardImage")!, picture);
        // Only the RemoveAds entry has no picture, so this node takes the image's place for it.
        popup.FindDeep("RemoveAdsReward")?.Active = picture is null;
        var reward = popup.Require<SurveyPopup>();
        reward.Ok = () => reward.Close(() =>
        {
            Popups.RemovePollfishSurveyRewardPopup();
            AfterRewardOk(type);
        });
        SoundController.SharedController().PlaySwishSound();
    }

    private static void AfterRewardOk(SurveyOfferType type)
    {
        switch (type)
        {
            case SurveyOfferType.RewardedVideo:
                // FreeGemsVideoButton listens to this and, a second later, reads the time left
                // from the start stored by the grant.
                Guard.Run(UnlimitedVideosStarted);
                break;
            case SurveyOfferType.GameOver:
                LevelManager.THIS.GoOnFailed();
                break;
            case SurveyOfferType.PrizeWheel:
                Scene.Find<FortuneWheelManager>()?.SpinWheelPurchaseSuccess();
                break;
            case SurveyOfferType.RefillLives:
                ShakeMapHeart();
                SoundController.SharedController().PlayCoinGainSound();
                break;
        }
    }

    /// <summary>Draws the eye to the map's lives counter, where the life just won has landed.</summary>
    private static void ShakeMapHeart()
    {
        // The life is already credited, so without a map on screen only the shake is skipped.
        var map = PopupManager.SharedManager().canvasMapTransform;
        if (map.Exists() && map.FindDeep("TopBar")?.FindDeep("Lives")?.FindDeep("Heart") is { } heart)
            heart.Punch(HeartShakeAmount, HeartShakeSeconds);
    }
}
