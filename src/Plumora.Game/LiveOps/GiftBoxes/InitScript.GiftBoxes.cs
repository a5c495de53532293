namespace Plumora.Game.Shell;

// Signing in can bring back progress from another device: the boxes of both level-up challenges keep their distance from the
// player across it, and move on with the map.
public sealed partial class InitScript
{
    private const int GiftBoxCount = 3;

    /// <summary>The level-up challenge's popups and its boxes on the map, the scene objects that the gift boxes bring.</summary>
    public GiftBoxPopUpManager giftBoxPopUpManager = null!;

    public PlaceGiftBoxes placeGiftBoxes = null!;

    /// <summary>Has each gift box note how far ahead of the player it stands, to be moved on by as much afterwards.</summary>
    public void CheckLevelDiffLVLUpChallenge()
    {
        var mini = MiniLevelUpChallenge.SharedController();
        for (var box = 1; box <= GiftBoxCount; box++)
        {
            if (placeGiftBoxes.IsGiftBoxesPlaced) placeGiftBoxes.SetMyLevelDifference(box);
            if (mini.HasMiniLvlUpChallengeStarted()) mini.SetMyLevelDifference(box);
        }
    }

    public void RePositionLevelUpChallengeBoxes()
    {
        if (placeGiftBoxes.IsGiftBoxesPlaced && !placeGiftBoxes.IsPrizeBoxesShifted()) placeGiftBoxes.RePositionGiftBoxes();
    }

    public void RePositionMiniLvlUpChallengeBoxes()
    {
        var mini = MiniLevelUpChallenge.SharedController();
        if (mini.HasMiniLvlUpChallengeStarted() && !mini.IsPrizeBoxesShifted()) mini.RePositionGiftBoxes();
    }
}
