namespace Plumora.Game.Shell;

/// <summary>Puts the game out of sight without quitting it, as the back key does on a phone.</summary>
public static class AndroidMinimzer
{
    public static void Minimize() => Device.MoveToBackground();
}
