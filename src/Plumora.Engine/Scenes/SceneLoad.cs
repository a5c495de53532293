namespace Plumora.Engine;

/// <summary>A scene on its way in. Progress stops at <see cref="ReadyProgress"/> until activation is allowed.</summary>
public sealed class SceneLoad
{
    public const float ReadyProgress = 0.9f;

    /// <summary>Counted in frames and not in real time, so that every run is the same.</summary>
    internal const int BackgroundFrames = 12;

    private readonly int frames;
    private int elapsed;

    internal SceneLoad(string name, int frames) => (Name, this.frames) = (name, frames);

    public string Name { get; }

    public float Progress => IsDone ? 1 : elapsed >= frames ? ReadyProgress : ReadyProgress * elapsed / frames;

    public bool AllowActivation { get; set; } = true;

    public bool IsDone { get; private set; }

    /// <summary>Tells whether the scene is to be activated now.</summary>
    internal bool Advance() => elapsed++ >= frames && AllowActivation;

    internal void Complete() => IsDone = true;
}
