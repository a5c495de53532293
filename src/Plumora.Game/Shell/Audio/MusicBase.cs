namespace Plumora.Game.Shell;

/// <summary>The background music, and the tunes of a won and a lost level.</summary>
public sealed class MusicBase : AudioPlayer
{
    private const float FadeSeconds = 2;

    public static MusicBase Instance => Lasting<MusicBase>("Music");

    public AudioSource Source { get; } = new();

    public void PlayMapMusic() => Play("map", loop: true);

    public void PlayGamePlayMusic() => Play("play", loop: true);

    public void PlayLevelWonMusic() => Play("won", loop: false);

    public void PlayLevelLoseMusic() => Play("lost", loop: false);

    /// <summary>Starts the chosen tune from its beginning, if the player has music on.</summary>
    public void PlayMusic()
    {
        if (!InitScript.IsMusicActive()) return;

        // A fade still under way would silence the new tune.
        Source.KillTweens();
        Source.Mute = false;
        Source.Volume = DefaultData.SharedData().gameVolumeController.gameMusicVolume;
        Source.Play();
    }

    public void StopMusic() => Source.FadeTo(0, FadeSeconds).OnComplete(() => Source.Mute = true);

    public void SetVolume(float volume)
    {
        Source.KillTweens();
        Source.Volume = volume;
    }

    protected override void OnCreated() => Node.Add(Source);

    private void Play(string tune, bool loop)
    {
        Source.Clip = AudioClip.Load("Music/" + tune);
        Source.Loop = loop;
        PlayMusic();
    }
}
