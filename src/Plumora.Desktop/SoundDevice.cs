/*
 * Plays audio through Raylib in two ways. PlayOnce keeps short effects decoded in memory until the
 * device is disposed, while Start opens a stream that Update must keep feeding. Each started voice
 * shares the list of voices and takes itself out when disposed. TryOpen is the way in, and gives
 * null when there is no working device.
 */
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Plumora.Desktop;

/// <summary>Plays effects from memory and streams everything that stays under control.</summary>
internal sealed class SoundDevice : IAudioOutput, IDisposable
{
    private const int MostCopiesAtOnce = 4;

    /// <summary>Long enough to bridge a slow frame.</summary>
    private const int StreamBufferFrames = 16384;

    /// <summary>For each effect, its decoded sound and then the aliases that let it overlap itself.</summary>
    private readonly Dictionary<AudioClip, List<Sound>> effects = [];
    private readonly List<StreamedVoice> voices = [];
    /// <summary>
    /// What the last Update was told, so that streams are paused and resumed only when this
    /// changes.
    /// </summary>
    private bool paused;

    private SoundDevice()
    {
    }

    public static SoundDevice? TryOpen()
    {
        // Must come before InitAudioDevice, which does the probing. The buffer size must in turn
        // be set before the first stream is loaded.
        SilenceDeviceProbing();
        Raylib.InitAudioDevice();
        Raylib.SetAudioStreamBufferSizeDefault(StreamBufferFrames);
        return Raylib.IsAudioDeviceReady() ? new SoundDevice() : null;
    }

    public void PlayOnce(AudioClip clip, float volume)
    {
        if (!effects.TryGetValue(clip, out var copies))
            effects[clip] = copies = [Raylib.LoadSound(clip.FilePath)];

        // The first idle copy is reused. With two copies, both playing, a third is made; with four
        // playing, the new request is dropped.
        var free = copies.FindIndex(static copy => !Raylib.IsSoundPlaying(copy));
        if (free < 0 && copies.Count == MostCopiesAtOnce)
            return;
        // An alias shares the samples of the first copy, so the file is decoded once and only the
        // volume and playing position are separate.
        if (free < 0)
            copies.Add(Raylib.LoadSoundAlias(copies[0]));

        var sound = free < 0 ? copies[^1] : copies[free];
        Raylib.SetSoundVolume(sound, volume);
        Raylib.PlaySound(sound);
    }

    public IVoice Start(AudioClip clip, bool loop, float volume)
    {
        var music = Raylib.LoadMusicStream(clip.FilePath);
        music.Looping = loop;
        Raylib.SetMusicVolume(music, volume);
        Raylib.PlayMusicStream(music);
        voices.Add(new StreamedVoice(music, voices));
        return voices[^1];
    }

    /// <summary>Keeps the streams fed. Call it on every turn of the loop.</summary>
    public void Update(bool gameIsPaused)
    {
        foreach (var voice in voices)
        {
            // The turn on which the pause begins or ends only switches the streams. After that,
            // paused ones do not count as playing and are not fed.
            if (gameIsPaused && !paused)
                Raylib.PauseMusicStream(voice.Music);
            else if (paused && !gameIsPaused)
                Raylib.ResumeMusicStream(voice.Music);
            else if (Raylib.IsMusicStreamPlaying(voice.Music))
                Raylib.UpdateMusicStream(voice.Music);
        }

        // Set after the loop, so that each voice sees the same change.
        paused = gameIsPaused;
    }

    public void Dispose()
    {
        // Disposing a voice removes it from this list, which a foreach would not survive.
        while (voices.Count > 0)
            voices[^1].Dispose();
        foreach (var copies in effects.Values)
        {
            // Aliases go first, as they point into the samples that unloading the first copy
            // frees.
            copies.Skip(1).ToList().ForEach(Raylib.UnloadSoundAlias);
            Raylib.UnloadSound(copies[0]);
        }

        Raylib.CloseAudioDevice();
    }

    /// <summary>On a Linux machine without a sound card the system's library would print pages of complaints.</summary>
    private static unsafe void SilenceDeviceProbing()
    {
        [UnmanagedCallersOnly]
        static void Ignore()
        {
        }

        if (NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&Ignore);
    }

    private sealed class StreamedVoice(Music music, List<StreamedVoice> playing) : IVoice
    {
        public Music Music => music;

        public void SetVolume(float volume) => Raylib.SetMusicVolume(music, volume);

        public void Dispose()
        {
            // Remove succeeds only once, so a second Dispose does not unload the stream again.
            if (playing.Remove(this))
                Raylib.UnloadMusicStream(music);
        }
    }
}
