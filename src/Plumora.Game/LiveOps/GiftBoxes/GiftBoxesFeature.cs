namespace Plumora.Game.LiveOps;

/// <summary>The gift boxes' hooks on the core.</summary>
internal static class GiftBoxesFeature
{
    public static Feature Door => new("Gift boxes")
    {
        SettingsReady = static () => InitScript.Instance.giftBoxPopUpManager.OnSettingsReady(),
        Settings = GiftBoxesSettings.LevelUpBlocks,
        Paused = static _ => InitScript.Instance.giftBoxPopUpManager.CheckSoon(),
        Quit = static () => InitScript.Instance.giftBoxPopUpManager.CheckLevelupChallenge(),
        Walk = [GiftBoxesWalk.OpenReachedBox, GiftBoxesWalk.OpenBoxOnMap],
        RunningEvent = static () => InitScript.Instance.placeGiftBoxes.IsLevelUpChallengeStarted() ? "Level Up Challenge" : null,
        SignIn = GiftBoxesSignIn.Steps,
        LevelNode = GiftBoxesLevelNode.Part,
        Scene = GiftBoxesScene.Parts,
        QueuedPopups = [new(GiftBoxPopUpManager.StartPopupTemplate, 130)],
    };
}
