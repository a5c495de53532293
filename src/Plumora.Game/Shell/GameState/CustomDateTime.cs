namespace Plumora.Game.Shell;

/// <summary>The game clock: the one source of "now" for every timer, cooldown and offer window.</summary>
public static class CustomDateTime
{
    /// <summary>The local date and time.</summary>
    public static DateTime Now => DateTime.SpecifyKind(App.Current.Clock.GetLocalNow().DateTime, DateTimeKind.Local);

    public static DateTime UtcNow => App.Current.Clock.GetUtcNow().UtcDateTime;
}
