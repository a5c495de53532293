namespace Plumora.Game.Level;

// PENDING(boosters): every member of this file.
public sealed partial class LevelManager
{
    private readonly BoostIcon emptyBoostIcon = new();
    private BoostIcon? activatedBoost;

    /// <summary>The armed booster; one of type <see cref="BoostType.None"/> when none is armed.</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public BoostIcon ActivatedBoost { get => activatedBoost ?? emptyBoostIcon; set => activatedBoost = value; }

    public void UnLockBoosts() { }

    public void CheckBoosterNeedToAnimate() { }

    public void PlayAnimationOnHandBoostUsed(Item currItem, Item switchItem) { }

    public void PlayBoosterSound(AudioClip clip) { }
}
