namespace Plumora.Game.Shell;

/// <summary>"QuitPopup": asks before a level, and the life spent on it, is given up.</summary>
internal sealed class QuitMenu : Menu
{
    protected override bool IsDestroyedOnClose => true;

    public void Quit()
    {
        Click();
        if (LevelPlay.Kind.IsMainMap) Game.didQuitLevel = true;
        SlideOut(() =>
        {
            CloseInGameMenu();
            if (LevelPlay.Kind.GiveUp is { } giveUp)
            {
                ReturnToOwnMap(giveUp);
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

    /// <summary>A side map's level given up leads back to that map, which offers it again.</summary>
    private void ReturnToOwnMap(Action giveUp)
    {
        Game.gameStatus = GameState.Map;
        Guard.Run(giveUp);
        Node.Destroy();
    }
}
