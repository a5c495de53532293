namespace Plumora.Game.Shell;

public enum MultiplierType
{
    kBreakSafe,
    kStarChest,
}

/// <summary>Shows a mark on the gem safe's or the star chest's button while its bonus multiplier runs.</summary>
public sealed class BonusMultiplierButton(Node multiplierObj, MultiplierType multiplierType) : Component
{
    public void CheckStatus() => multiplierObj.Active = multiplierType == MultiplierType.kStarChest
        ? StarChestController.IsBonusMultiplierActive()
        : BreakSafeController.IsBonusMultiplierActive();

    protected override void OnEnabled() => CheckStatus();
}
