/*
 * Fetch holds the server file's JSON in memory, Activate copies it into the prefs, and GetString
 * parses that stored text on each call, so fetched values show only after Activate. Keys absent
 * there fall back to the defaults.
 */
using System.Text.Json;

namespace Plumora.Platform;

/// <summary>Takes the server's values from content/remote/config.json, a flat JSON object.</summary>
public sealed class LocalRemoteConfig(App app, Connectivity network, PrefsStore prefs, string shippedFolder)
    : LocalService(app, network), IRemoteConfig
{
    private const string ActiveKey = "RemoteConfig";

    private IReadOnlyDictionary<string, string> defaults = new Dictionary<string, string>();
    private string? fetched;

    /// <summary>The file that stands for the server.</summary>
    public string ServerFile { get; set; } = Path.Combine(shippedFolder, "remote", "config.json");

    public void SetDefaults(IReadOnlyDictionary<string, string> defaults) => this.defaults = defaults;

    public void Fetch(Action<ServiceOutcome> completed) => Answer(outcome =>
    {
        if (outcome == ServiceOutcome.Succeeded)
        {
            // A missing file counts as an empty object: the fetch succeeds, and activating it
            // replaces the earlier values, leaving the defaults.
            var json = File.Exists(ServerFile) ? File.ReadAllText(ServerFile) : "{}";
            if (Read(json) is null)
                outcome = ServiceOutcome.Failed;
            else
                fetched = json;
        }

        completed(outcome);
    });

    public void Activate()
    {
        if (fetched is null)
            return;
        prefs.Set(ActiveKey, fetched);
        prefs.Save();
    }

    /// <summary>
    /// A JSON null gives the default, as a missing key does; a JSON true becomes "True", which
    /// GetBool's parsing accepts.
    /// </summary>
    public string GetString(string key) =>
        Read(prefs.Get(ActiveKey, "{}"))?.GetValueOrDefault(key)?.ToString() ?? defaults.GetValueOrDefault(key, "");

    /// <summary>
    /// Null means malformed JSON, a root that is no object, or a bare null; Fetch then fails and
    /// keeps what it fetched before.
    /// </summary>
    private static Dictionary<string, object?>? Read(string json)
    {
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, object?>>(json);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
