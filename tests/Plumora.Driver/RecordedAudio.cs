namespace Plumora.Driver;

/// <summary>Keeps what a player would hear.</summary>
public sealed class RecordedAudio : IAudioOutput
{
    private readonly List<Voice> voices = [];

    /// <summary>The names of the clips that were started, in order.</summary>
    public List<string> Started { get; } = [];

    /// <summary>The names of the looping clips that can be heard now.</summary>
    public IEnumerable<string> AudibleLoops => voices.Where(voice => voice.Volume > 0).Select(voice => voice.Clip.Name);

    public void PlayOnce(AudioClip clip, float volume) => Started.Add(clip.Name);

    public IVoice Start(AudioClip clip, bool loop, float volume)
    {
        Started.Add(clip.Name);
        var voice = new Voice(clip, voices) { Volume = volume };
        if (loop)
            voices.Add(voice);
        return voice;
    }

    private sealed class Voice(AudioClip clip, List<Voice> playing) : IVoice
    {
        public AudioClip Clip => clip;

        public float Volume { get; set; }

        public void SetVolume(float volume) => Volume = volume;

        public void Dispose() => playing.Remove(this);
    }
}
