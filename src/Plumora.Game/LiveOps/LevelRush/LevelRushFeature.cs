/*
 * Gathers the level rush's callbacks and interface parts into one Feature value for the core. Its
 * Managers hook adds a new LevelRushController to the scene, and the lambdas look up the shared
 * controller only when they are invoked, so reading Door needs no controller yet.
 */
namespace Plumora.Game.LiveOps;

/// <summary>The level rush's hooks on the core.</summary>
internal static class LevelRushFeature
{
    /// <summary>
    /// The property has no backing field, so each read builds a new Feature with new lists.
    /// </summary>
    public static Feature Door => new("Level rush")
    {
        SettingsReady = static () => LevelRushController.SharedInstance().OnSettingsReady(),
        Settings = LevelRushSettings.Blocks,
        Paused = static paused => LevelRushController.SharedInstance().OnApplicationPause(paused),
        Quit = static () => LevelRushController.SharedInstance().OnApplicationQuit(),
        Scene = [new(SceneStage.Managers, 60, static scene => scene.Managers.Add(new LevelRushController()))],
        Walk = [LevelRushWalk.IntroduceLevelRush],
        WinPopup = LevelRushWinPopup.Part,
        MapIcons = [MapLevelIconPlacer.LevelRushIcon],
        Button = new(LeftSideUIEnum.LevelRush, static () => SideButtons.Button(LeftSideUIEnum.LevelRush, "Icons/clock")),
        SignIn = [new(SignInStop.LevelFound, 0, static level => InitScript.Instance.CheckLevelRushEventStatus(level))],
        EventRow = new("LiveEvent_RushName", static () => LevelRushController.SharedInstance().IsLevelRushActive(), LevelRushController.GetTimer),
    };
}
