namespace Plumora.Game.Shell;

/// <summary>Covers the play scene until its settings are ready, and then until a level that opens directly is under way.</summary>
public sealed class DisableLoading : Component
{
    public required LevelsMap levelMap;
    public required Node loadingScreenOnFirstLvl;
    public float disableDelay = 0.03f;

    protected override void OnCreated()
    {
        if (DefaultData.SharedData().IsDownloadCallbackCalled()) Uncover(true);
        else DefaultData.OnDefaultDataDownloadingCompleted += Uncover;
    }

    protected override void OnDestroyed() => DefaultData.OnDefaultDataDownloadingCompleted -= Uncover;

    private void Uncover(bool downloadSucceeded)
    {
        DefaultData.OnDefaultDataDownloadingCompleted -= Uncover;
        var opensDirectly = LevelsMap.playLevel1Directly;
        levelMap.CheckDirectPlayingCondition();
        Node.Destroy(disableDelay);
        if (!opensDirectly) return;

        loadingScreenOnFirstLvl.Active = true;
        loadingScreenOnFirstLvl.Add(new HideLoadingBeforeFirstLevel());
    }
}
