using System.Diagnostics.CodeAnalysis;

namespace Plumora.Game.Level;

// The armed booster, and the hint that the bar gives when the limit runs low.
public sealed partial class LevelManager
{
    private const int FewMoves = 3, FewSeconds = 10;
    private const int BoostedMoves = 5, BoostedSeconds = 30;

    private readonly BoostIcon emptyBoostIcon = new();
    private BoostIcon? activatedBoost;

    public IReadOnlyList<BoostIcon> InGameBoosts { get; set; } = [];

    /// <summary>
    /// The armed booster; one of type <see cref="BoostType.None"/> when none is armed.
    /// Setting null during play means that the booster was used, and spends it.
    /// </summary>
    [AllowNull]
    public BoostIcon ActivatedBoost
    {
        get => activatedBoost ?? emptyBoostIcon;
        set
        {
            if (value is null && activatedBoost is { } used && gameStatus == GameState.Playing)
                Spend(used.type);
            Arm(value);
            if (value?.type is not (BoostType.ExtraMoves or BoostType.ExtraTime))
                return;

            Limit += limitType == LIMIT.TIME ? BoostedSeconds : BoostedMoves;
            ActivatedBoost = null;
        }
    }

    internal BoosterInfoPanel BoosterPanel { get; set; } = null!;

    /// <summary>Puts the armed booster back unspent.</summary>
    public void CancelArmedBoost()
    {
        Arm(null);
        BoosterPanel.Reset();
    }

    public void UnLockBoosts()
    {
        foreach (var button in InGameBoosts)
            button.UnLockBoost();
    }

    public void CheckBoosterNeedToAnimate()
    {
        if (Limit <= 0 || Limit > (limitType == LIMIT.TIME ? FewSeconds : FewMoves))
            Guard.Run(StopBoosterAnimation);
        else if (gameStatus == GameState.Playing && !(stars >= 1 && IsLevelTargetAchieved()))
            Guard.Run(StartBoosterAnimation);
    }

    public void PlayAnimationOnHandBoostUsed(Item currItem, Item switchItem)
    {
        BoosterEffects.Twinkle(currItem);
        BoosterEffects.Twinkle(switchItem);
        SoundController.SharedController().PlayCoinGainSound();
    }

    public void PlayBoosterSound(AudioClip clip) => SoundController.SharedController().PlayOnShot(clip);

    /// <summary>Uses the armed booster on what was touched. False when there is none, or it cannot act there.</summary>
    private bool TryPlaceBooster(Item? piece, Square? cell)
    {
        if (cell is null || !new BoosterPlacement(this, cell).TryStart(ActivatedBoost.type, piece))
            return false;

        ActivatedBoost = null;
        Guard.Run(OnBoostUsed);
        return true;
    }

    private void Arm(BoostIcon? button)
    {
        activatedBoost = button;
        UnLockBoosts();
        foreach (var other in InGameBoosts.Where(other => button is not null && other != button))
            other.LockBoost();
    }

    /// <summary>A booster is free in its tutorial.</summary>
    private void Spend(BoostType type)
    {
        if (InGameBoosterUnlockerController.SharedController().IsBoosterTutorialShowing)
            return;

        InitScript.Instance.SpendBoost(type);
        if (InitScript.GetBoostCount(type) == 0)
            Guard.Run(StopBoosterAnimation);
    }
}
