namespace Plumora.Game.Settings;

/// <summary>Hands the settings' animation speeds to the level flow. Until they have arrived it answers with the built-in ones.</summary>
public sealed class AnimationSpeedController : Component
{
    private GameSpeedData gsData = new();

    public static AnimationSpeedController? SharedInstance => Shared<AnimationSpeedController>.Current;

    public void OnDefaultDataDownloadedCompleted() => gsData = DefaultData.SharedData().gameSpeedData;

    public int GetGemsAnimSpeed() => gsData.gemsAnimSpeed;

    public int GetStarsAnimSpeedOnLevelComplete() => gsData.starsAnimSpeedOnLevelComplete;

    public int GetExtraMovesSpeed() => gsData.extraMovesAnimSpeed;

    public bool GetSkipExtraMoves() => gsData.skipBonusAnimtion;

    public bool GetSkipGameBoardAnimation() => gsData.skipGameboardAnimations;

    protected override void OnCreated() => Shared<AnimationSpeedController>.Register(this);
}
