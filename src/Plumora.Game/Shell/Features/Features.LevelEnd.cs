namespace Plumora.Game.Shell;

// What the popups that end a level take from the features with their templates, what the features hear as those popups go, and
// what they say on the failed one.
public sealed partial class Features
{
    /// <summary>The features' components on the level-complete popup, in list order.</summary>
    internal static IReadOnlyList<Component> WinPopupParts() => Parts(All.Select(static feature => feature.WinPopup?.OnPopup));

    /// <summary>The features' components on the level-failed popup, in list order.</summary>
    internal static IReadOnlyList<Component> LostPopupParts() => Parts(All.Select(static feature => feature.LostPopup?.OnPopup));

    /// <summary>The features' marks on the arch of stars of the level-complete popup, in list order.</summary>
    internal static IReadOnlyList<Node> WinPopupStarMarks() => Marks(All.Select(static feature => feature.WinPopup?.StarMarks));

    /// <summary>The words of the first feature's offer of another try on the level-complete popup, or null.</summary>
    internal static Node? WinPopupTryAgainOffer() =>
        All.Select(static feature => feature.WinPopup?.TryAgainOffer).OfType<Func<Node>>().Select(static offer => Asked<Node?>(offer, null))
            .FirstOrDefault(static node => node is not null);

    /// <summary>The level-complete popup goes for good.</summary>
    public static void WinPopupGone(Node popup)
    {
        foreach (var feature in All)
            Guard.Run(feature.WinPopup?.Gone, popup);
    }

    /// <summary>The level-failed popup goes for good.</summary>
    public static void LostPopupGone(Node popup)
    {
        foreach (var feature in All)
            Guard.Run(feature.LostPopup?.Gone, popup);
    }

    /// <summary>The player goes on from the level-failed popup towards the next level.</summary>
    public static void LostPopupGoingOn() => Raise(static feature => feature.LostPopup?.GoingOn);

    /// <summary>The key of the text of the first goal that a feature sets the level beside its first star, or null.</summary>
    public static string? LostPopupGoal(int level) => All.Select(static feature => feature.LostPopup?.Goal).OfType<Func<int, string?>>()
        .Select(goal => Asked(() => goal(level), null)).FirstOrDefault(static key => key is not null);

    /// <summary>
    /// Whether the player holds what the first feature's goal for the level asks for, as that feature judges it; null where no
    /// feature sets one.
    /// </summary>
    public static bool? LostPopupGoalMet(int level) => All.Select(static feature => feature.LostPopup)
        .FirstOrDefault(popup => popup?.Goal is { } goal && Asked(() => goal(level), null) is not null) is { } setter
        ? Asked(() => setter.GoalMet?.Invoke(level) ?? false, false)
        : null;

    /// <summary>Shows the first feature's popup that takes the place of the level-failed popup; false when none did.</summary>
    public static bool InPlaceOfLostPopup() =>
        All.Select(static feature => feature.LostPopup?.InPlace).OfType<Func<bool>>().Any(static show => Asked(show, false));

    /// <summary>Whether a feature has the way on from a win go back to the map's popups rather than on to the next level.</summary>
    public static bool WinLeadsToMap() => All.Select(static feature => feature.WinPopup?.LeadsToMap).OfType<Func<bool>>()
        .Any(static leads => Asked(leads, false));

    private static IReadOnlyList<Component> Parts(IEnumerable<Func<Component>?> parts) =>
        [.. parts.OfType<Func<Component>>().Select(static make => Asked<Component?>(make, null)).OfType<Component>()];

    private static IReadOnlyList<Node> Marks(IEnumerable<Func<IReadOnlyList<Node>>?> marks) =>
        [.. marks.OfType<Func<IReadOnlyList<Node>>>().SelectMany(static make => Asked<IReadOnlyList<Node>>(make, []))];
}
