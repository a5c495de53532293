/*
 * Photographs the account picker, the leaderboard, sharing and the friends' scores under a won
 * level. Scenes that need other people write accounts into the player's cloud folder first, and
 * then go through the settings or the won popup as a player would.
 */
namespace Plumora.Playtest;

internal static class OnlineScreens
{
    [Gallery]
    private static void SignInAndLeaderboard(Studio studio)
    {
        using var player = Player.AtLevel(12);
        using (var tree = CloudTree.Open(player.CloudFolder))
        {
            // Accounts are written before the picker is opened, so that they are there when it is
            // filled.
            tree.Account("Hazel");
            tree.Account("Quentin");
        }

        player.Tap("SettingsButton").WaitFor("Settings/Panel").Tap("Settings/Facebook").WaitFor("FacebookPopup/Panel/FacebookButton");
        player.Tap("FacebookPopup/Panel/FacebookButton").WaitFor("AccountPickerSheet");
        studio.Take(player.Wait(0.5), "online-signin-picker");

        // Continue is tapped while no name has been entered. The picker stays open and asks for
        // one, which is why the name field can still be tapped afterwards.
        player.Tap("AccountPickerSheet/Rows/Continue");
        studio.Take(player.Wait(0.2), "online-signin-name-needed");

        player.Tap("AccountPickerSheet/Rows/NameField").Type("Juniper Ashgrove");
        studio.Take(player.Wait(0.2), "online-signin-typed");
        player.Tap("AccountPickerSheet/Rows/Continue").WaitFor("FacebookPopup/Panel/NormalButton").Wait(1);
        // The settings were left open under the popup, so they come back into view without another
        // tap.
        player.Tap("FacebookPopup/Panel/NormalButton").WaitUntilGone("FacebookPopup").WaitFor("Settings/Panel");
        studio.Take(player.Wait(1), "settings-signed-in");
        player.Tap("Settings/Leaderboard").WaitFor("LeaderboardSheet");
        studio.Take(player.Wait(0.5), "online-leaderboard");
    }

    [Gallery]
    private static void LeaderboardSignedOut(Studio studio)
    {
        using var player = Player.AtLevel(12);
        using (var tree = CloudTree.Open(player.CloudFolder))
            tree.Account("Hazel");

        // The Leaderboard button that shows the scores to a signed-in player brings up the account
        // picker here, because nobody has signed in.
        player.Tap("SettingsButton").WaitFor("Settings/Panel").Tap("Settings/Leaderboard").WaitFor("AccountPickerSheet");
        studio.Take(player.Wait(0.5), "online-leaderboard-signin");
    }

    [Gallery]
    private static void Share(Studio studio)
    {
        using var player = Player.AtLevel(12);
        player.Tap("SettingsButton").WaitFor("Settings/Panel").Tap("Settings/Invite").WaitFor("Alert/Message");
        studio.Take(player.Wait(1), "settings-share");
    }

    [Gallery]
    private static void FriendsScores(Studio studio)
    {
        const int Level = 5;
        // A real win with three stars is needed, as the sign-in button being used sits in the
        // scores bar of the won popup.
        using var player = Player.AtLevel(Level).ReplaceLevel(Level, SampleLevels.Gems).EnterLevel(Level).Win(stars: 3).Wait(3);
        player.Tap("MenuComplete/Image/ScoresBar (1)/Plate/FacebookPanel/Button").WaitFor("AccountPickerSheet");
        player.Tap("AccountPickerSheet/Rows/NameField").Type("Quentin").Tap("AccountPickerSheet/Rows/Continue");
        // Waits for the server to report the login, not just for the picker to close, before the
        // success popup is looked for.
        player.WaitUntil(() => ServerController.SharedController().IsLoggedIn());

        // The first sign-in says what it paid; the bar shows once that is answered.
        player.WaitFor("FacebookPopup/Panel/NormalButton").Tap("FacebookPopup/Panel/NormalButton").WaitUntilGone("FacebookPopup");
        studio.Take(player.Wait(2), "online-friends-scores");
    }
}
