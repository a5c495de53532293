namespace Plumora.Game.Shell;

/// <summary>
/// What the core tells a feature around the board. Each hook is optional and reaches the feature through its own front door,
/// so a feature's name stays the one its players and its code know. Hooks are heard in list order unless they carry an order.
/// </summary>
internal sealed record Feature(string Name)
{
    /// <summary>The settings have been read: the moment to read its block and start, or to stay switched off.</summary>
    public Action? SettingsReady { get; init; }

    /// <summary>Once a second of game time, on the play scene.</summary>
    public Action? Second { get; init; }

    /// <summary>True when the game is put away, false when it comes back: stored moments are read again on the way back.</summary>
    public Action<bool>? Paused { get; init; }

    public Action? Quit { get; init; }

    /// <summary>The play scene has loaded the player's gems and lives, before the settings are asked for.</summary>
    public Action? PlayerLoaded { get; init; }

    /// <summary>Its blocks of the settings, each read under its key at that key's place in the reading order.</summary>
    public IReadOnlyList<SettingsBlock> Settings { get; init; } = [];

    /// <summary>The settings download has ended and its values are in place, before the visit's checks and popups.</summary>
    public Action? SettingsRead { get; init; }

    /// <summary>Its parts of the play scene: its managers, nodes and canvases, each built at its place among the core's own.</summary>
    public IReadOnlyList<ScenePart> Scene { get; init; } = [];

    /// <summary>Its part as the level holder starts, on the play scene's first frame, given the holder's node.</summary>
    public Action<Node>? LevelHolder { get; init; }

    /// <summary>Its popups of the series that greets a visit, each made from its template at its place in the queue.</summary>
    public IReadOnlyList<QueuedSlot> QueuedPopups { get; init; } = [];

    /// <summary>Its check on arriving at the map, before the comeback award and the daily bonus may hold the player.</summary>
    public VisitCheck? VisitCheck { get; init; }

    /// <summary>Its popup that may hold the player on arriving at the map, after the crash report.</summary>
    public VisitHold? VisitHold { get; init; }

    /// <summary>Brings its popup above those that greet the visit after it, given their canvas.</summary>
    public Action<Node>? OnTop { get; init; }

    /// <summary>A main-map level was won: what the feature adds for the stars of this play.</summary>
    public Action<WonLevel>? LevelWon { get; init; }

    /// <summary>What flies from a won level to the feature's button on the map.</summary>
    public Flight? Flight { get; init; }

    /// <summary>Its steps on the walk from a won level to the next one.</summary>
    public IReadOnlyList<WalkStep> Walk { get; init; } = [];

    /// <summary>Its share of the level-complete popup.</summary>
    public WinPopup? WinPopup { get; init; }

    /// <summary>Its share of the level-failed popup.</summary>
    public LostPopup? LostPopup { get; init; }

    /// <summary>Its say in the popup that launches a level.</summary>
    public LevelLaunchHooks? LevelLaunch { get; init; }

    /// <summary>Its button beside the map.</summary>
    public SideButton? Button { get; init; }

    /// <summary>The map has been shown: the moment to place what the feature shows on it.</summary>
    public Action? MapShown { get; init; }

    /// <summary>The level holder brings the map back (true) or puts it away for a level's board (false).</summary>
    public Action<bool>? MapEnabled { get; init; }

    /// <summary>The icons it sets beside the levels of the map.</summary>
    public IReadOnlyList<MapIcon> MapIcons { get; init; } = [];

    /// <summary>Its part in the level nodes of the map and the taps on them.</summary>
    public LevelNode? LevelNode { get; init; }

    /// <summary>Its part at the end of a finished map's celebration, which waits for it; null when it has nothing to give.</summary>
    public Func<Routine?>? MapCompleted { get; init; }

    /// <summary>
    /// The store has answered for a product, with the result and the product's id. A success is heard inside the payment of its
    /// transaction, also when the store delivers it again at the next start, so what a feature does with it is done exactly once.
    /// </summary>
    public Action<bool, string>? Purchased { get; init; }

    /// <summary>A purchase of gems has paid them out, inside its payment: what it does for a player who has paid.</summary>
    public Action? GemsBought { get; init; }

    /// <summary>The products it sells, as the store lists them.</summary>
    public IReadOnlyList<ProductListing> Products { get; init; } = [];

    /// <summary>A doubling pack or the starter pack was bought: the doublers of the features start.</summary>
    public Action? DoublersStart { get; init; }

    /// <summary>The starter pack was bought.</summary>
    public Action? StarterPackBought { get; init; }

    /// <summary>Whether a screen of its own is up that the thanks for a purchase wait for, as the safe's while it breaks open.</summary>
    public Func<bool>? HoldsThanks { get; init; }

    /// <summary>What it adds to the loading scene, from where it may live on across the scenes after it.</summary>
    public Func<Node>? LoadingScene { get; init; }

    /// <summary>The loading scene's first frame, as it starts the outside services: the moment to start its own.</summary>
    public Action? LoadingStarted { get; init; }

    /// <summary>Only the gem store gives this: how the core's screens open it.</summary>
    public IGemStore? GemStore { get; init; }

    /// <summary>Only the adverts give this: how the core's screens offer a rewarded video.</summary>
    public IAdverts? Adverts { get; init; }
    /// <summary>Only the prize wheel gives this: the free gem spin that the welcome gift's thanks lead to, made with its template.</summary>
    public Func<Node>? GemSpin { get; init; }

    /// <summary>Only the lives give this: how the core's screens open their shop, or what offers lives in its place.</summary>
    public Action? LivesShop { get; init; }

    /// <summary>Its steps as a sign-in brings the player's progress from another device, at the stops of the sign-in.</summary>
    public IReadOnlyList<SignInStep> SignIn { get; init; } = [];

    /// <summary>Its name in the purchase analytics while it runs, or null.</summary>
    public Func<string?>? RunningEvent { get; init; }

    /// <summary>Its own row of the live events list, which counts down while it runs.</summary>
    public EventRow? EventRow { get; init; }

    /// <summary>Its tools on the testers' panels.</summary>
    public IReadOnlyList<TestingTool> Tools { get; init; } = [];

    /// <summary>Testers have won every level up to this one at once: what it keeps of the level reached.</summary>
    public Action<int>? LevelsUnlocked { get; init; }
}
