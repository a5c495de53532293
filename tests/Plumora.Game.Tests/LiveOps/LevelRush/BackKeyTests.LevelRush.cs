/*
 * Adds level rush's popups to the back-key tests, each entry pairing the steps that open a popup
 * with its node path.
 */
namespace Plumora.Game.Tests.Shell;

public sealed partial class BackKeyTests
{
    [FeaturePart]
    private static FeatureCloses LevelRushCloses => new(new()
    {
        ["level rush"] = (() => Player.AtLevel(5).Tap("LeftSide/LevelRush").WaitFor("LevelRushPopup"), "LevelRushPopup", null),
    });

    /// <summary>
    /// The goal's panel is a child of LevelRushPopup, so its full path tells it from the rush
    /// beneath.
    /// </summary>
    [FeaturePart]
    private static FeatureLayers LevelRushLayers => new(new()
    {
        ["the rush's goal over the rush"] = (() => Player.AtLevel(5).Tap("LeftSide/LevelRush").WaitFor("LevelRushPopup/Next").Wait(1)
            .Tap("LevelRushPopup/InfoButton").WaitFor("LevelRushPopup/LevelRushInfoPopup/GotIt"), "LevelRushPopup/LevelRushInfoPopup",
            "LevelRushPopup/Next"),
    });
}
