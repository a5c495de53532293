namespace Plumora.Playtest;

internal static partial class Prizes
{
    [FeaturePart]
    private static Prize TreasureHuntChest => new("treasure-hunt chest", 9, player => OpenHuntChest(player.OpenHuntMap().WinHuntLevel()))
    {
        Make = options => Player.InHunt(10, options: options),

        // Killed once the win's stars were stored, the hunt map walks on to the chest and brings its popup back; killed
        // before, it offers the last level again.
        Reclaim = player =>
        {
            player.OpenHuntMap().WaitUntil(() => player.Sees("ChallengeWonPopup") || player.Sees("MenuPlay"), 10, "the chest or the last level");
            OpenHuntChest(player.Sees("MenuPlay") ? player.WinHuntLevel() : player);
        },
    };

    private static Player OpenHuntChest(Player player) => player.WaitFor("ChallengeWonPopup").Wait(1).Tap("ChallengeWonPopup/Open").Wait(1)
        .Tap("ChallengeWonPopup/Claim").WaitFor("ChallengeCongratsPopup").Wait(1);
}
