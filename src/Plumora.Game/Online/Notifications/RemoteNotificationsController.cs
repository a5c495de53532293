namespace Plumora.Game.Online;

/// <summary>Starts the push service and keeps the identifier that the online player record stores.</summary>
public static class RemoteNotificationsController
{
    /// <summary>Null until the service has reported it.</summary>
    public static string? PlayerId => App.State<Statics>().PlayerId;

    public static void Initialize()
    {
        App.Service<IPushService>().Start();
        GetPlayerId(null);
    }

    public static void GetPlayerId(Action<string>? OnFetchedPlayerId) => App.Service<IPushService>().GetPlayerId(id =>
    {
        App.State<Statics>().PlayerId = id;
        Guard.Run(OnFetchedPlayerId, id);
    });

    private sealed class Statics
    {
        public string? PlayerId;
    }
}
