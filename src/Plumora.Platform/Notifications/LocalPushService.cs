using System.Security.Cryptography;

namespace Plumora.Platform;

/// <summary>Starts and gives a lasting identifier. No message ever arrives.</summary>
public sealed class LocalPushService(App app, Connectivity network, PrefsStore prefs) : LocalService(app, network), IPushService
{
    private const string IdKey = "PushPlayerId";
    private const int IdBytes = 16;

    private bool started;

    public void Start() => started = true;

    public void GetPlayerId(Action<string> received) => Answer(outcome =>
    {
        if (started && outcome == ServiceOutcome.Succeeded)
            received(PlayerId());
    });

    private string PlayerId()
    {
        if (!prefs.Has(IdKey))
        {
            // Made from the clock: drawing on the game's random source would change the boards that a seed deals.
            var hash = SHA256.HashData(BitConverter.GetBytes(App.Clock.GetUtcNow().UtcTicks));
            prefs.Set(IdKey, new Guid(hash.AsSpan(0, IdBytes)).ToString());
            prefs.Save();
        }

        return prefs.Get(IdKey, "");
    }
}
