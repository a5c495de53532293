/*
 * Redeems gift codes through the settings as a player would and photographs each answer. Two codes
 * are minted into the player's cloud folder first, then one player types a series of codes while
 * connection and cloud are switched between working and failing. The rows share that player, so
 * what one redeems counts for the next.
 */
namespace Plumora.Playtest;

internal static class GiftCodeScreens
{
    /// <summary>Each answer that a code typed in the settings can get.</summary>
    [Gallery]
    private static void Answers(Studio studio)
    {
        using var player = Player.AtLevel(9);
        // The block closes the tree before any code is typed.
        using (var tree = CloudTree.Open(player.CloudFolder))
        {
            CodeCommand.Mint(tree, "SPRING25", 25);
            CodeCommand.Mint(tree, "SUMMER10", 10);
        }

        var connection = App.Service<Connectivity>();
        var cloud = App.Service<LocalOnlineDatabase>();
        // Order matters: the first row uses up SPRING25, which the third needs to be answered as
        // used. Both switches are set afresh for each row, so the offline state doesn't carry
        // over.
        foreach (var (name, code, offline, failing) in ((string, string, bool, bool)[])[
                     ("gift-code-gems", "SPRING25", false, false),
                     ("gift-code-small-letters", "summer10", false, false),
                     ("gift-code-used", "SPRING25", false, false),
                     ("gift-code-unknown", "NOPE", false, false),
                     ("gift-code-empty", "", false, false),
                     ("gift-code-offline", "SPRING25", true, false),
                     ("gift-code-not-checked", "SPRING25", false, true)])
        {
            (connection.IsReachable, cloud.Outcome) = (!offline, failing ? ServiceOutcome.Failed : ServiceOutcome.Succeeded);
            player.Tap("SettingsButton").WaitFor("Settings/Panel").Tap("Settings/Redeem").WaitFor("PasswordCanvas");
            player.Step().Type(code).Tap("OkButton").WaitUntilGone("PasswordCanvas");
            // Either a reward or a message can come, so the wait ends with whichever is first, and
            // the button to close it is chosen by which one is seen.
            var answer = player.WaitUntil(() => player.Sees("GiftCodeReward/Panel") || player.Sees("MessagePopup/Panel"))
                .Sees("GiftCodeReward/Panel") ? "GiftCodeReward/Panel/Continue" : "MessagePopup/Panel/MainButton";
            // Late enough for the top bar's gem to shine over a reward.
            studio.Take(player.Wait(1.3), name);
            player.Tap(answer).WaitUntilGone(answer);
            // Settings may still be open behind the answer, and is closed so that each row starts
            // from the map.
            if (player.Sees("Settings/Panel")) player.Tap("Settings/CloseButton").WaitUntilGone("Settings/Panel");
        }
    }
}
