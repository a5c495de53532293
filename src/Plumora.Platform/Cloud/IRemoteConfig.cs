namespace Plumora.Platform;

/// <summary>A few values that a server can change without a new release.</summary>
public interface IRemoteConfig
{
    void SetDefaults(IReadOnlyDictionary<string, string> defaults);

    /// <summary>Asks the server for its values. They have no effect until <see cref="Activate"/>.</summary>
    void Fetch(Action<ServiceOutcome> completed);

    /// <summary>Puts the fetched values in force, for this run and later ones. Without any, the earlier ones stay.</summary>
    void Activate();

    /// <summary>The value in force, else the default, else the empty text.</summary>
    string GetString(string key);

    bool GetBool(string key) => bool.TryParse(GetString(key), out var value) && value;
}
