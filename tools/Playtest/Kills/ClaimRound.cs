using System.Text.Json;

namespace Plumora.Playtest;

/// <summary>
/// Kills of a real process around the claim of one prize. A folder in which the prize is due is made once; each kill takes a
/// copy of it, on which the claim is first rehearsed to learn the frames at which holdings change, then played in a process
/// that is killed at or around one of them, and then started again.
/// </summary>
internal sealed class ClaimRound(Prize prize, string made, int seed)
{
    /// <summary>Seconds of play after the claim, in which a kill may still land on what the claim set going.</summary>
    private const double Afterwards = 2;

    private readonly Random chance = Chance.From(~seed);

    /// <summary>Tells where each kill landed and what the start after it found.</summary>
    public static bool IsTalkative { get; set; }

    /// <summary>The visit that claims, on <paramref name="folder"/>.</summary>
    public static PlayerOptions Visit(Prize prize, string folder, int seed) =>
        Made(prize, folder, seed) with { StartTime = Made(prize, folder, seed).StartTime + prize.Away };

    /// <summary>Makes the folder in which <paramref name="prize"/> is due.</summary>
    public static void Make(Prize prize, string folder, int seed)
    {
        var options = Made(prize, folder, seed);
        using (var player = (prize.Make ?? (given => Player.AtLevel(prize.Level, options: given)))(options))
        {
            prize.Due?.Invoke(player);
            Prefs.Save();
            player.Quit();
        }

        if (prize.MintsCode)
        {
            using var tree = CloudTree.Open(options.CloudFolder!);
            CodeCommand.Mint(tree, Prizes.GiftCode, Prizes.GiftCodeGems);
        }

        foreach (var visit in prize.Visits)
        {
            using var player = Player.Start(options with { StartTime = options.StartTime + visit }, prize.SetUp).WaitForGame().Wait(3);
            prize.OnVisit?.Invoke(player);
            player.Quit();
        }
    }

    /// <summary>Plays the claim, and tells what the player has after every frame that changes it. Returns the frame it ended on.</summary>
    public static long Play(Prize prize, PlayerOptions options, Action<Holdings> shown, Action<long>? stepped = null)
    {
        using var player = Player.Start(options, prize.SetUp).WaitForGame();
        Holdings.Follow(player, shown, stepped);

        prize.Claim(player);
        var end = player.Frames;
        player.Wait(Afterwards);
        return end;
    }

    public void Play()
    {
        using var folder = ScratchFolder.CopyOf(made);
        var (story, end) = Rehearse();
        var last = story[^1].Frame;
        var changes = story.Skip(1).Where(after => after.Frame <= end + (Afterwards * Time.FramesPerSecond)).ToList();
        if (changes.Count == 0)
            throw new PlayException("The claim changed nothing that the player has.");

        // Half the kills aim into the very frame of a change, and the others at the seconds around it.
        var frame = chance.Pick(changes).Frame;
        var (cue, milliseconds) = chance.Happens(0.5) ? (frame - 1, chance.Spread(0.05, 20)) : (frame + chance.Next(-120, 120), 1);
        cue = Math.Clamp(cue, story[0].Frame + 1, last);
        var charges = StoreCharges(folder.Path);
        var printed = Victim.StartAndKill(folder.Path, seed, 0, cue, TimeSpan.FromMilliseconds(milliseconds), prize.Name);
        if (!printed.SequenceEqual(story.Take(printed.Count).Select(holdings => $"{holdings}")))
            throw new PlayException("The process did not play as rehearsed.");

        var isCharged = StoreCharges(folder.Path) > charges;
        var found = StartAgain(folder.Path, cue, story, printed.Count - 1, isCharged);
        if (IsTalkative)
        {
            Console.WriteLine($"{prize.Name}: killed after frame {cue} of {last} aiming at {frame}{(isCharged ? ", the store had charged" : "")}; "
                + $"shown {story[printed.Count - 1]}; found {found}");
        }
    }

    /// <summary>How many payments the pretend store has ever taken in the folder.</summary>
    private static long StoreCharges(string folder)
    {
        var book = Path.Combine(folder, LocalStoreBilling.FileName);
        if (!File.Exists(book))
            return 0;
        using var read = JsonDocument.Parse(File.ReadAllText(book));
        return read.RootElement.TryGetProperty("NextNumber", out var number) ? number.GetInt64() : 0;
    }

    private static PlayerOptions Made(Prize prize, string folder, int seed)
    {
        var standard = new PlayerOptions();
        return standard with
        {
            DataFolder = folder,
            CloudFolder = Path.Combine(folder, "cloud"),
            Seed = seed,
            StartTime = prize.StartTime ?? standard.StartTime,
        };
    }

    private (List<Holdings> Story, long End) Rehearse()
    {
        using var copy = ScratchFolder.CopyOf(made);
        List<Holdings> story = [];
        var end = Play(prize, Visit(prize, copy.Path, seed), story.Add);
        return (story, end);
    }

    /// <summary>
    /// What was shown must still be there, or else what was under way; nothing may come twice: no more than was shown or
    /// under way arrives.
    /// </summary>
    private Holdings StartAgain(string folder, long frame, List<Holdings> story, int killed, bool isCharged)
    {
        var (shown, underWay) = (story[killed], story.ElementAtOrDefault(killed + 1));
        var visit = Visit(prize, folder, seed);
        var moment = visit.StartTime.AddSeconds((double)frame / Time.FramesPerSecond);
        using var player = Player.Start(visit with { StartTime = moment }, prize.SetUp).WaitForPlayScene().WaitForGame();
        player.WaitUntil(() => App.Service<LocalStoreBilling>().Unconfirmed.Count == 0, 10, "the store's deliveries").Wait(1);
        var found = Holdings.Of(player);

        // The stars on the disk, not the last line the victim printed, tell whether the win was kept: the frame's write comes
        // before its line, and a kill between the two leaves a win that the screen never told of.
        if (prize.IsOwedFromTheWin && found.Amounts.GetValueOrDefault(Holdings.StarsOf(prize.Level)) > 0) underWay = story[^1];
        if (shown.MissingFrom(found) is { Count: > 0 } missing && underWay?.MissingFrom(found) is not { Count: 0 })
            throw new PlayException($"Of what was shown at frame {shown.Frame} there is left: {string.Join(", ", missing)}.");
        if (Directory.GetFiles(folder, "*.damaged*") is [var damaged, ..])
            throw new PlayException($"{Path.GetFileName(damaged)} was set aside.");

        if (shown.Overpaid(found, underWay) is { } overpaid)
            throw new PlayException(overpaid);

        // What the store charged before the kill is the player's whatever the screen had shown of it.
        var delivered = story.Skip(1).Where((after, index) => after.DealSince(story[index]) == Deal.StorePurchase).FirstOrDefault();
        if (isCharged && delivered is not null && found.Amounts["Gems"] < delivered.Amounts["Gems"])
        {
            throw new PlayException(
                $"The store charged before the kill, and the start after it has {found.Amounts["Gems"]} gems, where the purchase brought {delivered.Amounts["Gems"]}.");
        }

        ClaimAgainIfUnpaid(player, shown, found, story);
        new Wayfinder(player, chance).FindAMove();
        return found;
    }

    /// <summary>
    /// A prize that the kill came before is still to be had: when the start after it brought nothing of what the claim went on
    /// to pay, the player claims again, and something is paid. A gem spin cut short is settled by the start instead.
    /// </summary>
    private void ClaimAgainIfUnpaid(Player player, Holdings shown, Holdings found, List<Holdings> story)
    {
        var after = story[^1];
        var gains = after.Amounts.Keys.Where(name => Holdings.IsPaid(name) && after.Amounts[name] > story[0].Amounts.GetValueOrDefault(name)).ToList();
        var isShort = gains.Exists(name => found.Amounts[name] < after.Amounts[name]);
        var broughtNothing = gains.TrueForAll(name => found.Amounts[name] == shown.Amounts.GetValueOrDefault(name));
        if (!isShort || !broughtNothing || shown.Amounts[Holdings.SpinTurning] == 1 || prize.IsStillOffered?.Invoke(player) == false)
            return;

        try
        {
            (prize.Reclaim ?? prize.Claim)(player);
        }
        catch (PlayException fault)
        {
            throw new PlayException($"The kill came before the prize was paid in full ({found} of {after}), and after it the prize cannot be claimed: {fault.Message}");
        }

        var again = Holdings.Of(player);
        if (!again.Amounts.Any(entry => Holdings.IsPaid(entry.Key) && entry.Value > found.Amounts.GetValueOrDefault(entry.Key)))
            throw new PlayException($"Claimed again after the kill, the prize paid nothing: {again}.");
    }
}
