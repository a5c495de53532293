namespace Plumora.Driver;

// Opening a full star chest, which holds the way to the next level.
public sealed partial class Player
{
    /// <summary>The node that bears the star chest's tutorial, which its template names.</summary>
    private const string ChestTutorial = "StarChestWonTutorial";

    /// <summary>The star chests opened on the way.</summary>
    public int ChestsOpened { get; private set; }

    /// <summary>The gems that the star chests opened on the way have paid.</summary>
    public int ChestGems { get; private set; }

    /// <summary>The boosters that the star chests opened on the way have paid.</summary>
    public Dictionary<BoostType, int> ChestBoosters { get; } = [];

    /// <summary>A full star chest stops the walk to the next level until it is opened, or, after its lesson, ends it there.</summary>
    [FeaturePart]
    private static WayStep OpenTheFullChest => new([ChestTutorial], static (player, glance) => player.IsChestWaiting(glance),
        static player => player.OpenStarChest());

    private bool IsChestWaiting(Glance glance) => (glance.Sees(ChestTutorial) && Scene.Find<StarChestWonTutorial>() is not null)
        || (StarChestController.SharedController().IsHoldingWalk && Level.gameStatus == GameState.Map && !PopupManager.IsAnyPopupVisible());

    /// <summary>Opens the full star chest from its button on the map and claims its prizes.</summary>
    public Player OpenStarChest()
    {
        var (prize, _) = Read(() => StarChestController.SharedController().PeekPrize());
        Tap("CanvasMap/StarChest").WaitFor("StarChestPopup/GreenButton").Wait(0.5).Tap("StarChestPopup/GreenButton")
            .WaitFor("AwardsPopup/Claim").Wait(1.5).Tap("AwardsPopup/Claim").WaitUntilGone("StarChestPopup");
        ChestsOpened++;
        ChestGems += prize?.gems ?? 0;
        foreach (var booster in prize?.boostersList ?? [])
            ChestBoosters[booster.boostType] = ChestBoosters.GetValueOrDefault(booster.boostType) + booster.boostCount;
        return this;
    }
}
