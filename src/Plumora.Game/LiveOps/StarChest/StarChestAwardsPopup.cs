/*
 * Shows what the full chest holds and pays it on Claim. Enabling hides the cells, asks
 * StarChestController for the prize without committing to it, and raises up to three cells one by
 * one. OnClaimPressed waits for the first cell to finish, then calls OpenChest, which looks the
 * prize up again, pays it and resets the chest. The StarChestPopup above it then closes the whole.
 */
namespace Plumora.Game.LiveOps;

/// <summary>The opened chest: its prizes rise out of it, and Claim pays them and starts the next chest.</summary>
public sealed class StarChestAwardsPopup : Component
{
    public const string STAR_CHEST = "StarChest";

    private const int Cells = 3;
    private const float CellSize = 132;
    private const float CellY = 200;
    private const float Rise = 100;
    private const float RiseSeconds = 0.4f;
    private const float FirstDelay = 0.5f;
    private const float LaterDelay = 0.6f;

    /// <summary>
    /// One place for each cell: Build indexes this by cell, so raising Cells needs more places
    /// here.
    /// </summary>
    private static readonly Vector2[] OwnPlaces = [new(-150, CellY), new(0, CellY), new(150, CellY)];

    public required Node PrizesTrans;
    public required Node[] imagesTrans;
    public required Image chestImage;

    public StarChestPrizes? prizes;
    /// <summary>
    /// Gates Claim: true once a cell has finished rising, or at once when there is nothing to show.
    /// </summary>
    public bool IsPrizesAnimationPlayed;
    public int totalAwardsCount;
    private bool isClaimed;

    private static SoundController Sounds => SoundController.SharedController();

    public static Node Build()
    {
        var cells = Enumerable.Range(1, Cells).Select(index =>
        {
            var cell = Theme.RewardCell($"Prize{index}", null, "", CellSize);
            return cell.With(new PrizeImage(cell.Find("Icon")!.Require<Image>(), cell.Find("Amount")!.Require<Label>()));
        }).ToArray();
        var panel = Theme.Panel("AwardsPanel", Theme.PanelWidth, 900,
            new PopupShow(), new PopupHide(),
            Theme.Ribbon("Ribbon", "StarChest_AwardsTitle").At(Anchor.Top, 0, -24),
            Theme.Rays(600).At(0, 10),
            Theme.Sparkles(520, 420),
            Ui.Picture("Chest", "StarChest/purple_open").Sized(300).At(0, -60).Keep(out var chest),
            new Node("Prizes", cells).At(0, -80).Keep(out var prizes),
            Theme.Button("Claim", "StarChest_Claim").At(Anchor.Bottom, 0, 100)
                .OnClick((StarChestAwardsPopup popup) => popup.OnClaimPressed()));
        foreach (var (index, cell) in cells.Index()) cell.At(OwnPlaces[index]);
        return new Node("AwardsPopup", panel).Stretch().Hidden().With(new StarChestAwardsPopup
        {
            PrizesTrans = prizes,
            imagesTrans = cells,
            chestImage = chest.Require<Image>(),
        });
    }

    protected override void OnEnabled()
    {
        foreach (var cell in imagesTrans) cell.Active = false;
        Sounds.PlaySwishSound();
        var chest = StarChestController.SharedController();
        // The colour is that of the chest being opened; it must be read before OpenChest, which
        // moves currentType on to the next one.
        chestImage.Sprite = Sprite.Load(chest.ChestSprite("open"));
        chest.GetAchivedPrizeObject((prize, _) => ShowPrizes(prize));
    }

    private void ShowPrizes(StarChestPrizes? prize)
    {
        prizes = prize;
        var items = new List<(string Sprite, int Count)>();
        // Gems and lives take their pictures by position, so the first two entries of
        // PrizesInfo.All must stay in that order.
        if (prize is { gems: > 0 }) items.Add((PrizesInfo.All[0].sprite, prize.gems));
        if (prize is { lives: > 0 }) items.Add((PrizesInfo.All[1].sprite, prize.lives));
        foreach (var booster in prize?.boostersList.Where(booster => booster.boostCount > 0) ?? [])
        {
            // Boosters are matched to pictures by enum name; one without a namesake or an entry
            // gets no cell, though OpenChest still pays it.
            if (Enum.TryParse<PrizesType>(booster.boostType.ToString(), out var kind)
                && PrizesInfo.All.FirstOrDefault(info => info.prizeType == kind) is { } info)
                items.Add((info.sprite, booster.boostCount));
        }

        // Five kinds of prize show as three cells; the payment does not depend on this count.
        totalAwardsCount = Math.Min(Cells, items.Count);

        // A set without prizes still lets the player claim, so the chest never stays stuck.
        IsPrizesAnimationPlayed = totalAwardsCount == 0;
        // One prize sits in the middle and two sit 70 either side of it; three use the cells' own
        // places.
        var places = totalAwardsCount switch
        {
            1 => [new Vector2(0, CellY)],
            2 => [new Vector2(-70, CellY), new Vector2(70, CellY)],
            _ => OwnPlaces,
        };
        for (var index = 0; index < totalAwardsCount; index++)
        {
            var cell = imagesTrans[index];
            cell.Require<PrizeImage>().SetImage(items[index].Sprite, items[index].Count, isCountInHours: false);
            // The first cell moves from 0.5 to 0.9 seconds and the others from 0.6 to 1.0, so
            // Claim opens just before the last ones land.
            Raise(cell, places[index], index == 0 ? FirstDelay : LaterDelay, index);
        }

        PrizesTrans.Active = true;
    }

    private void Raise(Node cell, Vector2 place, float delay, int index)
    {
        // Each cell starts in the middle, 100 below its place, and stays transparent until its
        // move starts, so a waiting cell is not seen.
        cell.AnchoredPosition = new Vector2(0, place.Y - Rise);
        cell.Alpha = 0;
        cell.Active = true;
        cell.MoveAnchoredTo(place, RiseSeconds).Delayed(delay).Eased(Ease.Linear).OnStart(() =>
        {
            cell.Alpha = 1;
            // The effect is placed where the cell will land, not where it starts: smoke for the
            // first two, a ring for the third.
            PrizesTrans.Add((index < 2 ? FlightEffects.Smoke() : FlightEffects.Ring()).At(place));
            Sounds.PlayJingle(Sounds.levelCompleteClip);
            Sounds.PlayOnShot(Sounds.GemsEffectClicp);
        }).OnComplete(() => IsPrizesAnimationPlayed = true);
    }

    /// <summary>Pays at the press, once, and then the popup leaves.</summary>
    public void OnClaimPressed()
    {
        EventLogger.LogEventUserAwarded(STAR_CHEST);
        // OpenChest moves on to the next chest's number, so a second call would pay again; the
        // flag lets one press through.
        if (!IsPrizesAnimationPlayed || isClaimed) return;
        isClaimed = true;
        Sounds.PlayButtonClickSound();
        StarChestController.SharedController().OpenChest();
        Node.FindAbove<StarChestPopup>()?.Leave();
    }
}
