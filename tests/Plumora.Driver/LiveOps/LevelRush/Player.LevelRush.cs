namespace Plumora.Driver;

// Level rush as a player on the way meets it.
public sealed partial class Player
{
    private const string LevelRushIntroducedKey = "lrpsp!^@$%()%$#@!";

    /// <summary>Someone who has won levels has been told about level rush, which introduces itself after the first walk.</summary>
    [FeaturePart]
    private static ReturningPlayer ToldAboutLevelRush => new(static level =>
    {
        if (level > 2) Prefs.SetInt(LevelRushIntroducedKey, 1);
    });

    [FeaturePart]
    private static PopupLesson LevelRushIntroduced => new("LevelRushPopup/Next");
}
