namespace Plumora.Game.LiveOps;

/// <summary>
/// How the level-up challenges catch up with a sign-in that brings the player's progress from another device. Both challenges'
/// boxes are handled here together, box by box, as the game has always done it.
/// </summary>
internal static class GiftBoxesSignIn
{
    private const int GiftBoxCount = 3;

    public static IReadOnlyList<SignInStep> Steps { get; } =
    [
        new(SignInStop.Began, 0, static _ => InitScript.Instance.CheckLevelDiffLVLUpChallenge()),
        new(SignInStop.MapUpdated, 20, static _ => StartIfDue()),
        new(SignInStop.MapArrived, 0, static _ => MoveBoxes()),
        new(SignInStop.BackOnMap, 0, static _ => StartBackOnMap()),
    ];

    /// <summary>A sign-in from the map starts the weekly challenge that the settings hold, unless it runs already.</summary>
    private static void StartIfDue()
    {
        var game = InitScript.Instance;
        if (!InitScript.IsFBLoginFromGame && DefaultData.SharedData().IsDownloadSuccessful() && !game.placeGiftBoxes.IsLevelUpChallengeStarted())
            game.giftBoxPopUpManager.Initialize();
    }

    private static void MoveBoxes()
    {
        var game = InitScript.Instance;
        game.RePositionLevelUpChallengeBoxes();
        game.RePositionMiniLvlUpChallengeBoxes();
    }

    /// <summary>Back from a level that the player signed in from: a challenge that had not started starts, its boxes placed afresh.</summary>
    private static void StartBackOnMap()
    {
        var (game, mini) = (InitScript.Instance, MiniLevelUpChallenge.SharedController());
        if (!game.placeGiftBoxes.IsLevelUpChallengeStarted())
        {
            game.giftBoxPopUpManager.Initialize();
            for (var box = 1; box <= GiftBoxCount; box++) game.placeGiftBoxes.SetMyLevelDifference(box);
        }

        if (!mini.HasMiniLvlUpChallengeStarted())
        {
            mini.OnDataDownloadCompleted();
            for (var box = 1; box <= GiftBoxCount; box++) mini.SetMyLevelDifference(box);
        }
    }
}
