/*
 * Handles the social side of the player's progress: comparing scores with friends, listing and
 * inviting friends, sharing stories and loading profile pictures. The Share methods check the
 * sign-in and then call the matching Publish method, which builds its texts and addresses from the
 * shared settings, with built-in fallbacks. PostStory turns the result into one link and passes it
 * to the social graph service. Requests that return an answer deliver it to the caller's callback
 * through Guard.Run, with failure reduced to an empty list, false or null.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Plumora.Game.Online;

/// <summary>A friend who does not play yet, and could be invited.</summary>
public sealed record InvitableFriend(string name, string inviteId, string pictureUrl);

// Friends beaten, invitations, the stories posted to the player's feed, and the pictures of the player and their friends.
public sealed partial class ServerController
{
    private const string InviteMessage = "Come play Plumora";
    private const string PublishPermission = "publish_actions";
    private const int SmallDeviceMemoryMegabytes = 512;
    private const int SmallDeviceInvites = 25;
    private const int Invites = 1000;
    private const int OwnPictureSize = 62;

    /// <summary>What a story shows and links to when the settings name nothing: the game's own shipped pages.</summary>
    private const string DefaultStoryImage = Links.Shipped + "art/Icons/gem_pile_large.svg";
    private const string DefaultStoryPage = Links.Pages + "share/index.html";
    private const string DefaultSharingPage = Links.Pages + "share/index.html";
    private const string FacebookAppId = "plumora";

    /// <summary>
    /// Caps both the friends asked for in GetInvitableFriends and the recipients limit given to
    /// SendRequest. A device reporting 511 MB gets 25, one reporting 512 MB gets 1000.
    /// </summary>
    private static int InviteLimit => Device.GraphicsMemoryMegabytes < SmallDeviceMemoryMegabytes ? SmallDeviceInvites : Invites;

    /// <summary>The best friend whose score on the level is below <paramref name="score"/>.</summary>
    public FriendsScoreData? GetMyBeatenFriend(int level, int score) =>
        IsLoggedIn() ? GetFriendsScoreData(level).FirstOrDefault(friend => friend.score < score) : null;

    public void GetInvitableFriends(Action<List<InvitableFriend>> callback)
    {
        var form = new Dictionary<string, string> { ["limit"] = InviteLimit.ToString(CultureInfo.InvariantCulture) };
        App.Service<ISocialGraph>().Get("/me/invitable_friends", form, answer =>
        {
            // A failed request gives an empty list, so the caller cannot tell it from having
            // nobody to invite.
            if (!answer.Succeeded)
            {
                Guard.Run(callback, []);
                return;
            }

            // A missing or non-array "data" counts as no friends, and entries that are not objects
            // are skipped. A friend without a name, id or picture stays in the list with "" in
            // that place.
            var friends = (answer.Body?["data"] as JsonArray ?? []).OfType<JsonObject>().Select(item => new InvitableFriend(
                Text(item["name"]), Text(item["id"]), Text(item["picture"]?["data"]?["url"]))).ToList();
            Guard.Run(callback, friends);
        });
    }

    public void SendInvite(List<string> ids, Action<bool> callback) =>
        App.Service<ISocialGraph>().SendRequest(InviteMessage, ids, InviteLimit, answer => Guard.Run(callback, answer.Succeeded));

    /// <summary>Posts the won level, asking for the right to publish first when the login has not given it.</summary>
    public void ShareLevelCompleteStory(int level)
    {
        if (!IsLoggedIn()) return;
        // With no token the comparison is null == true, which is false, so the login below is
        // tried.
        if (Social.CurrentToken?.Permissions.Contains(PublishPermission) == true)
        {
            PublishLevelCompleteStory(level);
            return;
        }

        Social.LogIn([PublishPermission], result =>
        {
            if (result is { Error: "", Cancelled: false }) PublishLevelCompleteStory(level);
        });
    }

    public void ShareFriendBeatenStory(int level, string friendName)
    {
        if (IsLoggedIn()) PublishFriendBeatenStory(level, friendName);
    }

    public void PublishLevelCompleteStory(int level)
    {
        var sharing = DefaultData.SharedData().FacebookSharing;
        var number = level.ToString(CultureInfo.InvariantCulture);
        // The fallback already holds the number, so the later Replace changes only translated
        // texts: for level 12, "Won #level" becomes "Won 12".
        var title = Translated(sharing.sharingTitle) ?? "Completed Level " + number;
        var description = Translated(sharing.sharingDescription) ?? "Just completed a super awesome level " + number;
        PostStory(title.Replace("#level", number, StringComparison.Ordinal), Or(sharing.sharingImageUrl, DefaultStoryImage),
            description.Replace("#level", number, StringComparison.Ordinal), Or(sharing.sharingUrl, DefaultStoryPage));
    }

    public void PublishFriendBeatenStory(int level, string friendName)
    {
        var sharing = DefaultData.SharedData().FacebookSharing;
        var number = level.ToString(CultureInfo.InvariantCulture);
        var title = Translated(sharing.beatenSharingTitle) ?? "Beaten " + friendName;
        var description = Translated(sharing.beatenSharingDescription)
            ?? $"I just beat {friendName} on Level {number}. Come and play this awesome game!";
        // The level goes in before the name, so a "#level" inside a friend's name is left alone
        // when a translation supplies the text.
        string Fill(string text) => text.Replace("#level", number, StringComparison.Ordinal).Replace("#FriendName", friendName, StringComparison.Ordinal);
        PostStory(Fill(title), Or(sharing.beatenSharingImageUrl, DefaultStoryImage), Fill(description), Or(sharing.sharingUrl, DefaultStoryPage));
    }

    /// <summary>Opens the feed share with a link to the sharing page, which shows the texts and picture to whoever follows it.</summary>
    public void PostStory(string title, string image, string description, string sharingUrl)
    {
        // Escaping keeps an "&" or "#" in the texts from cutting the link's query short.
        var (escapedTitle, escapedDescription) = (FormEscape(title), FormEscape(description));
        var page = Or(DefaultData.SharedData().FacebookSharing.defaultSharingPhpUrl, DefaultSharingPage);
        var link = $"{page}?title={escapedTitle}&description={escapedDescription}&imageUrl={image}&sharingUrl={sharingUrl}&facebookId={FacebookAppId}";
        App.Service<ISocialGraph>().ShareStory(link, escapedTitle, escapedDescription, image);
    }

    public void DownloadFBProfilePic(string id, int width, int height, Action<Sprite?> callback)
    {
        // MyFacebookId() is also "" without a token, so an empty id must stop here or it could
        // match the cached picture below.
        if (id == "")
        {
            Guard.Run(callback, null);
            return;
        }

        // The cached picture is returned at its own size, whatever width and height ask for. This
        // method only reads the cache; LogoutFacebook clears it.
        if (id == MyFacebookId() && myProfilePicSprite is { } cached)
        {
            Guard.Run(callback, cached);
            return;
        }

        App.Service<ISocialGraph>().Picture(id, width, height, (outcome, picture) =>
            Guard.Run(callback, outcome == ServiceOutcome.Succeeded ? picture : null));
    }

    public void DownloadFBProfilePicture(string id, Action<Sprite?> callback) => DownloadFBProfilePic(id, OwnPictureSize, OwnPictureSize, callback);

    /// <summary>
    /// Spaces become "+" as in form encoding. A real plus is already "%2B" by then, so "Level 5+"
    /// gives "Level+5%2B" and the two stay distinct.
    /// </summary>
    private static string FormEscape(string text) => Uri.EscapeDataString(text).Replace("%20", "+", StringComparison.Ordinal);

    /// <summary>
    /// Gives null, not "", for an unset key so that the callers' ?? picks the built-in text.
    /// </summary>
    private static string? Translated(string? key) => string.IsNullOrEmpty(key) ? null : LocalizationController.GetTranslation(key);

    /// <summary>
    /// Treats an empty setting like a missing one, which ?? alone would not.
    /// </summary>
    private static string Or(string? given, string fallback) => string.IsNullOrEmpty(given) ? fallback : given;

    /// <summary>
    /// A number, object or missing node gives "" instead of the exception GetValue would throw on a
    /// wrong type.
    /// </summary>
    private static string Text(JsonNode? node) => node is JsonValue value && value.TryGetValue(out string? text) ? text : "";
}
