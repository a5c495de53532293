/*
 * Offers a video for an extra prize, with the ad event as its turning point. Init gathers the
 * pictures, starts the cycle on the play button and subscribes to AdController. OnPlayPressed puts
 * up curtains that are handed the call to show the video, and AdController_OnRewardedVideoAd
 * receives the outcome, draws the prize and credits it. Claim and close both end in GrantAndClose,
 * which hides and destroys the popup, and OnDestroyed drops the subscription.
 */
using System.Globalization;

namespace Plumora.Game.Store;

/// <summary>
/// One more prize after the daily bonus, for watching a video: the play button cycles through the prizes it may give, and a
/// finished video draws one of them and grants it once, which Claim or the close button then sees off. A skipped video leaves
/// the offer as it was.
/// </summary>
public sealed class SpecialVideoBonusPopup(Node mainImage, Node buttonBoostImage, Label countText, Node counterBadge, Button playButton,
    Button claimButton, Button closeButton) : Component
{
    private const float animDuration = 0.75f;
    private const float PrizeScale = 1.5f;

    private readonly List<string> awardSprites = [];
    private int currentIndex;
    /// <summary>
    /// Set by the first completed video; later reports then neither draw nor pay again.
    /// </summary>
    private bool canGiveAward;
    private bool isClosing;
    /// <summary>
    /// The starting value is also the fallback: with no prize of at least 1 in the settings, a
    /// completed video pays one gem.
    /// </summary>
    private (PrizesType Kind, int Amount) rewardType = (PrizesType.Gems, 1);
    private Action? DismissCallback;
    private string grantId = "";
    private Node? curtains;

    public void Init(bool fromMenu, Action? dismissCallback)
    {
        DismissCallback = dismissCallback;
        foreach (var (kind, _) in DefaultData.SharedData().specialVideoAwardsInfo.Where(prize => prize.Value >= 1))
            awardSprites.Add(AwardGrant.PictureOf(kind));
        // An empty list must not reach Cycle, whose remainder by the count would divide by zero.
        if (awardSprites.Count > 0) Cycle();
        // The event is static and would keep calling this popup after its end, so OnDestroyed has
        // to remove the handler.
        AdController.onRewardedVideoAd += AdController_OnRewardedVideoAd;
        SoundController.SharedController().PlaySwishSound();
    }

    public void OnPlayPressed()
    {
        // Both stay disabled until a video report arrives, which keeps the player from closing the
        // popup while the video is on its way.
        playButton.Interactable = closeButton.Interactable = false;
        // Curtains still up or a video already starting mean a request is under way, so no second
        // one is made.
        if (curtains.Exists() || RewardedVideoRequest.IsVideoStarting) return;
        curtains = PopupManager.SharedManager().canvasGlobalTransform.Add(Curtains.Build());
        curtains.Require<Curtains>().Init(() => AdController.SharedController().ShowRewardedVideo());
    }

    public void AdController_OnRewardedVideoAd(AdStatus status, string message)
    {
        // Done for any status, before the status is checked, so a skipped or failed video leaves
        // the player able to try again or close.
        playButton.Interactable = closeButton.Interactable = claimButton.Interactable = true;
        curtains.OrNull()?.Destroy();
        curtains = null;
        if (status != AdStatus.Completed || canGiveAward) return;

        playButton.Node.Active = false;
        claimButton.Node.Active = true;
        canGiveAward = true;
        // The moment of completion makes the id, so a bonus video finished at another time is a
        // grant of its own.
        grantId = $"bonus-video:{CustomDateTime.UtcNow.Ticks.ToString(CultureInfo.InvariantCulture)}";
        // The same filter as in Init, so the draw covers the prizes whose pictures were cycled.
        var prizes = DefaultData.SharedData().specialVideoAwardsInfo.Where(prize => prize.Value >= 1).ToList();
        if (prizes.Count > 0)
        {
            // The draw goes by position, not by amount: with gems 50 and lives 1 the index is 0 or
            // 1, and the 50 gives gems no extra weight.
            var (kind, amount) = prizes[Rng.Range(0, prizes.Count)];
            rewardType = (kind, amount);
        }

        counterBadge.Active = true;
        // The offer's words ask for the video; once it has been watched they say what the gift held.
        if (Node.FindDeep("Message")?.Find<Label>() is { } words) words.Text = Localization.Get("SpecialVideoBonus_Won") ?? "";
        // Lives are shown as a time, since their amount counts hours; 5 gems read x5.
        countText.Text = rewardType.Kind == PrizesType.Lives ? TimeLeft.Hours(rewardType.Amount) : $"x{rewardType.Amount}";
        mainImage.Require<Image>().Sprite = Sprite.Load(AwardGrant.PictureOf(rewardType.Kind));
        mainImage.Scale = new Vector2(PrizeScale);

        // The prize is the player's once the video has been watched, whichever button closes the popup: it is paid now, so a
        // game that ends before either is pressed keeps it.
        var (won, count) = rewardType;
        // Logged only when the wallet reports that it paid, so the event matches a real credit.
        if (Wallet.Credit(grantId, () => AwardGrant.Give([new(won, count)], "Speical Video Bonus Gem")))
            EventLogger.LogSpecialVideoBonusReceived(won);
    }

    public void OnClaimPressed() => GrantAndClose();

    public void OnClosePressed() => GrantAndClose();

    /// <summary>
    /// Clearing the callback means that a popup destroyed by something other than its buttons does
    /// not run it.
    /// </summary>
    protected override void OnDestroyed()
    {
        AdController.onRewardedVideoAd -= AdController_OnRewardedVideoAd;
        DismissCallback = null;
    }

    /// <summary>
    /// Pays nothing despite its name, as the prize was credited when the video completed; without a
    /// completed video it simply closes the offer.
    /// </summary>
    private void GrantAndClose()
    {
        if (isClosing) return;
        isClosing = true;
        PopupHideManager.HidePopupWithAnim(Node, () =>
        {
            // Taken into a local first because destroying the node leads to OnDestroyed, which
            // clears the field.
            var done = DismissCallback;
            DismissCallback = null;
            Node.Destroy();
            Guard.Run(done);
        });
    }

    private void Cycle()
    {
        // Advances before loading, so with three pictures the order is 1, 2, 0 and round again; a
        // single picture keeps returning to 0.
        currentIndex = (currentIndex + 1) % awardSprites.Count;
        buttonBoostImage.FadeTo(0, animDuration).OnComplete(() =>
        {
            // Swapped while fully faded out, so the change is not seen. A full turn takes two
            // fades of 0.75 seconds, then Cycle calls itself again.
            buttonBoostImage.Require<Image>().Sprite = Sprite.Load(awardSprites[currentIndex]);
            buttonBoostImage.FadeTo(1, animDuration).OnComplete(Cycle);
        });
    }

    [Template("Popups/SpecialVideoBonusPopup")]
    private static Node Build()
    {
        // Hidden until a completed video gives it an amount to show; the claim button below waits
        // for the same moment.
        var badge = Theme.Badge("CounterBadge").Sized(120, 64).Dock(Anchor.BottomRight, -10, 10).Hidden();
        var prize = new Node("Prize", Theme.Rays(420), Ui.Picture("MainImage", "Icons/gift").Sized(180).Keep(out var main), badge)
            .Sized(300);
        var play = Theme.ButtonWith("Play", ButtonKind.Go, 380, Theme.ButtonHeight,
            Theme.Icon("VideoIcon", "Icons/video", 70).At(Anchor.Left, 50, 0).With(new CheckRewardedVideoAvailable()),
            Theme.Text("Label", "SpecialVideoBonus_Play", Theme.ButtonText(ButtonKind.Go).Sized(36)).Sized(170, 70).At(Anchor.Left, 165, 0),
            Theme.Icon("BoostImage", "Icons/gem", 76).At(Anchor.Right, -60, 0).Keep(out var boost));
        var claim = Theme.Button("Claim", "SpecialVideoBonus_Claim", ButtonKind.Go, 380).Hidden();
        var popup = Theme.Popup("SpecialVideoBonusPopup", "SpecialVideoBonus_Title",
                Theme.Body("Message", "SpecialVideoBonus_Message"),
                prize,
                new Node("Buttons", play, claim).Sized(380, Theme.ButtonHeight))
            .WithClose((SpecialVideoBonusPopup popup) => popup.OnClosePressed());
        play.OnClick((SpecialVideoBonusPopup popup) => popup.OnPlayPressed());
        claim.OnClick((SpecialVideoBonusPopup popup) => popup.OnClaimPressed());
        // Comes last because the component is given nodes from the finished popup, including the
        // close button, which is looked up by name.
        return popup.With(new SpecialVideoBonusPopup(main, boost, badge.Find<Label>()!, badge, play.Require<Button>(),
            claim.Require<Button>(), popup.FindDeep("CloseButton")!.Require<Button>()));
    }
}
