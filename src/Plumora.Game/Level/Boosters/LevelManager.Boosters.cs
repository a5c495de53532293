namespace Plumora.Game.Level;

// PENDING(boosters): every member of this file.
public sealed partial class LevelManager
{
    private readonly BoostIcon emptyBoostIcon = new();
    private BoostIcon? activatedBoost;

    /// <summary>The armed booster; one of type <see cref="BoostType.None"/> when none is armed.</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public BoostIcon ActivatedBoost { get => activatedBoost ?? emptyBoostIcon; set => activatedBoost = value; }

    /// <summary>
    /// A press on the still board while playing. True when an armed booster was placed by it; false lets it start a drag.
    /// <paramref name="piece"/> is null on a cell without one.
    /// </summary>
    private bool TryPlaceBooster(Item? piece, Square? cell) => false;

    public void UnLockBoosts() { }

    public void CheckBoosterNeedToAnimate() { }

    public void PlayAnimationOnHandBoostUsed(Item currItem, Item switchItem) { }

    public void PlayBoosterSound(AudioClip clip) { }
}
