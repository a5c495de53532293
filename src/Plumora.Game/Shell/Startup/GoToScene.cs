namespace Plumora.Game.Shell;

/// <summary>Loads a scene some time after it appears.</summary>
public sealed class GoToScene : Component
{
    public string sceneName = MainScene.Name;
    public float sceneDelay = 3;

    protected override void OnFirstFrame() => After(sceneDelay, SwitchScene);

    private void SwitchScene() => Scene.Load(sceneName);
}
