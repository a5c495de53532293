/*
 * Shows two messages in turn, the second opened by the first one's callback, and remembers in
 * Prefs that they were shown. The caller's callback goes to the second message, or runs at once
 * when the tutorial was played before, so callers can rely on it to release their buttons.
 */
namespace Plumora.Game.LiveOps;

/// <summary>Explains the treasure hunt's keys, once, in two messages on the pre-level popup.</summary>
public static class KeyTutorialController
{
    private const string PlayedKey = "Zub_Key_Tutorial_Activation";
    private const int PlayedMark = 1212;

    public static bool IsKeyTutorialPlayed() => Prefs.GetInt(PlayedKey) != 0;

    public static bool CanShowTutorial() => !IsKeyTutorialPlayed();

    public static void PlayedKeyTutorial()
    {
        Prefs.SetInt(PlayedKey, PlayedMark);
        Prefs.Save();
    }

    /// <summary>A player who is already past the tutorial's level never sees it.</summary>
    public static void CheckForAlreadyPlayedStatus(int maxUnlockedLevel, int keyTutorialLevel)
    {
        if (keyTutorialLevel < maxUnlockedLevel && CanShowTutorial())
            PlayedKeyTutorial();
    }

    public static void CheckForKeyTutorial(Node parent, Action callback)
    {
        if (IsKeyTutorialPlayed())
        {
            callback();
            return;
        }

        // Stored before the first message opens, so a second call meanwhile shows nothing, and
        // leaving the game halfway doesn't bring the tutorial back.
        PlayedKeyTutorial();
        ShowTutorial("KeyTutorial1Str", "Next", parent, () => ShowTutorial("KeyTutorial2Str", "Ok", parent, callback));
    }

    private static void ShowTutorial(string textKey, string buttonKey, Node parent, Action callback)
    {
        // A text from the settings wins; a null or empty one falls back to the localized text.
        var message = DefaultData.SharedData().GetBasicTutorialText(textKey) is { Length: > 0 } text
            ? text
            : Localization.Get($"BasicTutorialTexts_{textKey}");
        message = message is null ? null : TreasureHuntKeysController.WithKeyNumbers(message, LevelManager.THIS.currentLevel);
        var popup = PopupManager.SharedManager().CreateGenericInfoCharacterPopup();
        popup.Require<GenericInfoCharacterPopup>().Init(message, Localization.Get(buttonKey), callback);
        popup.SetParent(parent);
    }
}
