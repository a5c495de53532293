namespace Plumora.Game.LiveOps;

/// <summary>The gift boxes of the weekly level-up challenge. It is switched off and never starts.</summary>
public sealed class PlaceGiftBoxes
{
    public bool IsGiftBoxesPlaced => false;

    public bool IsLevelUpChallengeStarted() => false;

    public bool HasLevelUpChallengeStarted() => false;

    public bool IsLevelUpChallengeFinished() => false;

    public bool IsPrizeBoxesShifted() => false;

    /// <summary>The levels of the purple, green and blue box, separated by commas; empty when none is placed.</summary>
    public string GetGiftBoxesIndex() => "";

    public bool IsPurpleGiftBoxAvailable() => false;

    public bool IsGreenGiftBoxAvailable() => false;

    public bool IsBlueGiftBoxAvailable() => false;

    public void SetMyLevelDifference(int boxNumber) { }

    public void RePositionGiftBoxes() { }

    public void HideGiftBox(int boxNumber) { }
}
