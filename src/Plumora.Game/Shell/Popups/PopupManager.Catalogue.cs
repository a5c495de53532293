/*
 * Pairs popup names with calls that create and remove them on the global canvas, or on the side
 * map's canvas while one is in play. Create destroys an earlier copy of the same name, tells the
 * level kind, and returns the popup already active. Remove destroys direct children of that canvas
 * by name, without a slide-out, and does nothing when there is none. The canvas is chosen anew at
 * each call, so a popup made before a switch between main and side map is not found by a Remove
 * after it.
 */
namespace Plumora.Game.Shell;

// The core's popups, by the name of their template; each feature lists its own beside its code.
public sealed partial class PopupManager
{
    /// <summary>
    /// Creating this one takes more than a name: CreateMenuPlayPopup also moves it beneath the
    /// other popups on the main map.
    /// </summary>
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

    /// <summary>
    /// IsLivesShopActive looks for this same name among the canvas's children, so a change here
    /// must be made there too, or the shop counts as closed. The same holds for "GemsShop" and
    /// "MenuPlay".
    /// </summary>
    public Node CreateLivesShopPopup() => Create("LiveShop");
    public void RemoveLivesShopPopup() => Remove("LiveShop");

    public Node CreateGemsShopPopup() => Create("GemsShop");
    public void RemoveGemsShopPopup() => Remove("GemsShop");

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

    /// <summary>
    /// The first of the three has no number in its template name. As the names differ, creating one
    /// leaves the others standing.
    /// </summary>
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

    /// <summary>
    /// The template name differs from the method's, and it is the template name that Remove
    /// matches.
    /// </summary>
    public Node CreateNotConnectedPopup() => Create("WarningPopup");
    public void RemoveNotConnectedPopup() => Remove("WarningPopup");

    /// <summary>
    /// Comes back on screen with the template's own texts; the caller then sets the message and the
    /// callback through MessagePopup.Init, which shows nothing by itself.
    /// </summary>
    public Node CreateMessagePopup() => Create("MessagePopup");
    public void RemoveMessagePopup() => Remove("MessagePopup");

    /// <summary>
    /// Needs no Remove in normal use: its close button, or DismissPopup, slides it out and destroys
    /// it. The main button only runs the caller's action, which has to dismiss the popup.
    /// </summary>
    public Node CreateGenericInfoPopup() => Create("GenericInfoPopup");

    /// <summary>
    /// Unlike GenericInfoPopup, its main button closes it: the popup slides out, runs the caller's
    /// action and is then destroyed.
    /// </summary>
    public Node CreateGenericInfoCharacterPopup() => Create("GenericInfoCharacterPopup");

    public Node CreateLangugaeSelectPopup() => Create("LanguageSelectPopup");
    public void RemoveLanguageSelectPopupPopup() => Remove("LanguageSelectPopup");
}
