/*
 * Handles the offer to play on after a level runs out: Buy charges gems and resumes the level,
 * GiveUp ends it. Both do their work in the SlideOut callback.
 */
using System.Globalization;

namespace Plumora.Game.Shell;

/// <summary>The buttons of "PreFailed": pay to play on, or give up.</summary>
internal sealed class ContinueMenu : Menu
{
    /// <summary>Charges the price that the button shows.</summary>
    public void Buy(Node button)
    {
        // The label is the price's only source here, so it must hold a plain integer: "1,200"
        // would throw.
        var price = int.Parse(button.FindDeep("PriceText")!.Require<Label>().Text, CultureInfo.InvariantCulture);
        if (InitScript.Gems < price)
        {
            Features.GemStore?.Open("continue");
            return;
        }

        SlideOut(() =>
        {
            Node.Get<PreFailed>()?.RewardExtraAwards();
            Game.UpdateGiveUpCount();
            EventLogger.LogPlus5Moves(Game.currentLevel);
            InitScript.Instance.SpendGems(price);
            var bought = Game.limitType == LIMIT.MOVES ? ResourceEventItemType.ExtraMoves : ResourceEventItemType.ExtraTimes;
            EventLogger.ResourceEventAsSink(price, bought.ToString(), "For Level Continiue");
            Owner.GoOnFailed();
            Node.Active = false;
        });
    }

    public void GiveUp()
    {
        // The first press may only show the thought bubble with the remaining target; the flag
        // lets the next press through.
        if (!Owner.isFirstTimeGiveUp && Node.Get<PreFailed>() is { ShowThoughtBubble: true, thoughBubble: { } bubble } offer)
        {
            Owner.isFirstTimeGiveUp = true;
            bubble.Init(offer.remainigTarget);
            return;
        }

        Game.UpdateGiveUpCount();
        SlideOut(() =>
        {
            Game.isLevelCompleted = false;
            // Only a used-up limit ends the game here; with some left, the status stays as it was.
            if (Game.Limit <= 0) Game.gameStatus = GameState.GameOver;
            CloseForFlow(slide: false);
        });
    }

    public override void OfferVideo() => InitScript.Instance.currentReward = RewardedAdsType.GetGoOn;

    protected override void Configure()
    {
        SoundBase.Instance.Play(SoundBase.Instance.gameOver[0]);
        Node.Find("Video")?.Active = false;
    }
}
