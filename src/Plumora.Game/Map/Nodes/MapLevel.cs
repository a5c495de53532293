/*
 * Builds one level's node and keeps its look in step with the player's progress. Create assembles
 * the faces, number, stars, feature marks and tap handling, but the level shows its real state
 * only after UpdateState, which stores the stars and lock and then redraws the face, stars and
 * icons from them. A tap comes in through the MapButton to OnTapped, which records the selection
 * in LevelPlay and hands the level to the features or to LevelsMap.
 */
namespace Plumora.Game.Map;

/// <summary>A level's node on the map: its number, its lock and the stars won on it.</summary>
public sealed class MapLevel : Component
{
    public const int MaxStars = 3;

    private const float NodeScale = 1.08f;
    private const float StarSize = 0.4f;

    /// <summary>
    /// Left, middle, right, in the order the stars fill: a single star takes the left place.
    /// </summary>
    private static readonly (Vector2 Place, float Tilt)[] StarPlaces =
        [(new(-0.28f, -0.28f), 14), (new(0, -0.18f), 0), (new(0.28f, -0.28f), -14)];

    private static readonly TextStyle OpenNumber = new()
    {
        Size = 38,
        Weight = FontWeight.Black,
        Wraps = false,
        OutlineColor = Color.Hex(0x3A1650),
        OutlineWidth = 3.5f,
        ShadowColor = Color.Hex(0x3A1650),
        ShadowOffset = new Vector2(0, -2),
    };

    private static readonly TextStyle LockedNumber =
        OpenNumber with { Color = Color.Hex(0xEEF0F6), OutlineColor = Color.Hex(0x4A5068), ShadowColor = Color.Hex(0x4A5068) };

    private readonly SpriteRenderer face = new() { SortingOrder = MapOrders.LevelNode };
    private readonly SpriteRenderer lockedFace = new() { SortingOrder = MapOrders.LevelLock };
    private readonly Label number;
    /// <summary>
    /// The places are 0.28 apart and a star is 0.4 wide, so neighbours overlap; they share a
    /// sorting order, and only the middle one's depth sets it apart.
    /// </summary>
    private readonly Node[] stars = [.. StarPlaces.Select((star, index) => Badge($"Star{index + 1}", "Icons/star", MapOrders.LevelStars)
        .At(star.Place).Rotated(star.Tilt).AtDepth(star.Place.X == 0 ? -0.01f : 0))];

    private readonly List<(Node Mark, Action<MapLevel, Node>? Show)> marks = Features.LevelMarks();

    private MapLevel(int level) => (Number, number) = (level, new Label(OpenNumber, $"{level}"));

    public int Number { get; }
    public int StarsCount { get; private set; }
    public bool IsLocked { get; private set; }

    internal static MapLevel Create(int level, Vector2 position)
    {
        var node = new MapLevel(level);
        // UpdateState requires the icon placer on this same node, so it must be added here.
        return new Node($"Level{level:00}", node.face, new Collider(Vector2.One), new MapButton(node.OnTapped), new MapLevelIconPlacer(),
                new Node("Lock", node.lockedFace),
                Canvas.InWorld("Number", MapOrders.LevelNumber, SortingLayer.Default, new Node("Text", node.number).Sized(56))
                    .At(0, 0.03f),
                new Node("Stars", [new Node("Separated", node.stars), .. node.marks.Select(static mark => mark.Mark)]).At(0, -0.2f),
                level == 1 ? StartHint() : null)
            .At(position).Scaled(NodeScale).Add(node);
    }

    /// <summary>
    /// A level below the highest unlocked one cannot stay at zero stars. With 10 as the highest,
    /// level 7 arriving with 0 gets a random count and is unlocked whatever was passed in, while
    /// level 10 keeps its 0.
    /// </summary>
    public void UpdateState(int starsCount, bool isLocked)
    {
        // Progress merged from elsewhere can leave gaps, which would lock the levels after them.
        if (starsCount == 0 && Number < LevelsMap.GetMaximumUnlockedLevel())
        {
            (starsCount, isLocked) = (Rng.Range(1, MaxStars + 1), false);
            // The made-up count is stored as well as shown, so it becomes part of the player's
            // progress.
            DatabaseManager.SetLevelStars(Number, starsCount);
        }

        (StarsCount, IsLocked) = (starsCount, isLocked);
        ShowFace();
        ShowStars();
        var icons = Node.Require<MapLevelIconPlacer>();
        // Clears the icons of the previous state first, since this method can run many times on
        // one node.
        icons.RemovePreviousIcons();
        icons.CheckForIconsPlacement();
    }

    /// <summary>A small picture beside the stars, hidden until its owner shows it.</summary>
    internal static Node Badge(string name, string picture, int order) =>
        new Node(name, new SpriteRenderer(picture) { Size = new Vector2(StarSize), SortingOrder = order }).Hidden();

    /// <summary>Where the star of this index stands beside the others.</summary>
    internal Vector2 StarPosition(int index) => stars[index].LocalPosition;

    private static Node StartHint() => Canvas.InWorld("StartHint", MapOrders.MissedKey, SortingLayer.Default,
        Ui.Picture("Hand", "Icons/hand", new BackAndForth(startingYPos: -34)).At(-104, 0).Rotated(-80));

    private void ShowFace()
    {
        var isHard = DefaultData.SharedData().IsHardLevel(Number);
        // Hard comes before the star count: a hard level has the same face with 0 stars as with 3.
        face.Sprite = Sprite.Load(isHard ? "Map/node_hard" : StarsCount == 0 ? "Map/node_current" : "Map/node_open");
        lockedFace.Sprite = Sprite.Load(isHard ? "Map/node_hard_locked" : "Map/node_locked");
        (face.Enabled, lockedFace.Node.Active) = (!IsLocked, IsLocked);
        number.Style = IsLocked ? LockedNumber : OpenNumber;
    }

    private void ShowStars()
    {
        // With 2 stars, indexes 0 and 1 show and index 2 hides, so a lower count also takes stars
        // away.
        for (var index = 0; index < stars.Length; index++) stars[index].Active = index < StarsCount;
        // Runs after StarsCount and IsLocked are set, so a feature's mark can read the new state
        // from this level.
        foreach (var (mark, show) in marks) Guard.Run(show, this, mark);
    }

    private void OnTapped()
    {
        // The map's nodes open nothing while a level of a side map is chosen; the features still hear of the tap.
        if (!LevelPlay.Kind.IsMainMap)
        {
            Features.LevelTapped(this);
            return;
        }

        // The selection is written before the features hear of the tap, so they find this level
        // already chosen.
        InGameBoosterUnlockerController.SharedController().isLevelSelected = true;
        (LevelPlay.SelectedLevel, LevelPlay.SelectedLevelStars) = (Number, StarsCount);
        LevelPlay.MarkerBackToLastUnlocked = false;
        // A feature that returns true has taken the tap, and the usual level selection is skipped.
        if (!Features.LevelTapped(this)) LevelsMap.OnLevelSelected(Number);
    }
}
