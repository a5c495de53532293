/*
 * Listens for the game's start while enabled and looks up the lesson for the current level. If one
 * is due, it shows the black layer, raises the obstacle's cells and opens the popup, whose closing
 * callback undoes both and stores the mark.
 */
namespace Plumora.Game.Level;

/// <summary>Explains each kind of obstacle once, as the level that brings it starts.</summary>
public sealed class InGameBlocksTutorialManager(Node blackLayer, Node canvasGlobal) : Component
{
    private const int ShownMark = 1212;

    private readonly Spotlight spotlight = new();

    public bool IsBlockTutorialActive => blackLayer.Active;

    public static bool IsTutorialShown(ZubBlockType type) => Prefs.GetInt(ShownKey(type)) != 0;

    public static void PersistTutorialShown(ZubBlockType type)
    {
        Prefs.SetInt(ShownKey(type), ShownMark);
        Prefs.Save();
    }

    protected override void OnEnabled() => GameFieldAnim.OnGameStart += CheckForTutorial;

    protected override void OnDisabled() => GameFieldAnim.OnGameStart -= CheckForTutorial;

    private static string ShownKey(ZubBlockType type) => $"ZubInGameBlockTutorialKey{type}";

    private void CheckForTutorial()
    {
        var level = LevelManager.THIS;
        var lesson = InGameBlockTutorialData.All.FirstOrDefault(lesson => lesson.targetLevel == level.currentLevel);
        // The list pattern asks for at least one cell. A level without the obstacle shows nothing
        // and leaves the lesson unmarked.
        if (lesson is null || IsTutorialShown(lesson.blockType) || lesson.CellsOn(level) is not [_, ..] cells)
            return;

        blackLayer.Active = true;
        if (lesson.blockType == ZubBlockType.kUndestroyable)
            spotlight.RaiseFramed(cells);
        else
            spotlight.Raise(cells);

        canvasGlobal.Add(InGameBlocksTutorialPopup.Build(lesson, () =>
        {
            // The mark is written only as the popup closes, so a lesson cut short comes again.
            PersistTutorialShown(lesson.blockType);
            blackLayer.Active = false;
            spotlight.Lower();
            EventLogger.LogTutorialCompleteEvent(level.currentLevel, lesson.Description);
        }));
    }
}
