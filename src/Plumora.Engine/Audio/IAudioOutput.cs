namespace Plumora.Engine;

/// <summary>The host's sound device. The game never reads from it, so it behaves alike without one.</summary>
public interface IAudioOutput
{
    void PlayOnce(AudioClip clip, float volume);

    /// <summary>Starts a clip that stays under control until the voice is disposed.</summary>
    IVoice Start(AudioClip clip, bool loop, float volume);
}

public interface IVoice : IDisposable
{
    void SetVolume(float volume);
}

public sealed class SilentAudio : IAudioOutput, IVoice
{
    public void PlayOnce(AudioClip clip, float volume) { }

    public IVoice Start(AudioClip clip, bool loop, float volume) => this;

    public void SetVolume(float volume) { }

    public void Dispose() { }
}
