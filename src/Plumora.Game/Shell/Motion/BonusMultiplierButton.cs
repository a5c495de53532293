namespace Plumora.Game.Shell;

public enum MultiplierType
{
    kBreakSafe,
    kStarChest,
}

/// <summary>Shows a mark on a feature's button while its bonus multiplier runs; the feature says when that is.</summary>
public sealed class BonusMultiplierButton(Node multiplierObj, MultiplierType multiplierType, Func<bool> isActive) : Component
{
    /// <summary>The bonus runs out on the clock, with nothing else to tell the mark.</summary>
    private const float CheckPeriod = 1;

    public MultiplierType Kind => multiplierType;

    public void CheckStatus() => multiplierObj.Active = isActive();

    protected override void OnEnabled()
    {
        CheckStatus();
        Every(CheckPeriod, CheckPeriod, CheckStatus);
    }

    protected override void OnDisabled() => CancelCalls(CheckStatus);
}
