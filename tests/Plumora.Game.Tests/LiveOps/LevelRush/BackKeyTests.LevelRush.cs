namespace Plumora.Game.Tests.Shell;

public sealed partial class BackKeyTests
{
    [FeaturePart]
    private static FeatureCloses LevelRushCloses => new(new()
    {
        ["level rush"] = (() => Player.AtLevel(5).Tap("LeftSide/LevelRush").WaitFor("LevelRushPopup"), "LevelRushPopup", null),
    });
}
