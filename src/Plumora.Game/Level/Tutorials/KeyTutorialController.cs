/*
 * Turns every key tutorial down and runs the callback at once, so callers carry on without
 * waiting.
 */
namespace Plumora.Game.Level;

// PENDING(tutorials)
public static class KeyTutorialController
{
    public static bool CanShowTutorial() => false;

    public static void CheckForAlreadyPlayedStatus(int maxUnlockedLevel, int keyTutorialLevel) { }

    public static void CheckForKeyTutorial(Node parent, Action callback) => callback();
}
