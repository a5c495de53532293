namespace Plumora.Playtest;

/// <summary>
/// One kill of a real process, and the start after it. The spree is first rehearsed on a copy of the data, which tells
/// where to aim, and what the frame that the kill cut short would have ended with.
/// </summary>
internal sealed class KillRound(string folder, int seed, int round)
{
    private const int Purse = 150;

    private readonly Random chance = Chance.From(~seed);

    private PlayerOptions Options => Spree.Options(folder, seed, round);

    /// <summary>Returns the kind of change that the kill was aimed at. Throws if anything is gone or the game does not start.</summary>
    public Deal Play()
    {
        Stock();
        var (story, paidAt) = Rehearse();
        var spree = story[..^1];
        var changes = spree.Skip(1).Select((after, index) => (Deal: after.DealSince(spree[index]), after.Frame)).ToLookup(x => x.Deal);

        // A payment on the store's sheet is rare in a spree and the likeliest to be lost or doubled, so half the kills aim at one.
        var aims = changes.Contains(Deal.StorePurchase) && chance.Happens(0.5) ? changes[Deal.StorePurchase] : chance.Pick([.. changes]);
        var (deal, frame) = chance.Pick([.. aims]);

        // Half the kills aim into the very frame of the change, and the others at the seconds around it.
        var (cue, milliseconds) = chance.Happens(0.5) ? (frame - 1, chance.Spread(0.05, 20)) : (frame + chance.Next(-120, 240), 1);
        cue = Math.Clamp(cue, story[0].Frame + 1, Spree.Frames);
        var printed = Victim.StartAndKill(folder, seed, round, cue, TimeSpan.FromMilliseconds(milliseconds));
        if (!printed.SequenceEqual(story.Take(printed.Count).Select(holdings => $"{holdings}")))
            throw new PlayException("The process did not play as rehearsed.");

        StartAgain(cue, story, printed.Count - 1, paidAt);
        return deal;
    }

    /// <summary>Gems to spend, and few enough lives and boosters to want more.</summary>
    private void Stock()
    {
        using var player = Player.Start(Options).WaitForGame();
        Prefs.SetInt(InitScript.GemsKey, Purse);
        foreach (var booster in BoosterCatalogue.All)
            Prefs.SetInt($"{booster}", chance.Next(2));
        InitScript.Instance.RestoreLifes();
        InitScript.Instance.SpendLife(2);
        player.Quit();
    }

    /// <summary>
    /// The spree on a copy of the folder, and for each grant that the game paid in it, the change of the story that paid it.
    /// The story ends with a start after the spree: a win near its end may owe a grant that only the next start pays (a level
    /// rush stage), and a kill after that win may be followed by a start that pays it.
    /// </summary>
    private (List<Holdings> Story, Dictionary<string, int> PaidAt) Rehearse()
    {
        using var copy = ScratchFolder.CopyOf(folder);
        List<Holdings> story = [];
        Dictionary<string, int> paidAt = [];
        HashSet<string>? marks = null;
        void Add(Holdings holdings)
        {
            // A grant is marked in the write that pays it, so it shows in the change of the frame that paid it.
            story.Add(holdings);
            var now = PaidGrants.In(copy.Path);
            foreach (var grant in now.Except(marks ?? now))
                paidAt[grant] = story.Count - 1;
            marks = now;
        }

        Spree.Play(Options with { DataFolder = copy.Path }, Add);
        var end = Options.StartTime.AddSeconds((double)Spree.Frames / Time.FramesPerSecond);
        using var player = Player.Start(Options with { DataFolder = copy.Path, StartTime = end }).WaitForPlayScene().WaitForGame();
        Add(Holdings.Of(player) with { Frame = Spree.Frames + 1 });
        return (story, paidAt);
    }

    /// <summary>
    /// A purchase that was under way may have happened or not, but not by half. A grant that the start pays (a level rush stage
    /// owed from the win that reached it, a charge of the store) may bring what it brought in the rehearsal, and no more.
    /// </summary>
    private void StartAgain(long frame, List<Holdings> story, int killed, Dictionary<string, int> paidAt)
    {
        var (shown, underWay) = (story[killed], story.ElementAtOrDefault(killed + 1));
        var paidBefore = PaidGrants.In(folder);
        var moment = Options.StartTime.AddSeconds((double)frame / Time.FramesPerSecond);
        using var player = Player.Start(Options with { StartTime = moment }).WaitForPlayScene().WaitForGame();
        var found = Holdings.Of(player);
        if (shown.MissingFrom(found) is { Count: > 0 } missing && underWay?.MissingFrom(found) is not { Count: 0 })
            throw new PlayException($"Of what was shown at frame {shown.Frame} there is left: {string.Join(", ", missing)}.");
        if (Directory.GetFiles(folder, "*.damaged*") is [var damaged, ..])
            throw new PlayException($"{Path.GetFileName(damaged)} was set aside.");

        player.WaitUntil(() => App.Service<LocalStoreBilling>().Unconfirmed.Count == 0, 10, "the store's deliveries");
        var payments = PaidGrants.In(folder).Except(paidBefore).Where(paidAt.ContainsKey)
            .Select(grant => (story[paidAt[grant] - 1], story[paidAt[grant]]));
        if (shown.Plus(payments).Overpaid(Holdings.Of(player), underWay) is { } overpaid)
            throw new PlayException(overpaid);

        new Wayfinder(player, chance).FindAMove();
    }
}
