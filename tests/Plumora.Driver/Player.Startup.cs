namespace Plumora.Driver;

public sealed partial class Player
{
    /// <summary>Launches the game as someone who has been through the first start, and waits for the play scene.</summary>
    /// <param name="setUp">Runs before the first scene, for instance to store progress.</param>
    public static Player Returning(PlayerOptions? options = null, Action? setUp = null) =>
        Start(options, (Action)MarkFirstStartDone + AnswerAccountQuestions + setUp).WaitForGame();

    /// <summary>Stores what the first start stores. Pass it to <see cref="Start"/> or <see cref="Launch"/>.</summary>
    public static void MarkFirstStartDone()
    {
        Prefs.SetInt(LanguageSelectScene.LanguagePopupShownOnStart, 1);
        Prefs.SetInt(CheckDirectGamePlay.TermsOfUsePrefs, 1);
        Prefs.SetInt(CheckDirectGamePlay.backStoryPrefs, 1);
        Prefs.Save();
    }

    /// <summary>Clicks from the language scene through the terms and the back story into the play scene.</summary>
    public Player GoThroughFirstStart() =>
        Tap("LanguageSelectPopup/OkayButton")
            .Tap("CustomAlertView/Accept")
            .Tap("BackStoryBackground/LetsGo")
            .WaitForGame();

    /// <summary>Waits until the play scene is up and its covers are off.</summary>
    public Player WaitForGame() =>
        WaitUntil(() => Scene.Name == PlayScene, what: "the play scene")
            .WaitUntilGone("CanvasLoading/Loading").WaitUntilGone("LoadingScreenOnFirstLevel");
}
