namespace Plumora.Game.LiveOps;

/// <summary>The gift boxes' hooks on the core.</summary>
internal static class GiftBoxesFeature
{
    public static Feature Door => new("Gift boxes")
    {
        SettingsReady = static () => InitScript.Instance.giftBoxPopUpManager.OnSettingsReady(),
        Settings = GiftBoxesSettings.LevelUpBlocks,
        Paused = static paused =>
        {
            if (!paused) InitScript.Instance.placeGiftBoxes.OrNull()?.RecountAfterPause();
            InitScript.Instance.giftBoxPopUpManager.CheckSoon();
        },
        Quit = static () => InitScript.Instance.giftBoxPopUpManager.CheckLevelupChallenge(),
        Walk = [GiftBoxesWalk.OpenReachedBox, GiftBoxesWalk.OpenBoxOnMap, WalkStep.Passing(WalkStop.LeavingWin, 20, WakeOnLeavingWin)],
        RunningEvent = static () => InitScript.Instance.placeGiftBoxes.IsLevelUpChallengeStarted() ? "Level Up Challenge" : null,
        SignIn = GiftBoxesSignIn.Steps,
        LevelNode = GiftBoxesLevelNode.Part,
        Scene = GiftBoxesScene.Parts,
        QueuedPopups = [new(GiftBoxPopUpManager.StartPopupTemplate, 130)],
    };

    /// <summary>A level-up challenge that has yet to start starts as the player leaves a won level, once the settings have been read.</summary>
    private static void WakeOnLeavingWin()
    {
        if (DefaultData.SharedData().IsDownloadSuccessful() && !InitScript.Instance.placeGiftBoxes.HasLevelUpChallengeStarted())
            InitScript.Instance.giftBoxPopUpManager.Initialize();
    }
}
