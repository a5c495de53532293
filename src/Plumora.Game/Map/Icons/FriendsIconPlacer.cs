namespace Plumora.Game.Map;

/// <summary>Shows friends' pictures over the levels they have reached.</summary>
public sealed class FriendsIconPlacer(Node levelsParentTransform) : Component
{
    private const float MarkerScale = 0.75f;

    /// <summary>Above the level's node, so that the node's own number stays readable.</summary>
    private const float Lift = 0.85f;

    private static ServerController Server => ServerController.SharedController();

    public Node levelsParentTransform { get; } = levelsParentTransform;

    /// <summary>Replaces the markers with one per friend on a level that the map has a place for.</summary>
    public void PlaceFriendsMarkers()
    {
        // Each enabling places a set; the one before would otherwise stay under it.
        RemoveFriendsMarkers();
        var updater = Node.Get<LevelsUpdater>() ?? Scene.Find<LevelsUpdater>(includeInactive: true);
        if (updater is null) return;
        foreach (var friend in Server.GetFriendsLevelData())
        {
            var position = updater.GetLevelPosition(friend.level);
            if (position == Vector2.Zero) continue;
            var marker = Node.Add(FriendMarker.Build()).Require<FriendMarker>();
            marker.Node.Scale = new(MarkerScale);
            marker.Init(friend.facebookId);
            marker.Node.Position = position;
            marker.Node.LocalY += Lift;
        }
    }

    /// <summary>Takes every friend's marker off the map, as a sign-out does.</summary>
    public void RemoveFriendsMarkers()
    {
        var map = levelsParentTransform.Parent ?? Node;
        foreach (var marker in map.FindAll<FriendMarker>(includeInactive: true)) marker.Node.Destroy();
    }

    public void OnFetchedFriendsData() => PlaceFriendsMarkers();

    protected override void OnEnabled()
    {
        if (Server.IsFriendsDataFetched()) PlaceFriendsMarkers();
        else Server.OnFetchedFriendsDataComplete += OnFetchedFriendsData;
    }

    protected override void OnDisabled() => Server.OnFetchedFriendsDataComplete -= OnFetchedFriendsData;
}

/// <summary>A friend's picture in a round frame. It shows only once the picture has come.</summary>
public sealed class FriendMarker(SpriteRenderer mySpriteRenderer) : Component
{
    private const int PictureSize = 58;
    private const float PictureSide = 0.72f;
    private const float FrameSide = 1.02f;
    private const float FrameAspect = 102f / 82;

    public static Node Build() => new Node("FriendMarker",
        new SpriteRenderer("Map/friend_marker") { Size = new Vector2(FrameSide, FrameSide * FrameAspect), SortingLayer = SortingLayer.UI, SortingOrder = MapOrders.FriendMarker },
        new Node("Picture", new SpriteRenderer { Size = new Vector2(PictureSide), SortingLayer = SortingLayer.UI, SortingOrder = MapOrders.FriendPicture }
            .Keep(out var picture)).At(0, 0.125f),
        new FriendMarker(picture));

    /// <summary>Whose picture this is.</summary>
    public string Id { get; private set; } = "";

    public void Init(string facebookId)
    {
        Id = facebookId;
        Node.Active = false;
        var node = Node;
        ServerController.SharedController().DownloadFBProfilePic(facebookId, PictureSize, PictureSize, picture =>
        {
            if (picture is null || !node.Exists()) return;
            mySpriteRenderer.Sprite = picture;
            node.Active = true;
        });
    }
}
