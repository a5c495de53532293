/*
 * Runs the calendar as a chain of timed steps, each starting the next. Init resets the built popup
 * and starts AddTicks; today's tick calls PlaceRewards when its stamp is over, which builds the
 * reward cells and runs ShowRewards, and the last cell to grow brings in the claim button. Claim
 * and close both end in OnClosePressed, where isRevealed decides whether GiveAward runs and
 * isClosing lets only the first press through. Init must come first, as it supplies the rewards,
 * the grant id and the callback that the later steps use.
 */
namespace Plumora.Game.Store;

/// <summary>
/// The calendar of the daily bonus: the days already collected carry a tick, today's is stamped in, and today's rewards fly in to
/// be claimed. The day is spent as the calendar opens. The close answers once the wrapped gift has opened on today's rewards,
/// and from then on they are the player's: closing pays them as the claim does.
/// </summary>
public sealed class DailyBonusPopup(Node[] dailyTransforms, Label remainingTimeText, Button closeButton, Node rewardsParent1,
    Node rewardsParent2, Node claimButtonTransform, Node rewardsItemsParentObj, Node effectToPlay, Node todayGift, Node collected)
    : Component
{
    private const float TickDelay = 1;
    private const float StepSeconds = 0.3f;
    private const float CellScale = 1;
    /// <summary>
    /// With five rewards, indices 0 to 2 go to the first row and 3 and 4 to the second.
    /// </summary>
    private const int FirstRowCells = 3;
    private const float SlotSize = 138;

    private DateTime nextBonusDateTime;
    private Action? DismissCallback;
    private IReadOnlyList<InActiveAwardType> awardTypes = [];
    /// <summary>
    /// Filled by PlaceRewards in the order of the rewards and read by ShowRewards, which counts on
    /// that order to know the last cell.
    /// </summary>
    private readonly List<InActiveAwardBoosterInfo> cells = [];
    /// <summary>
    /// Identifies this calendar's payment to the wallet; DailyBonusController checks the same id
    /// before it shows a kept calendar again.
    /// </summary>
    private string grantId = "";
    private bool isClosing;

    /// <summary>The wrapped gift has opened on today's rewards.</summary>
    private bool isRevealed;

    /// <summary>
    /// Counts from 1 and is also the number of slots that get a tick, today's included.
    /// </summary>
    public int bonusDayCount { get; private set; }

    /// <summary>An open calendar stays above the start-up popups that come after it.</summary>
    public static void KeepOnTop(Node canvas) => canvas.Find<DailyBonusPopup>()?.Node.MoveToFront();

    public void Init(int day, DateTime nextBonus, bool showCloseButton, IReadOnlyList<InActiveAwardType> rewards, Action onClosed,
        string grant)
    {
        (nextBonusDateTime, DismissCallback, awardTypes, bonusDayCount, grantId) = (nextBonus, onClosed, rewards, day, grant);
        closeButton.Node.Active = showCloseButton;
        // Stays off until ShowRewards sets isRevealed, so that a press on the button cannot close
        // the calendar unpaid.
        closeButton.Interactable = false;
        rewardsItemsParentObj.Active = claimButtonTransform.Active = effectToPlay.Active = collected.Active = false;
        // Today's prizes take some four seconds to be stamped and fly in; a wrapped gift holds their place meanwhile.
        todayGift.Active = true;
        foreach (var (index, slot) in dailyTransforms.Index())
            slot.Find("Day")!.Require<Label>().Text = Localization.Get("DailyBonus_Day")?.Replace("{day}", $"{index + 1}") ?? "";
        Every(0, 1, UpdateTimer);
        SoundController.SharedController().PlaySwishSound();
        Run(AddTicks());
    }

    public void UpdateTimer()
    {
        // Worked out afresh from the clock at each tick, not counted down, so a late or skipped
        // tick leaves no error behind.
        var left = StoredMoment.SecondsUntil(nextBonusDateTime, CustomDateTime.Now, DailyBonusController.bonusTime);
        remainingTimeText.Text = $"{Localization.Get("Next Reward in")}: {TimeLeft.Clock(left)}";
    }

    /// <summary>Grants today's rewards, once however often it is pressed, and closes.</summary>
    public void OnClaimPressed() => OnClosePressed();

    public void GiveAward()
    {
        var rewards = awardTypes;
        // A grant already paid ends the method here, so the event below is logged only together
        // with a payment.
        if (!Wallet.Credit(grantId, () => AwardGrant.Give(rewards, "Daily Bonus Gems"))) return;
        var gems = rewards.Where(reward => reward.awardBoosterType == PrizesType.Gems).Sum(reward => reward.awardValue);
        var hours = rewards.Where(reward => reward.awardBoosterType == PrizesType.Lives).Sum(reward => reward.awardValue);
        // Gems and lives are summed into single numbers, while boosters stay one pair per reward.
        // Gems 50, lives 2 and one Bomb are logged as gems 50, hours 2 and the pair Bomb, 1.
        var boosters = rewards.Where(reward => reward.awardBoosterType is not (PrizesType.Gems or PrizesType.Lives))
            .Select(reward => KeyValuePair.Create($"{reward.awardBoosterType}", reward.awardValue));
        EventLogger.LogDailyBonusCollectedEvent(bonusDayCount, hours, gems, boosters);
    }

    /// <summary>
    /// Closes, paying today's rewards once the gift has opened on them: a prize shown as won is not taken back by the close or the
    /// back key. Before that the close does not answer, and a calendar cut short comes back at the next start.
    /// </summary>
    public void OnClosePressed()
    {
        if (isClosing) return;
        isClosing = true;
        if (isRevealed)
        {
            GiveAward();
            rewardsItemsParentObj.Active = claimButtonTransform.Active = false;
            collected.Active = true;
        }

        // Comes after the payment on purpose. A kill between the two leaves a record whose grant
        // is paid, which the next start discards; the other order could lose the day's rewards.
        DailyBonusController.ForgetShownBonus();
        PopupHideManager.HidePopupWithAnim(Node, () =>
        {
            // The callback is taken out of its field and the node destroyed before it runs, so it
            // runs once at most and whatever it opens does not meet this calendar.
            var done = DismissCallback;
            DismissCallback = null;
            Node.Destroy();
            Guard.Run(done);
        });
    }

    /// <summary>
    /// On day 3, slots 1 and 2 get a plain tick at once, and slot 3 gets a hidden one that is
    /// stamped in a second later.
    /// </summary>
    private Routine AddTicks()
    {
        yield return Wait.Seconds(StepSeconds);
        DailyBonusTick? today = null;
        for (var slot = 1; slot <= bonusDayCount && slot <= dailyTransforms.Length; slot++)
        {
            var tick = dailyTransforms[slot - 1].Add(DailyBonusTick.Build()).Require<DailyBonusTick>();
            if (slot < bonusDayCount)
                tick.Show(false, null);
            else
                (today, tick.Node.Active) = (tick, false);
        }

        // No tick is today's when the day is below 1 or beyond the last slot, and then no rewards
        // are placed. GetBonusDay keeps the day within 1 to 7.
        if (today is null) yield break;
        yield return Wait.Seconds(TickDelay);
        today.Node.Active = true;
        today.Show(true, PlaceRewards);
    }

    private void PlaceRewards()
    {
        rewardsParent2.Active = awardTypes.Count > FirstRowCells;
        foreach (var (index, award) in awardTypes.Index())
        {
            var row = index < FirstRowCells ? rewardsParent1 : rewardsParent2;
            var cell = row.Add(InActiveAwardBoosterInfo.Build($"{award.awardBoosterType}")).Require<InActiveAwardBoosterInfo>();
            cell.Init(AwardGrant.PictureOf(award.awardBoosterType), award.awardValue, award.awardBoosterType == PrizesType.Lives);
            // Init hides only what is inside the cell, so a zero scale keeps its background out of
            // sight until its turn to grow.
            cell.Node.Scale = Vector2.Zero;
            cells.Add(cell);
        }

        Run(ShowRewards());
    }

    /// <summary>
    /// The gift opens about 3 seconds after Init: 0.3 and 1 in AddTicks, 0.25 and 0.5 in the tick,
    /// and 1 here. The first cell follows 0.9 seconds later.
    /// </summary>
    private Routine ShowRewards()
    {
        yield return Wait.Seconds(TickDelay);
        rewardsItemsParentObj.Active = true;
        todayGift.Active = false;
        // Both change together: from the moment the close answers, closing pays.
        isRevealed = closeButton.Interactable = true;
        effectToPlay.Active = true;
        SoundController.SharedController().PlayDailyBonusClaimSound();
        yield return Wait.Seconds(3 * StepSeconds);
        foreach (var (index, cell) in cells.Index())
        {
            cell.Show();
            var isLast = index == cells.Count - 1;
            // Only the last cell carries the callback, so an empty list would never bring the
            // claim button; ShowBonusPopup opens no calendar without rewards. The wait below
            // equals the growing time, so the cells appear one after another.
            AwardGrant.Animate(cell.Node, RewardAnimType.kScale, isLast ? ShowClaimButton : null, default, default, CellScale, StepSeconds, 0);
            yield return Wait.Seconds(StepSeconds);
        }
    }

    private void ShowClaimButton()
    {
        // The built position is read first because the animation moves the button to its start,
        // one canvas height lower, and then back to this place.
        var place = claimButtonTransform.LocalPosition;
        claimButtonTransform.Active = true;
        AwardGrant.Animate(claimButtonTransform, RewardAnimType.kMove, null, place - new Vector2(0, Canvas.Height), place, 1, StepSeconds, 0);
    }

    [Template("Popups/DailyBonusPopup")]
    private static Node Build()
    {
        var slots = Enumerable.Range(1, DailyBonusController.maxDays).Select(Slot).ToArray();
        var (row1, row2) = (Ui.Row("Rewards1", Gap.Small), Ui.Row("Rewards2", Gap.Small));
        var rewards = new Node("Rewards", new StackLayout(Axis.Vertical, Gap.Small) { FitsWidth = false }, row1, row2).Sized(Theme.ContentWidth, 0);
        // Sits in a ClaimPlace of fixed size, which stays active while Init hides the button
        // itself.
        var claim = Theme.Button("Claim", "DailyBonus_Claim", ButtonKind.Go, 380);
        var effect = Theme.Sparkles(Theme.ContentWidth, 300);
        var gift = Theme.Icon("TodayGift", "Icons/gift", 200).At(0, 0);
        var collected = Theme.Icon("Collected", "Icons/check", 200).At(0, 0).Hidden();
        var popup = Theme.Popup("DailyBonusPopup", "DailyBonus_Title",
                Ui.Row("Week1", Gap.Small, slots[..4]),
                Ui.Row("Week2", Gap.Small, slots[4..]),
                Theme.Text("RemainingTime", null, TextStyles.Body with { Wraps = false }).Sized(Theme.ContentWidth, 48).KeepPart(out Label timer),
                new Node("Prizes", gift, collected, effect, rewards).Sized(Theme.ContentWidth, 300),
                new Node("ClaimPlace", claim).Sized(380, Theme.ButtonHeight))
            .WithClose((DailyBonusPopup popup) => popup.OnClosePressed());
        var close = popup.FindDeep("CloseButton")!.Require<Button>();
        claim.OnClick((DailyBonusPopup popup) => popup.OnClaimPressed());
        // Most of these arguments are plain nodes, so two in the wrong order would still compile;
        // keep them in the order of the constructor's parameters.
        return popup.With(new DailyBonusPopup(slots, timer, close, row1, row2, claim, rewards, effect, gift, collected));
    }

    /// <summary>
    /// The label's name must stay "Day", as Init finds it by that name to write the number. The
    /// seventh slot shows a chest instead of a gift.
    /// </summary>
    private static Node Slot(int day) => Ui.Surface($"Day{day}", "Kit/cell",
        Theme.Text("Day", null, TextStyles.Number.Sized(28)).Sized(SlotSize, 40).At(Anchor.Top, 0, -10),
        Theme.Icon("Gift", day == DailyBonusController.maxDays ? "Icons/chest_closed" : "Icons/gift", SlotSize * 0.5f).At(0, -14))
        .Sized(SlotSize);
}

/// <summary>The tick of a collected day, stamped in with a thump for today.</summary>
public sealed class DailyBonusTick(Node hitEffect) : Component
{
    public const float animDuration = 0.25f;
    private const float CallbackDelay = 0.5f;

    public static Node Build() => new Node("Tick",
        Theme.Icon("Check", "Icons/check", 96).At(0, 0),
        Theme.Sparkles(120, 120, 12).Hidden().Keep(out var hit)).Sized(110).At(0, -15).With(new DailyBonusTick(hit));

    /// <summary>
    /// Without animation the callback runs before Show returns. With it, the tick shrinks from
    /// double size for 0.25 seconds, and the callback follows 0.5 seconds after the thump, 0.75 in
    /// all.
    /// </summary>
    public void Show(bool animate, Action? callback)
    {
        Node.LocalY = -15;
        if (!animate)
        {
            Guard.Run(callback);
            return;
        }

        Node.Scale = new Vector2(2);
        Node.ScaleTo(1, animDuration).Eased(Ease.Linear).OnComplete(() =>
        {
            SoundController.SharedController().PlayPrizeOpenSound();
            hitEffect.Active = true;
            FireAnimationCallbackAfterDelay(callback);
        });
    }

    public void FireAnimationCallbackAfterDelay(Action? callback) => After(CallbackDelay, () => Guard.Run(callback));
}
