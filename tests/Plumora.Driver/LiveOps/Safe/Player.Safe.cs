namespace Plumora.Driver;

// The gem safe as a player on the way meets it.
public sealed partial class Player
{
    /// <summary>The safe's lesson, which shows where the won gems go, comes before the welcome gift.</summary>
    [FeaturePart]
    private static LessonBeforeTheGift SafeLesson => new("BreakTheSafeGemTutorial/OkButton");
}
