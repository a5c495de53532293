/*
 * Photographs signing in to the online service and the offers that lead to it: from the settings,
 * at start-up, after a lost level and under a won one. It also covers the notices, the invitation,
 * the gem records and friends on the map. A sign-in goes through the same path each time, from a
 * connect button to the account picker, a typed name and the popup that reports success. Scenes
 * wait for a popup to appear or be gone before they tap on, because the next tap relies on it.
 */
namespace Plumora.Playtest;

internal static class OnlineConnectScreens
{
    [Gallery]
    private static void ConnectFromSettings(Studio studio)
    {
        using var player = Player.AtLevel(12);
        player.Tap("SettingsButton").WaitFor("Settings/Panel").Tap("Settings/Facebook").WaitFor("FacebookPopup/Panel");
        studio.Take(player.Wait(1), "online-connect-offer");

        // Cancelling the picker counts as a failed sign-in. The popup returns with its connect
        // button, so the same popup serves for the second, successful try.
        player.Tap("FacebookPopup/Panel/FacebookButton").WaitFor("AccountPickerSheet");
        player.Tap("AccountPickerSheet/Rows/Cancel").WaitFor("FacebookPopup/Panel/FacebookButton");
        studio.Take(player.Wait(1), "online-connect-failed");

        player.Tap("FacebookPopup/Panel/FacebookButton").WaitFor("AccountPickerSheet");
        player.Tap("AccountPickerSheet/Rows/NameField").Type("Quentin").Tap("AccountPickerSheet/Rows/Continue");
        player.WaitFor("FacebookPopup/Panel/NormalButton");
        studio.Take(player.Wait(1), "online-connect-success");
    }

    [Gallery]
    private static void Offers(Studio studio)
    {
        // ForgetAccountAnswers is given as the setup so that earlier answers do not keep the
        // offers from being shown.
        using var player = Player.AtLevel(12, Player.ForgetAccountAnswers);
        InitScript.Instance.CallFBLogin();
        studio.Take(player.WaitFor("FacebookPopup3/Panel").Wait(1), "online-offer-free-gems");
        player.Tap("FacebookPopup3/Panel/CloseButton").WaitUntilGone("FacebookPopup3").Wait(1);

        // The question and the other offer are the start-up queue's, which asks before it offers.
        InitScript.CheckToShowFacebookPopupPermission(_ => { });
        studio.Take(player.WaitFor("FacebookAccountNotifPopup/Panel").Wait(1), "online-offer-account-question");
        // The question is answered with yes and has to be gone before the second offer is created
        // over the map.
        player.Tap("FacebookAccountNotifPopup/Panel/Buttons/YesButton").WaitUntilGone("FacebookAccountNotifPopup");
        PopupManager.SharedManager().CreateFacebookPopup2();
        studio.Take(player.WaitFor("FacebookPopup2/Panel").Wait(1), "online-offer-plus-gems");
    }

    [Gallery]
    private static void OfferAfterALostLevel(Studio studio)
    {
        const int Level = 5;
        using var player = Player.AtLevel(Level, Player.ForgetAccountAnswers).ReplaceLevel(Level, SampleLevels.Gems).EnterLevel(Level).Lose();
        player.WaitFor("PreFailed/GiveUp").Tap("PreFailed/GiveUp");
        // The account question may or may not come before the offer. It gets up to three seconds
        // to appear and is answered if it does; otherwise the scene goes straight on to the offer.
        if (player.TryWaitUntil(() => player.Sees("FacebookAccountNotifPopup/Panel"), 3))
            player.Tap("FacebookAccountNotifPopup/Panel/Buttons/YesButton");
        studio.Take(player.WaitFor("FacebookPopupOnLvLFailed/Panel").Wait(1), "online-offer-level-failed");
    }

    /// <summary>The first sign-in under a won level says what it paid; signed out again, the map's button promises no more gems.</summary>
    [Gallery]
    private static void SignInUnderAWonLevel(Studio studio)
    {
        const int Level = 5;
        using var player = Player.AtLevel(Level).ReplaceLevel(Level, SampleLevels.Gems).EnterLevel(Level).Win();
        // The extra pause lets the won popup settle before its sign-in button is tapped.
        player.WaitFor("MenuComplete/FacebookPanel/Button").Wait(1.5).Tap("MenuComplete/FacebookPanel/Button").WaitFor("AccountPickerSheet");
        player.Tap("AccountPickerSheet/Rows/NameField").Type("Quentin").Tap("AccountPickerSheet/Rows/Continue");
        studio.Take(player.WaitFor("FacebookPopup/Panel/NormalButton").Wait(1), "online-connect-won-level");


        // A second player has the sign-in reward credited in its setup without ever signing in.
        // That gives the state of someone who was paid and has signed out again.
        using var paid = Player.AtLevel(12, static () => Wallet.Credit(FacebookPopup.RewardGrant, static () => { }));
        studio.Take(paid.Wait(2), "online-map-signed-out-after-reward");
    }

    [Gallery]
    private static void Notices(Studio studio)
    {
        using var player = Player.AtLevel(12, Player.ForgetAccountAnswers);
        PopupManager.SharedManager().CreateFBLoginFailedPopup();
        studio.Take(player.WaitFor("FBLoginFailed/Panel").Wait(1), "online-login-timed-out");
        player.Tap("FBLoginFailed/Panel/NextButton").WaitUntilGone("FBLoginFailed");

        // The current level is raised to the least one at which the leaderboard starts, before its
        // popup is asked for.
        LevelManager.THIS.currentLevel = DefaultData.SharedData().MinLevelToInitGoogleLeaderboard;
        LevelManager.THIS.ShowLeaderboardNotifPopup(_ => { });
        studio.Take(player.WaitFor("LeaderboardAccountNotifPopup/Panel").Wait(1), "online-leaderboard-join");
    }

    [Gallery]
    private static void InviteAndRecords(Studio studio)
    {
        using var player = Player.AtLevel(12);
        // The records go into the player's cloud folder before the sign-in, and the tree is closed
        // by the end of the block, before the player goes on.
        using (var tree = CloudTree.Open(player.CloudFolder))
        {
            tree.Write(["GemsData", "f3a91c"], System.Text.Json.Nodes.JsonNode.Parse("""{"username":"Hazel","currentGems":900}"""));
            tree.Write(["GemsData", "0be7d2"], System.Text.Json.Nodes.JsonNode.Parse("""{"username":"Otto","currentGems":50}"""));
            tree.Write(["GemsData", "9c41aa"], System.Text.Json.Nodes.JsonNode.Parse("""{"username":"Mira","currentGems":300}"""));
        }

        player.Tap("SettingsButton").WaitFor("Settings/Panel").Tap("Settings/Facebook").WaitFor("FacebookPopup/Panel/FacebookButton");
        player.Tap("FacebookPopup/Panel/FacebookButton").WaitFor("AccountPickerSheet");
        player.Tap("AccountPickerSheet/Rows/NameField").Type("Quentin").Tap("AccountPickerSheet/Rows/Continue");
        // The success popup and the settings are both closed, so that the invitation opens over a
        // clear map.
        player.WaitFor("FacebookPopup/Panel/NormalButton").Wait(1).Tap("FacebookPopup/Panel/NormalButton").WaitUntilGone("FacebookPopup")
            .WaitFor("Settings/Panel").Wait(1).Tap("Settings/CloseButton").WaitUntilGone("Settings");

        PopupManager.SharedManager().CreateInvitePopup();
        studio.Take(player.WaitFor("InviteFriendsPopup/Panel").Wait(1.5), "online-invite-friends");
        player.Tap("InviteFriendsPopup/Panel/CloseButton").WaitUntilGone("InviteFriendsPopup");

        // The records sheet is called up through the cheats, not through a button.
        AllInOneCheats.ShowUserGemsInfo();
        studio.Take(player.WaitFor("UserGemsInfo(Clone)/Panel").Wait(1), "online-gem-records");
    }

    [Gallery]
    private static void FriendsOnTheMap(Studio studio)
    {
        // The first player signs in before the second one starts, so that her account is already
        // in the cloud when his friends are fetched. Both stay open until the method ends.
        using var ann = Player.AtLevel(9);
        SignIn(ann, "Ann");
        // Sharing the first player's cloud folder is what lets the two accounts find each other.
        using var ben = Player.AtLevel(6, options: PlayerOptions.Default with { CloudFolder = ann.CloudFolder });
        SignIn(ben, "Ben");
        // The fetched flag speaks for the data alone; the two seconds after it give the map time
        // to show the friends.
        ben.WaitUntil(() => ServerController.SharedController().IsFriendsDataFetched()).Wait(2);
        studio.Take(ben, "online-friends-on-map");
    }

    /// <summary>
    /// Signs a player in through the settings under the given name and closes both popups, leaving
    /// the map clear. The player must be on the map and signed out, since the path waits for the
    /// connect button.
    /// </summary>
    private static void SignIn(Player player, string name)
    {
        player.Tap("SettingsButton").WaitFor("Settings/Panel").Tap("Settings/Facebook").WaitFor("FacebookPopup/Panel/FacebookButton");
        player.Tap("FacebookPopup/Panel/FacebookButton").WaitFor("AccountPickerSheet");
        player.Tap("AccountPickerSheet/Rows/NameField").Type(name).Tap("AccountPickerSheet/Rows/Continue");
        player.WaitFor("FacebookPopup/Panel/NormalButton").Wait(1).Tap("FacebookPopup/Panel/NormalButton").WaitUntilGone("FacebookPopup")
            .WaitFor("Settings/Panel").Wait(1).Tap("Settings/CloseButton").WaitUntilGone("Settings");
    }
}
