namespace Plumora.Game.LiveOps;

/// <summary>The treasure hunt. It is switched off: the controller exists, but no hunt ever starts.</summary>
public sealed class MiniChallengesController
{
    public MiniChallengeStatus status;
    public TreasureHuntKeysController? keysController;
    public Label? mapLivesTimer;
    private bool isAvailable;
    private int lastPlayed;
    private bool isValidLevelToShowKey;

    /// <summary>Keys, their hints and their tutorial stay hidden while this is false.</summary>
    public static ref bool IsAvailable => ref SharedController().isAvailable;

    public static ref int lastPlayedLevel => ref SharedController().lastPlayed;

    /// <summary>The level about to be played can still earn its key.</summary>
    public static ref bool IsValidLevelToShowKey => ref SharedController().isValidLevelToShowKey;

    /// <summary>The level in play belongs to a hunt.</summary>
    public bool IsMiniWorldMapChallengeLevel { get; set; }

    public bool IsMiniChallengeActive => false;

    public bool HasChallengeStarted => false;

    public bool HasTutorialShown => true;

    public bool IsChallengeLevelCompleted { get; set; }

    public bool HasLevelUpdated { get; set; }

    public int PlayingLevelNumber { get; set; }

    public int MiniChallengeStars { get; set; }

    public int EarnedStars { get; set; }

    public string CurrentChallangeName { get; set; } = "";

    public string CurrentMap { get; set; } = "";

    public static MiniChallengesController SharedController() => App.State<MiniChallengesController>();

    public int GetCurrentLevelNumber() => PlayingLevelNumber;

    public int GetMapsCounter() => 0;

    public int GetStarsOnLevel() => 0;

    public void OnDataDownloadCompleted() { }

    public void CheckToDownloadAssets(Action? callback) => Guard.Run(callback);

    public void OnClickMiniChallengeBtn() { }

    public Node? ShowTreasureHuntTutorial() => null;

    public void EnableMiniChallengeMap() { }

    public void DisableMiniChallengeMap() { }

    public void EnableLoading() { }

    public void DisableLoading() { }

    public void SetCameraCanvas(bool visible) { }

    public void StartAnimation(bool fromCloseMenuPlay) { }

    public void StopAnimation() { }
}
