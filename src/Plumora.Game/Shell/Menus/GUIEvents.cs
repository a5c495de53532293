namespace Plumora.Game.Shell;

// PENDING(menus)
public sealed class GUIEvents : Component
{
    public void ShowInGameMenu() { }

    public void EnableTouchMenuButtons() { }

    public void DisableTouchMenuButtons() { }

    public void EnableMenuButton() { }

    public void ForceCloseInGameMenu() { }

    public void DisableArrowTutorial() { }

    public void DismissLevel4Tutorial() { }
}
