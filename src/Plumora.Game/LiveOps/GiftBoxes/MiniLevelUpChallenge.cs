namespace Plumora.Game.LiveOps;

/// <summary>The short level-up challenge. It is switched off and never starts.</summary>
public sealed class MiniLevelUpChallenge
{
    public static MiniLevelUpChallenge SharedController() => App.State<MiniLevelUpChallenge>();

    public void OnDataDownloadCompleted() { }

    public void CheckMiniLevelupChallenge() { }

    public bool HasMiniLvlUpChallengeStarted() => false;

    public bool HasMiniLvlUpChallengeFinished() => false;

    public bool IsPrizeBoxesShifted() => false;

    public string GetGiftBoxesIndex() => "";

    public bool IsPurpleGiftBoxAvailable() => false;

    public bool IsGreenGiftBoxAvailable() => false;

    public bool IsBlueGiftBoxAvailable() => false;

    public bool isPurpleGiftBoxClaimed() => false;

    public bool isGreenGiftBoxClaimed() => false;

    public bool isBlueGiftBoxClaimed() => false;

    public void SetGiftBoxesClaimedPrefs(int boxNumber) { }

    public void SetMyLevelDifference(int boxNumber) { }

    public void RePositionGiftBoxes() { }

    public void HideGiftBox(int boxNumber) { }
}
