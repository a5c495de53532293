/*
 * Picks the gem sale through one of three routes set by the settings' offer type: a fixed pack,
 * the pairs, or the ladder. Progress lives in Prefs, so it outlasts a session: the choice methods
 * read it, while the success and fail updates move it on. GetSpecialOfferToShow is more than a
 * getter, because asking for the ladder's offer can itself step down a rung. Apart from that, the
 * component runs a countdown from a stored start moment, which begins when the settings are ready,
 * is recomputed on resume and is closed for good by a stored end mark.
 */
namespace Plumora.Game.Store;

/// <summary>
/// Chooses the gem sale on offer, by a fixed pack, by pairs that take turns, or by a ladder that climbs after a purchase and
/// steps down after a few showings without one. It also runs the 72-hour special-bonus sale of the live events.
/// </summary>
public sealed class SpecialOfferWaterfall : Component
{
    /// <summary>
    /// 72 hours in seconds: 72 * 3600 = 259200.
    /// </summary>
    public const int specialOfferTotalTime = 259200;

    /// <summary>
    /// These four keys are one state: the pair's index, which side of it is showing (0 for the
    /// first, 1 for the second), the failures of that side, and the full passes through the pair.
    /// </summary>
    private const string ConnectionKey = "Zub_Special_Offer_Currently_Selected_Offer_Connection";
    private const string OfferKey = "Zub_Special_Offer_Currently_Selected_Offer";
    private const string AttemptKey = "Zub_Special_Offer_Current_Attempt";
    private const string LoopKey = "Zub_Special_Offer_Connection_Loop";
    /// <summary>
    /// Holds the current rung as the number of its offer type, not its priority, so renumbering the
    /// enum would change what a stored value means.
    /// </summary>
    private const string LadderKey = "Zub_Version_2_Offer";
    private const string LadderFailPrefix = "Zub_Version_2_Fail_Count_";
    private const string SaleStartKey = "wex_specialoffersale&#@^*(";
    private const string SaleEndKey = "wex_specialoffersale%^&*()_";
    private const int FirstSaleProduct = 9;

    /// <summary>The sale's time left as the last tick told it, in the game's one style of time left; empty before the first.</summary>
    public string timerString = "";
    /// <summary>
    /// Counted down by Tick between readings of the clock; GetRemainingSeconds sets it afresh from
    /// the stored start.
    /// </summary>
    public int remainingSeconds;

    /// <summary>The pairs of the first scheme, in order; the first pack of each is also the fixed offer of its type.</summary>
    public SpecialOfferConnection[] offersData =
    [
        new(Sale(SpecialOfferType.kOffer20Gems, 2), Sale(SpecialOfferType.kOffer100Gems, 2), 2),
        new(Sale(SpecialOfferType.kOffer100Gems, 2), Sale(SpecialOfferType.kOffer300Gems, 2), 2),
        new(Sale(SpecialOfferType.kOffer300Gems, 2), Sale(SpecialOfferType.kOffer650Gems, 2), 1),
        new(Sale(SpecialOfferType.kOffer650Gems, 2), Sale(SpecialOfferType.kOffer1800Gems, 2), 1),
        new(Sale(SpecialOfferType.kOffer1800Gems, 3), Sale(SpecialOfferType.kOffer650Gems, 2), 1),
    ];

    /// <summary>The ladder of the second scheme, rungs 1 to 5 from the smallest pack up.</summary>
    public SpecialOfferData2[] offersVersion2 =
    [
        Rung(SpecialOfferType.kOffer20Gems, 1, 3),
        Rung(SpecialOfferType.kOffer100Gems, 2, 2),
        Rung(SpecialOfferType.kOffer300Gems, 3, 2),
        Rung(SpecialOfferType.kOffer650Gems, 4, 2),
        Rung(SpecialOfferType.kOffer1800Gems, 5, 2),
    ];

    /// <summary>Sale gems and the gems that the same price buys as a plain pack.</summary>
    private static readonly IReadOnlyDictionary<SpecialOfferType, (int Sale, int Normal)> Gems = new Dictionary<SpecialOfferType, (int Sale, int Normal)>
    {
        // In each row the sale gives twice the normal gems, as 650 against 325.
        [SpecialOfferType.kOffer20Gems] = (20, 10),
        [SpecialOfferType.kOffer100Gems] = (100, 50),
        [SpecialOfferType.kOffer300Gems] = (300, 150),
        [SpecialOfferType.kOffer650Gems] = (650, 325),
        [SpecialOfferType.kOffer1800Gems] = (1800, 900),
    };

    public static SpecialOfferWaterfall? sharedInstance => Shared<SpecialOfferWaterfall>.Current;

    /// <summary>
    /// Read from the settings at each use, so new settings can switch the route at once; the
    /// progress of the other route stays stored.
    /// </summary>
    private static SpecialOfferType Scheme => DefaultData.SharedData().SpecialOfferType;

    /// <summary>
    /// A stored rung wins only while its number is still a defined offer type; otherwise the
    /// settings' starting offer is used.
    /// </summary>
    private SpecialOfferType LadderType =>
        Prefs.Has(LadderKey) && Enum.IsDefined((SpecialOfferType)Prefs.GetInt(LadderKey)) ? (SpecialOfferType)Prefs.GetInt(LadderKey)
            : DefaultData.SharedData().SpecialOfferVersion2StartingOffer;

    /// <summary>
    /// Returns the table's own row, with its product index filled in, not a copy. Null means that
    /// there is no component, or that the chosen route has no matching row.
    /// </summary>
    public static SpecialOfferData? GetSpecialOfferToShow()
    {
        if (sharedInstance is not { } waterfall) return null;
        var offer = Scheme switch
        {
            SpecialOfferType.kOfferWaterfall2 => waterfall.LadderChoice(),
            SpecialOfferType.kOfferWaterfall => waterfall.ConnectionChoice(),
            var type => waterfall.offersData.FirstOrDefault(connection => connection.offer1.type == type)?.offer1,
        };
        if (offer is null) return null;
        offer.inAppIndex = ProductIndex(offer.type);
        // The product id is looked up only on the two moving routes; a fixed offer gets its index
        // alone. An index of -1 would be outside the id list, hence the check.
        if (Scheme is SpecialOfferType.kOfferWaterfall or SpecialOfferType.kOfferWaterfall2 && offer.inAppIndex >= 0)
            offer.inAppId = GameIDs.IN_APP_IDs[offer.inAppIndex];
        return offer;
    }

    /// <summary>The product of a sale pack, or -1 for a value that only names a scheme.</summary>
    public static int ProductIndex(SpecialOfferType type) =>
        type is >= SpecialOfferType.kOffer20Gems and <= SpecialOfferType.kOffer1800Gems ? (int)type + FirstSaleProduct : -1;

    /// <summary>
    /// Moves on only the scheme in force; with a fixed pack a purchase changes nothing here.
    /// </summary>
    public static void UpdateWaterfallSuccessLogic()
    {
        if (sharedInstance is not { } waterfall) return;
        if (Scheme == SpecialOfferType.kOfferWaterfall2) waterfall.LadderSucceeded();
        else if (Scheme == SpecialOfferType.kOfferWaterfall) waterfall.ConnectionSucceeded();
    }

    public static void UpdateWaterfallFailLogic()
    {
        if (sharedInstance is not { } waterfall) return;
        if (Scheme == SpecialOfferType.kOfferWaterfall2) waterfall.LadderFailed();
        else if (Scheme == SpecialOfferType.kOfferWaterfall) waterfall.ConnectionFailed();
    }

    /// <summary>
    /// Settings may arrive more than once. The start is written only when none is stored, so a
    /// later arrival resumes the same countdown, and the end mark keeps a finished sale from
    /// starting again.
    /// </summary>
    public void OnDefaultDataDownloadCompleted()
    {
        if (HasLevelRushFinished()) return;
        if (StoredMoment.Read(SaleStartKey) is null)
        {
            StoredMoment.Write(SaleStartKey, CustomDateTime.Now);
            Prefs.Save();
        }

        ShowTimer();
    }

    public void ShowTimer()
    {
        remainingSeconds = GetRemainingSeconds();
        if (remainingSeconds <= 0)
        {
            SpecialOfferLiveEventFinished();
            return;
        }

        // Dropping the earlier call first keeps a single countdown; two would take off two seconds
        // each second.
        CancelCalls(Tick);
        Every(0, 1, Tick);
    }

    /// <summary>Never more than the sale's length: a clock set back makes the time before the start count as none.</summary>
    public int GetRemainingSeconds()
    {
        // With no start to read, the last known value is returned unchanged.
        if (StoredMoment.ReadPast(SaleStartKey, CustomDateTime.Now) is not { } start) return remainingSeconds;
        return remainingSeconds = specialOfferTotalTime - StoredMoment.SecondsSince(start, CustomDateTime.Now);
    }

    public void SpecialOfferLiveEventFinished()
    {
        // Acts once per sale: it needs a stored start and no end mark. The mark must be set as the
        // start goes, or the next settings would begin another 72 hours.
        if (HasLevelRushFinished() || !Prefs.Has(SaleStartKey)) return;
        Prefs.SetInt(SaleEndKey, 1);
        Prefs.Delete(SaleStartKey);
        Prefs.Save();
        CancelCalls(Tick);
    }

    /// <summary>The special-bonus sale is over.</summary>
    public bool HasLevelRushFinished() => Prefs.GetInt(SaleEndKey) == 1;

    public string GetTimer() => timerString;

    protected override void OnCreated() => Shared<SpecialOfferWaterfall>.Register(this);

    protected override void OnPause(bool paused)
    {
        // The stored start, not the tick count, decides the time left after a pause.
        if (!paused && Prefs.Has(SaleStartKey)) ShowTimer();
    }

    private static SpecialOfferData Sale(SpecialOfferType type, int maxFails) =>
        new() { type = type, saleGems = Gems[type].Sale, normalGems = Gems[type].Normal, maxFailCount = maxFails };

    private static SpecialOfferData2 Rung(SpecialOfferType type, int priority, int maxFails) => new()
    {
        type = type,
        saleGems = Gems[type].Sale,
        normalGems = Gems[type].Normal,
        maxFailCount = maxFails,
        priority = priority,
    };

    /// <summary>
    /// The key ends in the enum member's name, so renaming a member would leave its stored count
    /// behind.
    /// </summary>
    private static string FailKey(SpecialOfferType type) => LadderFailPrefix + type;

    private static void Store(string key, int value)
    {
        Prefs.SetInt(key, value);
        Prefs.Save();
    }

    private void Tick()
    {
        var left = --remainingSeconds;
        timerString = TimeLeft.Clock(left);
        if (left <= 0) SpecialOfferLiveEventFinished();
    }

    /// <summary>A stored pair past the end of the table, after the table was shortened, starts again at the first.</summary>
    private SpecialOfferConnection? CurrentConnection =>
        offersData.ElementAtOrDefault(Prefs.GetInt(ConnectionKey)) ?? offersData.FirstOrDefault();

    private SpecialOfferData? ConnectionChoice() =>
        CurrentConnection is { } connection ? Prefs.GetInt(OfferKey) == 0 ? connection.offer1 : connection.offer2 : null;

    /// <summary>
    /// Counts a showing without a purchase. In the first pair each side is allowed 2 failures, so a
    /// pass takes 4; passes one and two store loop 1 and 2, and the third makes 3, above the limit
    /// of 2, so the twelfth failure returns to pair 0 with cleared counts.
    /// </summary>
    private void ConnectionFailed()
    {
        if (CurrentConnection is not { } connection || ConnectionChoice() is not { } offer) return;
        var attempt = Prefs.GetInt(AttemptKey) + 1;
        if (attempt < offer.maxFailCount)
        {
            Store(AttemptKey, attempt);
            return;
        }

        Store(AttemptKey, 0);
        if (Prefs.GetInt(OfferKey) == 0)
        {
            Store(OfferKey, 1);
            return;
        }

        Store(OfferKey, 0);
        var loop = Prefs.GetInt(LoopKey) + 1;
        if (loop <= connection.maxLoopCount) Store(LoopKey, loop);
        else SwitchToConnection(0);
    }

    /// <summary>
    /// Buying the first side moves to the next pair, and from the last one back to pair 0. Buying
    /// the second side follows the packs: 100 gems bought in pair 0 finds the pair that opens with
    /// 100 (100 then 300), then the one that opens with 300, so pair 2 is next.
    /// </summary>
    private void ConnectionSucceeded()
    {
        if (ConnectionChoice() is not { } bought) return;
        var current = Math.Clamp(Prefs.GetInt(ConnectionKey), 0, Math.Max(offersData.Length - 1, 0));
        int next;
        if (Prefs.GetInt(OfferKey) == 0) next = current + 1;
        else if (!offersData.Any(connection => connection.offer1.type == bought.type)) next = current;
        else
        {
            var a = offersData.Last(connection => connection.offer1.type == bought.type);
            // With no pair to follow on to, the progress stays as it was.
            if (offersData.LastOrDefault(connection => connection.offer1.type == a.offer2.type) is not { } b) return;
            next = Array.FindIndex(offersData, connection => connection.offer1.type == b.offer1.type && connection.offer2.type == b.offer2.type);
        }

        SwitchToConnection(next >= offersData.Length ? 0 : next);
    }

    /// <summary>
    /// A pair is entered at its first side with no failures or passes, so counts from the pair
    /// before can't cut it short.
    /// </summary>
    private static void SwitchToConnection(int index)
    {
        Store(ConnectionKey, index);
        Store(OfferKey, 0);
        Store(AttemptKey, 0);
        Store(LoopKey, 0);
    }

    /// <summary>
    /// The step down happens here, at the next request, not when the failure is counted. After 2
    /// failures on the 300-gem rung, the next call clears its count, stores the 100-gem rung and
    /// returns it.
    /// </summary>
    private SpecialOfferData? LadderChoice()
    {
        var type = LadderType;
        if (offersVersion2.FirstOrDefault(rung => rung.type == type) is not { } row) return null;
        if (Prefs.GetInt(FailKey(type)) < row.maxFailCount) return row;

        Store(FailKey(type), 0);
        // The bottom rung has nothing below it, so after 3 failures it is offered again with a
        // count of zero.
        var lower = Math.Max(row.priority - 1, 1);
        if (offersVersion2.FirstOrDefault(rung => rung.priority == lower) is not { } next) return offersVersion2.FirstOrDefault();
        Store(LadderKey, (int)next.type);
        Store(FailKey(next.type), 0);
        return next;
    }

    private void LadderFailed() => Store(FailKey(LadderType), Prefs.GetInt(FailKey(LadderType)) + 1);

    /// <summary>
    /// Climbs one rung and clears both counts, so the new rung gets its full number of showings. At
    /// priority 5 the limit keeps the player on the top rung.
    /// </summary>
    private void LadderSucceeded()
    {
        var type = LadderType;
        Store(FailKey(type), 0);
        if (offersVersion2.FirstOrDefault(rung => rung.type == type) is not { } row) return;
        var higher = Math.Min(row.priority + 1, offersVersion2.Length);
        if (offersVersion2.FirstOrDefault(rung => rung.priority == higher) is not { } next) return;
        Store(LadderKey, (int)next.type);
        Store(FailKey(next.type), 0);
    }
}
