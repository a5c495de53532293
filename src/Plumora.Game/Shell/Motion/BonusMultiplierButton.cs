namespace Plumora.Game.Shell;

public enum MultiplierType
{
    kBreakSafe,
    kStarChest,
}

/// <summary>Shows a mark on the gem safe's or the star chest's button while its bonus multiplier runs.</summary>
public sealed class BonusMultiplierButton(Node multiplierObj, MultiplierType multiplierType) : Component
{
    /// <summary>The bonus runs out on the clock, with nothing else to tell the mark.</summary>
    private const float CheckPeriod = 1;

    public void CheckStatus() => multiplierObj.Active = multiplierType == MultiplierType.kStarChest
        ? StarChestController.IsBonusMultiplierActive()
        : BreakSafeController.IsBonusMultiplierActive();

    protected override void OnEnabled()
    {
        CheckStatus();
        Every(CheckPeriod, CheckPeriod, CheckStatus);
    }

    protected override void OnDisabled() => CancelCalls(CheckStatus);
}
