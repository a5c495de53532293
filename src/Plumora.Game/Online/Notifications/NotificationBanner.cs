namespace Plumora.Game.Online;

// PENDING(platform)
public sealed class NotificationBanner : Component
{
    public static void Install() { }

    public void Hide() { }
}
