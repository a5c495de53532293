/*
 * Controls a single voice on the App's audio output and fires one-shots that it keeps no hold of.
 * Whether a clip is still playing is worked out from its start time and length, since the output
 * reports nothing back.
 */
namespace Plumora.Engine;

/// <summary>Plays one clip under control, and any number of one-shots, at its volume.</summary>
public sealed class AudioSource : Component
{
    private IVoice? voice;
    /// <summary>
    /// What Play started. Assigning Clip later does not change it, and it stays set after the clip
    /// has run out.
    /// </summary>
    private AudioClip? playing;
    private double startTime;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    public bool PlayOnEnable { get; init; }

    public float Volume
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            voice?.SetVolume(Loudness);
        }
    } = 1;

    public bool Mute
    {
        get;
        set
        {
            field = value;
            voice?.SetVolume(Loudness);
        }
    }

    public bool IsPlaying => playing is not null && (Loop || Time.Now - startTime < playing.Length);

    private float Loudness => Mute ? 0 : Volume;

    /// <summary>Starts <see cref="Clip"/> from its beginning.</summary>
    public void Play()
    {
        // Comes before the checks, so a missing clip or an inactive node still ends the old voice.
        Stop();
        if (Clip is not { IsPresent: true } || !Node.ActiveInHierarchy)
            return;

        (playing, startTime) = (Clip, Time.Now);
        voice = App.Current.Audio.Start(Clip, Loop, Loudness);
    }

    public void Stop()
    {
        voice?.Dispose();
        (voice, playing) = (null, null);
    }

    public void PlayOneShot(AudioClip? clip, float volume = 1)
    {
        // The loudness is fixed here; later changes to Volume or Mute, or a Stop, do not reach a
        // one-shot.
        if (clip is { IsPresent: true } && Loudness * volume > 0)
            App.Current.Audio.PlayOnce(clip, Loudness * volume);
    }

    protected override void OnEnabled()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisabled() => Stop();
}
