namespace Plumora.Game.Shell;

// PENDING(startup)
public static class AndroidMinimzer
{
    public static void Minimize() { }
}
