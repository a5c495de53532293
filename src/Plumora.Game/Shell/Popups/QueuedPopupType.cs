namespace Plumora.Game.Shell;

/// <summary>The popups that may greet the player at the start of a session. The settings rank them by these names.</summary>
public enum QueuedPopupType
{
    kFacebookPopup1,
    kFacebookPopup2,
    kFacebookPopup3,
    kSuperSalePopup,
    kLeaderboardPopup,
    kGiftBoxPopup,
    kRatePopup,
    kInviteFriendsPopup,
    kUnlimitedLivesOfferPopup,
    kMiniChallengePopup,
    kPushNotificationPopup,
    kBoosterRefilPopup,
    kBreakSafePopup,
    kUnlimitedLivesSpecialOffer,
    kStarterPackPopup,
}
