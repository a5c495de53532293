namespace Plumora.Platform;

/// <summary>The service through which a server can reach this installation.</summary>
public interface IPushService
{
    void Start();

    /// <summary>Reports this installation's identifier once the service has started. Without a connection it never does.</summary>
    void GetPlayerId(Action<string> received);
}
