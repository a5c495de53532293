namespace Plumora.Game.LiveOps;

/// <summary>Level rush. It is switched off: it never runs and no prize is ever due.</summary>
public sealed class LevelRushController
{
    private bool needToMoveLevelMarker;
    private Action? popupClosed;

    public static ref bool NeedToMoveLevelMarker => ref SharedInstance().needToMoveLevelMarker;

    public static ref Action? OnCloseLevelRushPopup => ref SharedInstance().popupClosed;

    public int EndLevel { get; set; }

    /// <summary>"50%" or "100%" while that prize waits to be handed over.</summary>
    internal string? DuePrize { get; set; }

    public static LevelRushController SharedInstance() => App.State<LevelRushController>();

    public void OnDefaultDataDownloadCompleted() { }

    public void LevelRushFinished() { }

    public bool IsLevelRushActive() => false;

    public bool IsLevelRushPopupShown() => true;

    public bool HasLevelRushFinished() => false;

    public bool IsLevelRushAwardReady() => DuePrize is not null;

    public bool HasAwardedAt50Percent() => false;

    public float GetProgress(bool isFromMap) => 0;

    public string GetProgressText(bool isFromMap) => "";

    /// <summary>Answers whether a prize is due and which: "50%" or "100%".</summary>
    public void CheckLevelRushAward(Action<bool, string> callback) => callback(IsLevelRushAwardReady(), DuePrize ?? "");

    public void ShowLevelRushPopup() => Guard.Run(popupClosed);
}
