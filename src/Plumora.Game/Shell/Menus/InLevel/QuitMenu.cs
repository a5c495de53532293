namespace Plumora.Game.Shell;

/// <summary>"QuitPopup": asks before a level, and the life spent on it, is given up.</summary>
internal sealed class QuitMenu : Menu
{
    protected override bool IsDestroyedOnClose => true;

    public void Quit()
    {
        Click();
        if (!IsHuntLevel) Game.didQuitLevel = true;
        SlideOut(() =>
        {
            CloseInGameMenu();
            if (IsHuntLevel)
            {
                ReturnToHuntMap();
                return;
            }

            Game.gameStatus = GameState.GameOver;
            CloseForFlow(slide: false);
        });
    }

    public void KeepPlaying()
    {
        Click();

        // Otherwise a later loss on this level would count as a quit.
        LevelManager.hasUserQuitGame = false;
        SlideOut(() =>
        {
            CloseInGameMenu();
            CloseForFlow(slide: false);
            GUIEvents.Resume();
        });
    }

    private static void CloseInGameMenu()
    {
        var menu = GUIEvents.OfLevel;
        menu?.EnableTouchMenuButtons();
        menu?.ForceCloseInGameMenu();
    }

    private void ReturnToHuntMap()
    {
        Game.gameStatus = GameState.Map;
        Hunt.IsChallengeLevelCompleted = false;
        Hunt.EnableMiniChallengeMap();
        Node.Destroy();
    }
}
