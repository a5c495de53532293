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

    /// <summary>Its own map's marker stops while a shop covers that map (true), and starts again once the shop has gone.</summary>
    public Action<bool>? MapCovered { get; init; }
}
