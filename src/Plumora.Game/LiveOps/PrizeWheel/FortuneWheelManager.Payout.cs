using System.Globalization;

namespace Plumora.Game.LiveOps;

// The prize: paid once by the spin's id, shown with its beam, and claimed.
public sealed partial class FortuneWheelManager
{
    /// <summary>Pays the prize once by the spin's id, in the same write that marks it paid, so a kill neither loses nor repeats it.</summary>
    private void RewardCoins()
    {
        if (awardWon is not { } award) return;
        // The id was taken when the spin turned, so a start-up that settled the owed gems meanwhile is not paid on top.
        var grant = IsGemFreeSpin ? gemSpinGrant : Prefs.GetString(TurningSpinKey);
        if (grant.Length == 0) grant = $"wheel.spin:{CustomDateTime.UtcNow.Ticks.ToString(CultureInfo.InvariantCulture)}";
        if (!IsGemFreeSpin) award.rewardAmount *= award.RewardMultiplier;

        Wallet.Credit(grant, () =>
        {
            if (!IsGemFreeSpin && !IsMapCompletionSpin) Prefs.SetInt(claimedSpinsKey, Prefs.GetInt(claimedSpinsKey) + 1);
            var game = InitScript.Instance;
            if (award.isGems && IsGemFreeSpin)
            {
                rewardAmount = award.rewardAmount;
                game.AddGems(award.rewardAmount, playEffect: true, isFromCheatCode: false);
                EventLogger.ResourceEventAsSource(award.rewardAmount, nameof(ResourceEventItemType.SpinWheel), "Free Spin Wheel Award");
            }
            else if (award.isGems)
            {
                game.IsSpinWheelGemsAwarded = true;
                game.GemsAwardedAmount += award.rewardAmount;
            }
            else
            {
                game.AddBoost(award.boostType, 0, award.rewardAmount);
            }

            Prefs.Delete(TurningSpinKey);
            Prefs.Delete(TurningGemSpinKey);
            Prefs.Delete(TurningGemSpinGemsKey);
        });
        ShowBalance();
        gemSpinGrant = "";
        ShowAward(award);
    }

    private void ShowAward(AwardClass award)
    {
        var image = parts.CoinsDeltaImage;
        image.Sprite = award.awardSprite;
        image.Node.Size = AwardSize(award);
        image.Node.Active = true;
        image.Node.Find("CoinsAmoutImg")?.Active = false;
        var showsMultiplier = !IsGemFreeSpin && award.RewardMultiplier >= 2;
        parts.finalAwardMultiplierText.Node.Parent?.Active = showsMultiplier;
        if (showsMultiplier) parts.finalAwardMultiplierText.Text = $"x{award.RewardMultiplier}";

        parts.blackCircleImage.Node.Active = parts.beamImage.Node.Active = true;
        parts.beamImage.Node.KillTweens();
        parts.beamImage.Node.RotateBy(-359, BeamTurnSeconds).Eased(Ease.Linear).Loops(-1, LoopKind.Incremental);

        if (InitScript.sound && !award.isGems)
            SoundController.SharedController().soundAudioSourceOneShot.PlayOneShot(SoundController.SharedController().GemsEffectClicp);
        image.Node.Scale = Vector2.Zero;
        image.Node.ScaleTo(1, AwardGrowSeconds).Eased(Ease.OutBack).OnComplete(() =>
        {
            // Gems won say how many on every wheel, bought spins as well as the gift's, which pays them at once.
            if (award.isGems && parts.coinsRewardAmountTxt is { } amount)
            {
                image.Node.Find("CoinsAmoutImg")?.Active = true;
                amount.Text = $"+{award.rewardAmount}";
            }

            SetButtonText("Claim");
            EnableStopButton(true);
            parts.buyButton.Active = false;
        });
    }

    /// <summary>Boosters are drawn at sizes of their own; a kind without one is left out.</summary>
    private static Vector2 AwardSize(AwardClass award) => award.isGems
        ? new(185, 163)
        : award.boostType switch
        {
            BoostType.Packages or BoostType.Stripes or BoostType.Colorful_bomb => new(185, 185),
            BoostType.Bomb or BoostType.Random_color => new(219, 208),
            BoostType.Hand => new(219, 177),
            BoostType.HorizontalRemove => new(213, 220),
            BoostType.VerticalRemove => new(262, 217),
            _ => Vector2.Zero,
        };

    private void Claim()
    {
        parts.CoinsDeltaImage.Node.Active = parts.beamImage.Node.Active = false;
        parts.beamImage.Node.KillTweens();
        awardWon = null;
        if (!IsGemFreeSpin) CheckFreeSpinStatus.OnMap?.StopButtonAnimation();
        else InitScript.Instance.CanvasPell.FindDeep(nameof(FreeCurrencyTutorial))?.Get<FreeCurrencyTutorial>()?.OnClickClaim();

        if (OnClosedFortuneWheel is not null) RunClosedCallback();
        else if (isActive) Reset();
        Shared<LevelsMap>.Current?.PlayAddGemsAnimation();
        LeaderboardData.IsBackTouchDisable = false;
    }

    /// <summary>The caller's continuation runs once, however the panel ends.</summary>
    private void RunClosedCallback()
    {
        var callback = OnClosedFortuneWheel;
        OnClosedFortuneWheel = null;
        if (callback is not null) Guard.Run(callback);
        isClosing = true;
    }
}
