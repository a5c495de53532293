namespace Plumora.Game.Shell;

// Every popup of the game, by the name of its template.
public sealed partial class PopupManager
{
    public void RemoveMenuPlayPopup() => Remove("MenuPlay");

    public Node CreateMenuCompletePopup() => Create("MenuComplete");
    public void RemoveMenuCompletePopup() => Remove("MenuComplete");

    public Node CreateMenuFailedPopup() => Create("MenuFailed");
    public void RemoveMenuFailedPopup() => Remove("MenuFailed");

    public Node CreatePreFailedPopup() => Create("PreFailed");
    public void RemovePreFailedPopup() => Remove("PreFailed");

    public Node CreateQuitPopup() => Create("QuitPopup");
    public void RemoveQuitPopup() => Remove("QuitPopup");

    public Node CreateSettingsPopup() => Create("Settings");
    public void RemoveSettingsPopup() => Remove("Settings");

    public Node CreateLoadingPopup() => Create("LoadingPopup");
    public void RemoveLoadingPopup() => Remove("LoadingPopup");

    public Node CreateTutorialPausePopup() => Create("TutorialPause");
    public void RemoveTutorialPausePopup() => Remove("TutorialPause");

    public Node CreateTimerPopup() => Create("TimerTutorial");
    public void RemoveTimerPopup() => Remove("TimerTutorial");

    public Node CreateRewardPopup() => Create("Reward");
    public void RemoveRewardPopup() => Remove("Reward");

    public Node CreateBoostShopPopup() => Create("BoostShop");
    public void RemoveBoostShopPopup() => Remove("BoostShop");

    public Node CreateBoostInfoPopup() => Create("BoostInfo");
    public void RemoveBoostInfoPopup() => Remove("BoostInfo");

    public Node CreateLivesShopPopup() => Create("LiveShop");
    public void RemoveLivesShopPopup() => Remove("LiveShop");

    public Node CreateGemsShopPopup() => Create("GemsShop");
    public void RemoveGemsShopPopup() => Remove("GemsShop");

    public Node CreateGemStorePopup() => Create("GemsStore");
    public void RemoveGemStorePopup() => Remove("GemsStore");

    public Node CreateIAPBonusPopup() => Create("IAPBonusPopup");
    public void ReamoveIAPBonusPopup() => Remove("IAPBonusPopup");

    public Node CreatePollfishOfferPopup() => Create("PollfishSurveyOfferPopup");
    public void RemovePollfishOfferPopup() => Remove("PollfishSurveyOfferPopup");

    public Node CreatePollfishSurveyRewardPopup() => Create("PollfishSurveyRewardPopup");
    public void RemovePollfishSurveyRewardPopup() => Remove("PollfishSurveyRewardPopup");

    public Node CreateNoAdsInfoPopup() => Create("NoAdsInfoPopup");

    public Node CreateSpecialVideoBonusPopup() => Create("SpecialVideoBonusPopup");

    public Node CreateSpecialOfferUnlimitedLivesPopup() => Create("SpecialOfferUmlimitedLives");
    public void RemoveSpecialOfferUnlimtedLives() => Remove("SpecialOfferUmlimitedLives");

    public Node CreateSpecialOffer1LifeRewardedVideo() => Create("SpecialOffer1LifeRV");
    public void RemoveSpecialOffer1LifeRewardedVideo() => Remove("SpecialOffer1LifeRV");

    public Node CreateStarterPackOfferPopup() => Create("StarterPackOfferPopup");
    public void RemoveStarterPackOfferPopup() => Remove("StarterPackOfferPopup");

    public Node CreateStarterPackOfferAlertPopup() => Create("StarterPackAlertPopup");
    public void RemoveStarterPackOfferAlertPopup() => Remove("StarterPackAlertPopup");

    public Node CreateStarterPackPopup2() => Create("StarterPackPopup2");

    public Node CreateDailyBonusPopup() => Create("DailyBonusPopup");

    public Node CreateDailyBonusTutorialPopup() => Create("DailyBonusTutorialPopup");

    public Node CreateLuckySpinPopup() => Create("LuckySpinPopup");

    public Node CreateSpinWheelPopup() => Create("SpinWheelPopUp");
    public void RemoveSpinWheelPopup() => Remove("SpinWheelPopUp");

    public Node CreatePrizeWheelDoublerPopup() => Create("PrizeWheelDoublerPopup");

    public Node CreateStarTournamentLeaderboard() => Create("StarTournamentLeaderboard");

    public Node CreateNotEligibleForStarsPopUp() => Create("NotEligibleForStarsPopUp");

    public Node CreateStarChestPopup() => Create("StarChestPopup");
    public void RemoveStarChestPopup() => Remove("StarChestPopup");

    public Node CreateStarChestAwardsPopup() => Create("StarChestAwardsPopup");
    public void RemoveStarChestAwardsPopup() => Remove("StarChestAwardsPopup");

    public Node CreateStarChestWonTutorial() => Create("StarChestWonTutorial", canvasMapTransform);
    public void RemoveStarChestWonTutorial() => Remove("StarChestWonTutorial", canvasMapTransform);

    public Node CreateBreakSafePopup() => Create("BreakSafePopup");
    public void RemoveBreakSafePopup() => Remove("BreakSafePopup");

    public Node CreateBreakTheSafeTutorial() => Create("BreakTheSafeGemTutorial", canvasMapTransform);
    public void RemoveBreakTheSafeTutorial() => Remove("BreakTheSafeGemTutorial", canvasMapTransform);

    public Node CreateLevelRushPopup() => Create("LevelRushPopup");
    public void RemoveLevelRushPopup() => Remove("LevelRushPopup");

    public Node CreateAwardPrizeAt50PercentLevelRushPopup() => Create("AwardsPopup50Per");
    public void RemoveAwardPrizeAt50PercentLevelRushPopup() => Remove("AwardsPopup50Per");

    public Node CreateAwardPrizeAt100PercentLevelRushPopup() => Create("AwardGemsBoosterPopup");
    public void RemoveAwardPrizeAt100PercentLevelRushPopup() => Remove("AwardGemsBoosterPopup");

    public Node CreateLiveEventsPopup() => Create("LiveEvents");
    public void RemoveLiveEventsPopup() => Remove("LiveEvents");

    public Node CreateLiveEventsInfoPopup() => Create("LiveEventsInfoPopup");
    public void RemoveLiveEventsInfoPopup() => Remove("LiveEventsInfoPopup");

    public Node CreateLiveEventsTutorialPopup() => Create("LiveEventsTutorial", canvasMapTransform);
    public void RemoveLiveEventsTutorialPopup() => Remove("LiveEventsTutorial", canvasMapTransform);

    public Node CreateMiniChallengeInfoPopup() => Create("ChallengeInfoPopup");
    public void RemoveMiniChallengeInfoPopup() => Remove("ChallengeInfoPopup");

    public Node CreateMiniChallengeWonPopup() => Create("ChallengeWonPopup", canvasMiniChallengeTransfrom);
    public void RemoveMiniChallengeWOnPopup() => Remove("ChallengeWonPopup", canvasMiniChallengeTransfrom);

    public Node CreateMiniChallengePrizesPopup() => Create("ChallengePrizesPopup", canvasMiniChallengeTransfrom);
    public void RemoveMiniChallengePrizesPopup() => Remove("ChallengePrizesPopup", canvasMiniChallengeTransfrom);

    public Node CreateMiniChallengeCongratsPopup() => Create("ChallengeCongratsPopup", canvasMiniChallengeTransfrom);
    public void RemoveMiniChallengeCongratsPopup() => Remove("ChallengeCongratsPopup", canvasMiniChallengeTransfrom);

    public Node CreateTreasureMapLockPopup() => Create("TreasureMapLockPopup");
    public void RemoveTreasureMapLockPopup() => Remove("TreasureMapLockPopup");

    public Node CreateTreasureMapUnloclkPopup() => Create("TreasureMapUnloclkPopup");
    public void RemoveTreasureMapUnloclkPopup() => Remove("TreasureMapUnloclkPopup");

    public Node CreateTreasureHuntTutorial() => Create("TreasureHuntTutorial", canvasMapTransform);
    public void RemoveTreasureHuntTutorial() => Remove("TreasureHuntTutorial", canvasMapTransform);

    public Node CreateNewMapInfoPopup() => Create("NewMapInfoPopup");
    public void RemoveNewMapInfoPopup() => Remove("NewMapInfoPopup");

    public Node CreateMoreToExplorePopup() => Create("MoreToExplorePopup");
    public void RemoveMoreToExplorePopup() => Remove("MoreToExplorePopup");

    public Node CreateMapCompletedCeleberations() => Create("MapCompletedCeleberations");
    public void RemoveMapCompletedCeleberations() => Remove("MapCompletedCeleberations");

    public Node CreateMapCompletionPopup() => Create("MapCompletionPopup");
    public void RemoveMapCompletionPopup() => Remove("MapCompletionPopup");

    public Node CreateMapCompletionAwardsPopup() => Create("MapCompletionAwardsPopup");
    public void RemoveMapCompletionAwardsPopup() => Remove("MapCompletionAwardsPopup");

    public Node CreateMapCompletionInfoPopup() => Create("MapCompletionInfoPopup");
    public void RemoveMapCompletionInfoPopup() => Remove("MapCompletionInfoPopup");

    public Node CreateDirectionChangeInfoPopup() => Create("DirectionChangeInfoPopup");
    public void RemoveDirectionChangeInfoPopup() => Remove("DirectionChangeInfoPopup");

    public Node CreateDirectionChangeAlertPopup() => Create("DirectionChangeAlertPopup");
    public void RemoveDirectionChangeAlertPopup() => Remove("DirectionChangeAlertPopup");

    public Node CreateFacebookPopup1() => Create("FacebookPopup");
    public void RemoveFacebookPopup1() => Remove("FacebookPopup");

    public Node CreateFacebookPopup2() => Create("FacebookPopup2");
    public void RemoveFacebookPopup2() => Remove("FacebookPopup2");

    public Node CreateFacebookPopup3() => Create("FacebookPopup3");
    public void RemoveFacebookPopup3() => Remove("FacebookPopup3");

    public Node CreateFBPopupOnLvLFailed() => Create("FacebookPopupOnLvLFailed");
    public void RemoveFBPopupOnLvLFailed() => Remove("FacebookPopupOnLvLFailed");

    public Node CreateFacebookAccountNotifPopup() => Create("FacebookAccountNotifPopup");
    public void RemoveFacebookAccountNotifPopupl() => Remove("FacebookAccountNotifPopup");

    public Node CreateFBLoginFailedPopup() => Create("FBLoginFailed");
    public void RemoveFBoginFailedPopup() => Remove("FBLoginFailed");

    public Node CreateLeaderboardAccountNotifPopup() => Create("LeaderboardAccountNotifPopup");
    public void RemoveLeaderboardAccountNotifPopupl() => Remove("LeaderboardAccountNotifPopup");

    public Node CreateFriendBeatenPopup() => Create("FriendBeatenPopup");

    public Node CreateInvitePopup() => Create("InviteFriendsPopup");
    public void RemoveInvitePopup() => Remove("InviteFriendsPopup");

    public Node CreateRateAppReviewRewardPopup() => Create("RateAppReviewRewardPopup");
    public void RemoveRateAppReviewRewardPopup() => Remove("RateAppReviewRewardPopup");

    public Node CreatePushNotificationPopup() => Create("PushNotificationPopup");

    public Node CreateNotConnectedPopup() => Create("WarningPopup");
    public void RemoveNotConnectedPopup() => Remove("WarningPopup");

    public Node CreateMessagePopup() => Create("MessagePopup");
    public void RemoveMessagePopup() => Remove("MessagePopup");

    public Node CreateGenericInfoPopup() => Create("GenericInfoPopup");

    public Node CreateGenericInfoCharacterPopup() => Create("GenericInfoCharacterPopup");

    public Node CreateLangugaeSelectPopup() => Create("LanguageSelectPopup");
    public void RemoveLanguageSelectPopupPopup() => Remove("LanguageSelectPopup");
}
