/*
 * Shows what the chest holds and pays it out when the player claims it. OnCreated takes the prize
 * from MapCompletionAwardsController, which marks it as owed, and turns it into cells that rise
 * from the chest. A claim hides the popup first, then has the controller pay, removes the popup
 * and runs OnClaimPressedAction. The popup never changes the stock itself, so a prize that was
 * shown but not claimed stays owed.
 */
namespace Plumora.Game.Map;

/// <summary>The opened chest: its prizes rise out of it, and the claim button adds them to the player's stock.</summary>
/// <param name="slots">Where the prizes' cells go; its origin is the chest.</param>
public sealed class MapCompletionAwardsPopup(Node slots) : Component
{
    private const string MAP_COMPLETION_CHEST = "MapCompletionChest";
    private const int MostSlots = 3;
    private const float SlotSpacing = 140;
    private const float SlotSize = 132;
    private const float SlotY = 200;
    private const float Rise = 100;
    private const float RiseSeconds = 0.4f;
    private const float FirstSlotDelay = 0.5f;
    private const float LaterSlotDelay = 0.6f;

    private sealed class Statics
    {
        public Action? ClaimPressed;
    }

    private MapCompletionChestPrizes prizes = null!;
    /// <summary>
    /// Set when a cell finishes its rise, for the first one after 0.5 + 0.4 = 0.9 seconds; until
    /// then a claim does not close the popup. The controller leaves out empty prizes, so there is
    /// at least one cell to set it.
    /// </summary>
    private bool isPrizesAnimationPlayed;

    /// <summary>What goes on once the prizes have been added.</summary>
    public static ref Action? OnClaimPressedAction => ref App.State<Statics>().ClaimPressed;

    private static SoundController Sounds => SoundController.SharedController();

    protected override void OnCreated()
    {
        Sounds.PlaySwishSound();
        // This call also records the prize as owed. If one is owed already, that one comes back
        // and the rotation does not advance.
        prizes = MapCompletionAwardsController.GetAchivedPrizeObject();
        // The limit concerns the display alone: payment goes by the whole prize, including
        // boosters that find no slot.
        var items = Items().Take(MostSlots).ToList();
        foreach (var (index, (picture, amount)) in items.Index())
        {
            // Centres the row on the chest: three cells stand at -140, 0 and 140, two at -70 and
            // 70. Dividing by 2f keeps the half step of an even count.
            var x = (index - (items.Count - 1) / 2f) * SlotSpacing;
            ShowSlot(Theme.RewardCell($"Prize{index + 1}", picture, amount, SlotSize), x, isFirst: index == 0);
        }

        if (prizes.gems > 0)
            EventLogger.ResourceEventAsSource(prizes.gems, nameof(ResourceEventItemType.GemsAward), "Map Completion Award Gems");
        EventLogger.LogMapCompletionAwardEvent(prizes.infniteLivesInHours, prizes.gems,
            prizes.Boosters.Select(booster => KeyValuePair.Create($"{booster.boostType}", booster.boostCount)));
    }

    /// <summary>
    /// The slots node shares the chest's position, so a cell at (0, 0) lies on the chest. Its scale
    /// of 1.3 also stretches the distances between cells, from 140 to 182.
    /// </summary>
    [Template("Popups/MapCompletionAwardsPopup")]
    private static Node Build() =>
        Theme.Popup("MapCompletionAwardsPopup", "MapChest_AwardsTitle",
            new Node("Showcase",
                Theme.Rays(560).At(0, -40),
                Theme.Icon("Chest", "Icons/chest_open", 310).At(0, -105),
                Theme.Sparkles(460, 380),
                new Node("Prizes").Scaled(1.3f).At(0, -105).Keep(out var slots)).Sized(Theme.ContentWidth, 510).Untouchable(),
            Theme.Button("Claim", "MapChest_Claim").OnClick((MapCompletionAwardsPopup popup) => popup.OnClaimPressed()))
        .With(new MapCompletionAwardsPopup(slots));

    private static Node Puff(string picture) => new("Puff", new Particles(picture)
    {
        Burst = 9,
        Speed = (120, 280),
        Drag = 3,
        Lifetime = (0.4f, 0.7f),
        Size = (40, 80),
        Palette = [Color.White, Palette.Gold],
    });

    /// <summary>
    /// Reads the prizes field, so that must be set first. The order matters too: gems and lives
    /// come before boosters and so keep their slots when the list is cut.
    /// </summary>
    private IEnumerable<(string Picture, string? Amount)> Items()
    {
        var hours = prizes.infniteLivesInHours;
        if (prizes.gems > 0) yield return ("Icons/gem_pile_small", $"+{prizes.gems}");
        if (hours > 0) yield return ("Icons/heart_unlimited", TimeLeft.Hours(hours));
        foreach (var booster in prizes.Boosters) yield return ($"Boosters/{booster.boostType}", $"+{booster.boostCount}");
    }

    private void ShowSlot(Node cell, float x, bool isFirst)
    {
        // Hidden during the delay, or the small cell would already be seen over the chest; OnStart
        // switches it on.
        slots.Add(cell.At(0, SlotY - Rise).Scaled(0.3f).Hidden());
        var delay = isFirst ? FirstSlotDelay : LaterSlotDelay;
        cell.ScaleTo(1, RiseSeconds).Delayed(delay).Eased(Ease.OutBack);
        cell.MoveLocalTo(new Vector2(x, SlotY), RiseSeconds).Delayed(delay).Eased(Ease.Linear)
            .OnStart(() =>
            {
                cell.Active = true;
                slots.Add(Puff(isFirst ? "Effects/smoke_puff" : "Effects/ring").At(0, Rise / 2));
                Sounds.PlayJingle(Sounds.levelCompleteClip);
                Sounds.PlayOnShot(Sounds.GemsEffectClicp);
            })
            .OnComplete(() => isPrizesAnimationPlayed = true);
    }

    private void OnClaimPressed()
    {
        EventLogger.LogEventUserAwarded(MAP_COMPLETION_CHEST);
        if (!isPrizesAnimationPlayed) return;
        // Payment waits for the hiding animation and comes before the follow-up action, which
        // therefore runs after the prize has been added.
        PopupHideManager.HidePopupWithAnim(Node, () =>
        {
            MapCompletionAwardsController.AddAwardsIntoInventory();
            PopupManager.SharedManager().RemoveMapCompletionAwardsPopup();
            Guard.Run(OnClaimPressedAction);
        });
    }
}
