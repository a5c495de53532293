namespace Plumora.Game.Shell;

/// <summary>Takes the cover off a level that opened directly.</summary>
public sealed class HideLoadingBeforeFirstLevel : Component
{
    private const float CoverSeconds = 0.5f;

    protected override void OnCreated() => After(CoverSeconds, () =>
    {
        Node.Active = false;
        Destroy();
    });
}
