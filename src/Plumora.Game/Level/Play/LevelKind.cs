namespace Plumora.Game.Level;

/// <summary>
/// What the level in play is, and what that means for the rest of the game. The main map's kind is the core's; a feature
/// with a map of its own declares its kind and chooses it when one of its levels is picked.
/// </summary>
internal sealed record LevelKind(string Name)
{
    public static LevelKind MainMap { get; } = new("main map");

    public bool IsMainMap => ReferenceEquals(this, MainMap);

    /// <summary>Its stars, score, reached level, fail count, best score and saved board belong to the main map's progress.</summary>
    public bool KeepsProgress { get; init; } = true;

    /// <summary>Lessons, hints, booster and timer tutorials run in it, and it unlocks boosters.</summary>
    public bool Teaches { get; init; } = true;

    /// <summary>The settings' fall direction, scripted boards and direction changes apply to it.</summary>
    public bool ShapesBoard { get; init; } = true;

    /// <summary>The extra-moves video, interstitials, the try-again and the no-ads popup are offered in it.</summary>
    public bool OffersHelp { get; init; } = true;

    /// <summary>Winning it pays the features that live on won levels: keys, safe, chest, rush, tournament, boxes, icons.</summary>
    public bool PaysFeatures { get; init; } = true;

    /// <summary>The number shown for a level of it; null where it is the main map's level number.</summary>
    public Func<int>? Number { get; init; }

    /// <summary>The files that may hold its level in play, first found first read; null where they are the main map's.</summary>
    public Func<IEnumerable<string>>? Sources { get; init; }

    /// <summary>The world whose texts and pictures its levels take; null where it is the map that the level lies on.</summary>
    public int? World { get; init; }

    /// <summary>Its own pictures of blocks, obstacles and ingredients, by name; null where they are the world's.</summary>
    public Func<string, Sprite?>? Pictures { get; init; }

    /// <summary>The picture behind its boards; null where it is the one of the level's map.</summary>
    public Func<Sprite?>? Background { get; init; }

    /// <summary>Its board is about to be shown in place of the map.</summary>
    public Action? Preparing { get; init; }

    /// <summary>Its level has begun, the board in place; null where the main map counts the start itself.</summary>
    public Action? Started { get; init; }

    /// <summary>Where the stars lit on its board go; null where they are the level's own.</summary>
    public Action<int>? Earned { get; init; }

    /// <summary>The goal of its level is met.</summary>
    public Action? GoalMet { get; init; }

    /// <summary>The limit of its level has run out.</summary>
    public Action? LimitReached { get; init; }

    /// <summary>The player gives up its level and goes back to its own map; null where the core ends the level itself.</summary>
    public Action? GiveUp { get; init; }

    /// <summary>Its level is won: its own count and its popup; null where the main map counts the win itself.</summary>
    public Action? Won { get; init; }

    /// <summary>Its level is lost, as the failed popup shows; null where the main map logs the loss.</summary>
    public Action? Lost { get; init; }

    /// <summary>The stars that the level-complete popup shows for it; null where they are the level's own.</summary>
    public Func<int>? Stars { get; init; }

    /// <summary>The player goes on from the popup that ends its level, back to its own map; null where the way on is the core's.</summary>
    public Action? Leave { get; init; }

    /// <summary>Its map's idle movement goes on (true) or pauses (false) as a popup leaves it or covers it.</summary>
    public Action<bool>? Animate { get; init; }

    /// <summary>A popup opens while its level is chosen, and must be drawn where its own map and board are.</summary>
    public Action<Node>? PopupOpened { get; init; }

    /// <summary>Its own loading screen goes up (true) or down (false) while its level is built; null for the hint screens.</summary>
    public Action<bool>? ShowLoading { get; init; }

    /// <summary>A life is spent on its level: its own map makes way for the board.</summary>
    public Action? Launching { get; init; }
}
