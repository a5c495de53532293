namespace Plumora.Game.Shell;

/// <summary>The buttons of the in-level menu that open a popup over it.</summary>
internal sealed class PauseMenu : Menu
{
    public void AskToQuit()
    {
        LevelManager.hasUserQuitGame = true;
        Click();
        Popups.CreateQuitPopup();
        GUIEvents.HideArrow(Node.Parent);
    }

    public void ShowHelp()
    {
        Click();
        GUIEvents.HideArrow(Node.Parent);
        Popups.CreateTutorialPausePopup();
    }
}
