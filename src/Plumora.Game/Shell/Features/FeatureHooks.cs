namespace Plumora.Game.Shell;

/// <summary>
/// The steps of building the play scene at which features add their parts, in the order they are taken. The tree's order is
/// the order in which its components are heard, so each step sits exactly where those parts have always been built.
/// </summary>
internal enum SceneStage
{
    /// <summary>Before the core's managers: nodes on the popups' canvas heard before the popups' manager.</summary>
    First,

    /// <summary>After the core's managers and the queue, before the level's and the map's screens.</summary>
    Managers,

    /// <summary>Once the map's screen is built, before its top bar.</summary>
    Map,

    /// <summary>Once the map's top bar is built.</summary>
    TopBar,
}

/// <summary>A feature's part of the play scene, built at its stage; lower orders are built first within a stage.</summary>
internal sealed record ScenePart(SceneStage Stage, int Order, Action<GameScene> Build);

/// <summary>
/// A popup of the start-up series, made from its template. The places set the queue's order, which stands when the settings
/// rank none of the popups.
/// </summary>
internal sealed record QueuedSlot(string Template, int Place);

/// <summary>A check on arriving at the map; lower orders run first.</summary>
internal sealed record VisitCheck(int Order, Action Run);

/// <summary>
/// A popup that may hold the player on arriving at the map, after the crash report; lower orders go first. Each calls back once it
/// lets the player go, with the number of places of the start-up popups that it took.
/// </summary>
internal sealed record VisitHold(int Order, Action<Action<int>> Hold);

/// <summary>A won main-map level: its number, the stars of this play, and those that beat the level's stars before it.</summary>
internal sealed record WonLevel(int Level, int Stars, int StarsGained);

/// <summary>A block of the settings under its key: how its value is read, and what it leaves when the settings hold none.</summary>
internal sealed record SettingsBlock(string Key, Action<DefaultData, Setting> Read, Action<DefaultData>? Empty = null);

/// <summary>
/// A flight after a won level; lower orders fly first, and each calls the next when it has landed. Its preparation is made as
/// soon as the map is back, before anything flies: a counter then shows what it held before the level.
/// </summary>
internal sealed record Flight(int Order, Action<Action> Fly, Action? Prepare = null);

/// <summary>Where on the walk from a won level a step is taken.</summary>
internal enum WalkStop
{
    /// <summary>The player presses on from the level-complete popup as it slides out: the moment for an event to wake.</summary>
    LeavingWin,

    /// <summary>The level-complete popup has closed and its stars are submitted, before the way on to the next level or the map.</summary>
    WinClosed,

    AfterFlights,
    Arrived,
    BeforeLevel,

    /// <summary>On the map, as the popups queued at its showing have all been answered, before the welcome gift may show.</summary>
    PopupsAnswered,

    /// <summary>On the map, once the popups queued as it showed are out of the way: what waits for the map to be on screen.</summary>
    MapReady,
}

/// <summary>
/// A step of the walk, given the level and what comes next; true when it took over and will call next itself. A step that shows
/// in place of the popup that the walk still has up says for which levels it does: that popup is closed before it is taken.
/// </summary>
internal sealed record WalkStep(WalkStop Stop, int Order, Func<int, Action, bool> Take, Func<int, bool>? InPlaceOfPopup = null)
{
    /// <summary>A step that only does something, and walks straight on.</summary>
    public static WalkStep Passing(WalkStop stop, int order, Action act) => new(stop, order, (_, _) =>
    {
        act();
        return false;
    });
}

/// <summary>
/// A feature's share of the level-complete popup: its bar, a call when the popup opens, a step after the stars (given the popup).
/// </summary>
internal sealed record WinPopup(Func<Node>? Bar = null, Action? Opened = null, Action<AnimationManager, Action>? AfterStars = null)
{
    /// <summary>Whether its bar shows on this win, once the popup is in.</summary>
    public Func<bool>? ShowsBar { get; init; }

    /// <summary>An award of it is due: the popup's buttons wait for it.</summary>
    public Func<bool>? AwardDue { get; init; }

    /// <summary>Its show on the popup while the stars count up, given the popup and what follows once it has been shown.</summary>
    public Action<AnimationManager, Action>? Celebrating { get; init; }

    /// <summary>The stars fell short of what it gives: the popup offers another try in place of its way on.</summary>
    public Func<bool>? TryAgainDue { get; init; }

    /// <summary>Its words of that offer, made with the template and shown in place of the score while the try is due.</summary>
    public Func<Node>? TryAgainOffer { get; init; }

    /// <summary>Its marks on the popup's arch of stars, made with the template.</summary>
    public Func<IReadOnlyList<Node>>? StarMarks { get; init; }

    /// <summary>Its component on the popup, made with the template.</summary>
    public Func<Component>? OnPopup { get; init; }

    /// <summary>The popup goes for good, the level over: given the popup.</summary>
    public Action<Node>? Gone { get; init; }

    /// <summary>It has something to show on the map first: the way on goes back to the map's popups, not to the next level.</summary>
    public Func<bool>? LeadsToMap { get; init; }
}

/// <summary>
/// Where a sign-in stands as it brings the player's progress from another device. The stops come in this order, each between
/// two steps of the core's own, so that a feature catches up with the account exactly where it did before it had a door.
/// </summary>
internal enum SignInStop
{
    /// <summary>The sign-in begins, at the level the player stands at.</summary>
    Began,

    /// <summary>The account is signed in, before the player is told.</summary>
    SignedIn,

    /// <summary>A popup shows the player connected.</summary>
    ConnectedShown,

    /// <summary>The player has been told, and the account's level asked for.</summary>
    Told,

    /// <summary>The account's level is known, before the map is brought up to it.</summary>
    LevelFound,

    /// <summary>The map knows the account's level, before it is sent there.</summary>
    MapUpdated,

    /// <summary>The map has been sent on its way to the account's level.</summary>
    MapSent,

    /// <summary>The map stands at the account's level; also as a connect popup closes.</summary>
    MapArrived,

    /// <summary>After a sign-in made from inside a level, the map has come back, before it moves to the account's level.</summary>
    BackOnMap,
}

/// <summary>A step at a stop of a sign-in, given the level the player is to play next; lower orders go first.</summary>
internal sealed record SignInStep(SignInStop Stop, int Order, Action<int> Take);

/// <summary>
/// A feature's share of the level-failed popup: a call when it opens; the stars that a won level's try-again keeps pending, as the
/// feature counts them; and a call when that second try is lost and the player goes back to the map, the first win still counting.
/// </summary>
internal sealed record LostPopup(Action<Node>? Opened = null, Func<int, int>? TryAgainStars = null, Action? TryAgainLost = null)
{
    /// <summary>Its offer of lives to a player who has none left, which the popup's way on leads to.</summary>
    public LivesOffer? Lives { get; init; }

    /// <summary>The player goes on from the popup towards the next level, before the map's marker is placed.</summary>
    public Action? GoingOn { get; init; }

    /// <summary>
    /// Its popup in place of the level-failed popup, offered to a player who is not signed in and may be asked to; true when it
    /// showed, and the failed popup then does not.
    /// </summary>
    public Func<bool>? InPlace { get; init; }

    /// <summary>The goal it sets a main-map level beside the first star, as the key of its text, or null where it sets none.</summary>
    public Func<int, string?>? Goal { get; init; }

    /// <summary>Whether the player holds what that goal asks for, given the level; without it the goal counts as not met.</summary>
    public Func<int, bool>? GoalMet { get; init; }

    /// <summary>Its component on the popup, made with the template.</summary>
    public Func<Component>? OnPopup { get; init; }

    /// <summary>The popup goes for good, the level over: given the popup.</summary>
    public Action<Node>? Gone { get; init; }
}

/// <summary>
/// An offer of lives on the level-failed popup: whether it has fallen due (cheap, watched every frame while the popup is up);
/// whether pressing on now brings it; and showing it, true when it shows, given the way on for when the player may go on.
/// </summary>
internal sealed record LivesOffer(Func<bool> FallsDue, Func<bool> Due, Func<Action, bool> Show);

/// <summary>
/// A feature's say in launching a level: its hint on the popup that launches it, made once for each popup; its marks on that
/// popup's arch of stars, made with the template; and its refusal of the level to be played, null when the level may start, else
/// the notice that tells the player why, shown once the popup has given way.
/// </summary>
internal sealed record LevelLaunchHooks(Func<AnimationManager, LaunchHint>? Hint = null, Func<IReadOnlyList<Node>>? StarMarks = null, Func<int, Action?>? Refusal = null)
{
    /// <summary>
    /// Whether it has the launch settle which level is played, the one selected on the map while it still is, else the next new
    /// one, and be asked for its refusal of it; without, the level opened is played and no feature is asked.
    /// </summary>
    public Func<bool>? Asks { get; init; }
}

/// <summary>A hint on the popup that launches a level: shown as it opens, given the level and the stars held there, and cancelled as it goes.</summary>
internal sealed record LaunchHint(Action<int, int> Show, Action Cancel);

/// <summary>
/// A feature's row of the live events list, known by the name that the settings give the row (the key of its translated name,
/// which no language changes): listed while the feature runs, with its countdown in place of the opening time, and gone once it
/// stops.
/// </summary>
internal sealed record EventRow(string Name, Func<bool> Runs, Func<string> Countdown);

/// <summary>A button beside the map, at the place its column's enum value gives, how it shows again when asked, and its press.</summary>
internal sealed record SideButton(Enum Place, Func<Node> Build, Action<Node>? Refresh = null, Action? Pressed = null);

/// <summary>
/// Icons beside the levels of the map, placed in their order among the map's own: where beside a level's node its icon stands and
/// how big (null for a level without one), and how it is put beside a level's node.
/// </summary>
internal sealed record MapIcon(int Order, Func<int, (Vector2 Place, float Size)?> Beside, Action<MapLevelIconPlacer, int> Put);

/// <summary>
/// A feature's part in the level nodes of the map: a mark it sets beside each node's stars and shows again with them, its say
/// when a node is tapped (true when it took the tap over, and the level is not opened as usual; also heard while a side map's
/// level is chosen, when no node opens whatever it answers), and whether a panel of its own on the popups' canvas, though up,
/// leaves the map open to taps.
/// </summary>
internal sealed record LevelNode(
    Func<Node>? Mark = null, Action<MapLevel, Node>? ShowMark = null, Func<MapLevel, bool>? Tapped = null, Func<Node, bool>? LeavesMapOpen = null);

/// <summary>A product as the store lists it.</summary>
internal sealed record ProductListing(string Id, decimal UsdPrice, Func<string> Title);

/// <summary>The testers' panels that take tools from the features.</summary>
internal enum ToolPanel
{
    AllInOne,
    LevelUnlocker,
}

/// <summary>A tool on a testers' panel, placed among the feature tools by its order.</summary>
internal sealed record TestingTool(ToolPanel Panel, int Order, string Name, Action Use);

/// <summary>The adverts, as the core's screens offer a rewarded video.</summary>
internal interface IAdverts
{
    /// <summary>Whether a network has a video to play now; asking also has one fetched when none has.</summary>
    bool IsRewardedVideoAvailable();

    /// <summary>Plays a rewarded video; <paramref name="ended"/> hears once whether it was watched to its end.</summary>
    void ShowRewardedVideo(Action<bool> ended);
}

/// <summary>The gem store, as the core's screens open it.</summary>
internal interface IGemStore
{
    bool IsReady { get; }

    void Open(string from);

    void ShowNotReadyAlert();

    /// <summary>Whether the store is up, or will open as soon as the purchase service has started.</summary>
    bool IsUp { get; }

    /// <summary>The store's own canvas while it is up over another popup, which what thanks for a purchase rises above.</summary>
    Canvas? Canvas { get; }
}
