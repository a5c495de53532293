namespace Plumora.Playtest;

/// <summary>
/// One kind of prize, purchase or spin, and how a player comes by it: a data folder in which it is due, and the input that
/// claims it. Everything the game must remember of it lives in the folder, so a second process that starts there claims it
/// frame for frame as the first did.
/// </summary>
/// <param name="Level">The player has won every level before this one, with three stars.</param>
internal sealed record Prize(string Name, int Level, Action<Player> Claim)
{
    /// <summary>How a prize that a kill came before is claimed after the start that follows; by default as at first.</summary>
    public Action<Player>? Reclaim { get; init; }

    /// <summary>
    /// Whether, at the start after a kill that came before the prize was paid, it is still offered; by default it is. An offer
    /// that lives only as long as its popup, as the video after the daily bonus, is gone with the game, and nothing of it was owed.
    /// </summary>
    public Func<Player, bool>? IsStillOffered { get; init; }

    /// <summary>Makes the folder: by default a returning player put on the map at <see cref="Level"/>.</summary>
    public Func<PlayerOptions, Player>? Make { get; init; }

    /// <summary>Runs once on the map of the folder just made, to make the prize due.</summary>
    public Action<Player>? Due { get; init; }

    /// <summary>When the folder is made; by default the driver's usual moment.</summary>
    public DateTimeOffset? StartTime { get; init; }

    /// <summary>Visits between the making of the folder and the one that claims, as times after it, that see the map and leave.</summary>
    public IReadOnlyList<TimeSpan> Visits { get; init; } = [];

    /// <summary>What the player does on each of those visits once the map is there.</summary>
    public Action<Player>? OnVisit { get; init; }

    /// <summary>The gift code <see cref="Prizes.GiftCode"/> waits in the folder's pretend cloud.</summary>
    public bool MintsCode { get; init; }

    /// <summary>Whether every visit has taken today's daily bonus before it starts, so that its calendar stays out of the way.</summary>
    public bool TakesTodaysBonus { get; init; } = true;

    /// <summary>Changes the settings at every start: they are read anew each time, and not kept in the folder.</summary>
    public Action<DefaultData>? Settings { get; init; }

    /// <summary>How long the player stays away between the making of the folder and the visit that claims.</summary>
    public TimeSpan Away { get; init; } = TimeSpan.FromMinutes(1);

    /// <summary>The visit is greeted by its start-up popups, of which the prize is one.</summary>
    public bool ComesAtStart { get; init; }

    /// <summary>
    /// Earned by the win of <see cref="Level"/>: once its stars are stored, the start after a kill pays all that the claim would
    /// have, though its popup had shown none of it yet.
    /// </summary>
    public bool IsOwedFromTheWin { get; init; }

    /// <summary>What every start of the visit does before its first scene, on the folder and with the services in place.</summary>
    public void SetUp()
    {
        if (TakesTodaysBonus)
            Player.TakeTodaysDailyBonus();
        DefaultData.OnDefaultDataDownloadingCompleted += _ =>
        {
            var data = DefaultData.SharedData();
            if (!ComesAtStart)
                data.queuedPopupsCount = null;
            Settings?.Invoke(data);
        };
    }
}
