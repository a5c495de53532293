using System.Text.Json.Nodes;

namespace Plumora.Platform;

/// <summary>An answer of the social graph: an error text, a cancellation, or a JSON body.</summary>
public sealed record GraphResult(string Error, bool Cancelled, JsonNode? Body)
{
    public bool Succeeded => Error == "" && !Cancelled;
}

/// <summary>A link that opened the game, as the platform hands it over. Both texts are empty when there is none.</summary>
public sealed record AppLinkResult(string Url, string TargetUrl);

/// <summary>The social network's graph: the player, friends, pictures, requests to friends, stories and app links.</summary>
public interface ISocialGraph
{
    /// <summary>Reads "/me", "/me/friends" or "/me/invitable_friends", with optional form fields such as "limit".</summary>
    void Get(string path, IReadOnlyDictionary<string, string>? form, Action<GraphResult> completed);

    /// <summary>The picture of a user, at the size asked in pixels. Null when there is none.</summary>
    void Picture(string userId, int width, int height, Action<ServiceOutcome, Sprite?> completed);

    /// <summary>Sends a game request to friends, at most <paramref name="maxRecipients"/> of them.</summary>
    void SendRequest(string message, IReadOnlyList<string> recipients, int maxRecipients, Action<GraphResult> completed);

    /// <summary>Posts a story with a link to the player's own feed.</summary>
    void ShareStory(string link, string name, string description, string picture, Action<ServiceOutcome>? completed = null);

    /// <summary>The link this run was opened with, once; later fetches get an empty result.</summary>
    void FetchDeferredAppLink(Action<AppLinkResult> completed);
}
