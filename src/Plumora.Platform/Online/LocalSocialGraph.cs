/*
 * Serves profile, friend, picture, request, story and start-link calls from local data, each
 * inside an Answer callback that first looks at the network outcome. Get, SendRequest and
 * ShareStory also need the token of the shared LocalSocialLogin, which they read when the answer
 * runs, so a login or logout before then counts. Requests and stories are written to the CloudTree
 * under the token's user id. Ids tie the calls together: an id listed by Get can be passed to
 * Picture, which finds its art through AvatarOf.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Plumora.Platform;

/// <summary>
/// The social graph of the cloud folder: a player's friends are the made-up <see cref="Neighbours"/> and every other local
/// account. Requests and stories are kept in the cloud folder. The app link is the one the game was started with.
/// </summary>
public sealed class LocalSocialGraph(App app, Connectivity network, CloudTree tree, LocalSocialLogin login, string? startLink)
    : LocalService(app, network), ISocialGraph
{
    public const string NoTokenError = "An active access token must be used to query information about the current user.";

    /// <summary>People who could be invited: they do not play, so they have no account.</summary>
    private static readonly (string Name, string Avatar)[] Invitable =
        [("Rosa Finch", "Avatars/guest_a"), ("Tomas Reed", "Avatars/guest_b"), ("Ada Marsh", "Avatars/guest_a"), ("Leo Bramble", "Avatars/guest_b")];

    private static readonly string[] AccountAvatars = ["Avatars/guest_a", "Avatars/guest_b"];

    /// <summary>
    /// Null when the game was started without a link, and again once FetchDeferredAppLink has
    /// handed it over.
    /// </summary>
    private string? pendingLink = startLink;

    public void Get(string path, IReadOnlyDictionary<string, string>? form, Action<GraphResult> completed) => Answer(outcome =>
    {
        if (outcome != ServiceOutcome.Succeeded)
        {
            // A cancelled call carries the flag and an empty error text, so a caller has to look
            // at both to tell it from a success.
            completed(new GraphResult(outcome == ServiceOutcome.Failed ? "The request could not reach the network." : "", outcome == ServiceOutcome.Cancelled, null));
            return;
        }

        if (login.CurrentToken is not { } token)
        {
            completed(new GraphResult(NoTokenError, false, null));
            return;
        }

        // NumberStyles.None takes digits alone, so "5" limits the list to five, while "-1", " 5"
        // or a missing entry leaves it unlimited. "0" gives an empty list.
        var limit = form?.GetValueOrDefault("limit") is { } text && int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var number)
            ? number : int.MaxValue;
        // Paths are matched whole and case-sensitively; a query string or a trailing slash ends in
        // the unknown path error.
        completed(path switch
        {
            "/me" => new GraphResult("", false, new JsonObject { ["id"] = token.UserId, ["name"] = login.UserName }),
            "/me/friends" => Listed(Friends(token.UserId).Take(limit).Select(friend => new JsonObject { ["id"] = friend.Id, ["name"] = friend.Name })),
            "/me/invitable_friends" => Listed(Invitable.Take(limit).Select((person, index) => new JsonObject
            {
                ["id"] = InviteId(index),
                ["name"] = person.Name,
                ["picture"] = new JsonObject { ["data"] = new JsonObject { ["url"] = Links.Pictures + InviteId(index) } },
            })),
            _ => new GraphResult($"Unknown path \"{path}\".", false, null),
        });
    });

    public void Picture(string userId, int width, int height, Action<ServiceOutcome, Sprite?> completed) => Answer(outcome =>
    {
        var art = outcome == ServiceOutcome.Succeeded ? AvatarOf(userId) : null;
        // An id that names nobody turns a successful outcome into Failed, so success comes with a
        // sprite. The clamp keeps a size of zero or less from reaching the canvas and caps each
        // side at 1024.
        completed(art is null && outcome == ServiceOutcome.Succeeded ? ServiceOutcome.Failed : outcome,
            art is null ? null : Sized(art, Math.Clamp(width, 1, 1024), Math.Clamp(height, 1, 1024)));
    });

    public void SendRequest(string message, IReadOnlyList<string> recipients, int maxRecipients, Action<GraphResult> completed) => Answer(outcome =>
    {
        if (outcome != ServiceOutcome.Succeeded || login.CurrentToken is not { } token)
        {
            completed(new GraphResult(outcome == ServiceOutcome.Cancelled ? "" : NoTokenError, outcome == ServiceOutcome.Cancelled, null));
            return;
        }

        // Recipients beyond the maximum are dropped from the end without an error; a maximum of
        // zero or less leaves an empty list, and the request is still posted.
        var to = recipients.Take(Math.Max(0, maxRecipients)).ToArray();
        var body = new JsonObject { ["message"] = message, ["to"] = new JsonArray([.. to.Select(id => (JsonNode)id)]) };
        tree.Post("request", token.UserId, body.ToJsonString());
        // The request id is the number of stored requests, counted after this one is posted, so
        // the order of the two calls matters. The list is cloned because a JsonNode can have one
        // parent, and adding body's own node to a second object would throw.
        completed(new GraphResult("", false, new JsonObject { ["request"] = tree.Posts("request").Count.ToString(CultureInfo.InvariantCulture), ["to"] = body["to"]!.DeepClone() }));
    });

    public void ShareStory(string link, string name, string description, string picture, Action<ServiceOutcome>? completed = null) => Answer(outcome =>
    {
        if (outcome == ServiceOutcome.Succeeded && login.CurrentToken is { } token)
            tree.Post("story", token.UserId, new JsonObject { ["link"] = link, ["name"] = name, ["description"] = description, ["picture"] = picture }.ToJsonString());
        // Without a login the result is Failed whatever the network said, which matches the check
        // that skipped the post.
        Guard.Run(completed, login.IsLoggedIn ? outcome : ServiceOutcome.Failed);
    });

    public void FetchDeferredAppLink(Action<AppLinkResult> completed) => Answer(outcome =>
    {
        // A link is handed over once, and only when the answer gets through.
        var link = outcome == ServiceOutcome.Succeeded ? pendingLink : null;
        // Cleared before the callback runs, so a fetch made from inside it gets empty strings
        // instead of the same link.
        if (link is not null)
            pendingLink = null;
        completed(new AppLinkResult(link ?? "", link ?? ""));
    });

    /// <summary>The neighbours first, then the other accounts of the cloud folder, oldest first.</summary>
    private IEnumerable<(string Id, string Name)> Friends(string me) =>
        Neighbours.All.Select(neighbour => (neighbour.SocialId, neighbour.Name))
            .Concat(tree.Accounts().Select(account => (account.SocialId, account.Name)))
            .Where(friend => friend.Item1 != me);

    /// <summary>
    /// Wraps the items in the "data" array that both list paths answer with. The spread runs the
    /// lazy query here, and each item must be a new object without a parent.
    /// </summary>
    private static GraphResult Listed(IEnumerable<JsonObject> items) =>
        new("", false, new JsonObject { ["data"] = new JsonArray([.. items]) });

    /// <summary>
    /// The number is the person's place in Invitable, which AvatarOf reads back, so reordering that
    /// array changes whom an id means.
    /// </summary>
    private static string InviteId(int index) => "invite-" + index.ToString(CultureInfo.InvariantCulture);

    private string? AvatarOf(string userId)
    {
        // The made-up players are looked up first, then the invitable people, then the accounts.
        if (Neighbours.Find(userId) is { } neighbour)
            return neighbour.Avatar;
        // Seven is the length of "invite-". For "invite-2" the index is 2, the third person. Signs
        // are not parsed, so the index cannot be negative, and "invite-4" is past the four entries
        // and falls through to the accounts.
        if (userId.StartsWith("invite-", StringComparison.Ordinal)
            && int.TryParse(userId.AsSpan(7), NumberStyles.None, CultureInfo.InvariantCulture, out var index) && index < Invitable.Length)
            return Invitable[index].Avatar;
        var accounts = tree.Accounts();
        // Accounts share the two guest pictures by their place in the list: places 0 and 2 get
        // guest_a, place 1 gets guest_b. The picture holds as long as the account's place does.
        var place = accounts.FindIndex(account => account.SocialId == userId);
        return place < 0 ? null : AccountAvatars[place % AccountAvatars.Length];
    }

    /// <summary>
    /// The picture that a "plumora://pictures/{id}" link names, as a PNG of the width asked (90 pixels when none is), or null
    /// when the id names nobody.
    /// </summary>
    internal byte[]? PictureFile(string userId, int width) => AvatarOf(userId) is { } art ? Sprite.Load(art).ToPng(Math.Clamp(width, 1, 1024)) : null;

    private static Sprite Sized(string art, int width, int height)
    {
        var source = Sprite.Load(art);
        // The name joins art and size, as in "guest_a-50x50", so different sizes of one picture do
        // not share a name. The image is stretched to the whole rectangle, so a shape unlike the
        // source's distorts it.
        return Sprite.FromCode($"{Path.GetFileName(art)}-{width}x{height}", new Vector2(width, height), canvas =>
        {
            using var image = SkiaSharp.SKImage.FromEncodedData(source.ToPng(width));
            canvas.DrawImage(image, SkiaSharp.SKRect.Create(width, height), new SkiaSharp.SKSamplingOptions(SkiaSharp.SKCubicResampler.CatmullRom));
        });
    }
}
