/*
 * Plays the clips it loads at creation by one of three routes. PlayOnShot shares one source and
 * goes through MayStart, PlayJingle swaps the clip of a second source, and PlayTempSource makes a
 * source for each call. The named methods only pair a clip with a route. Of the three, only
 * PlayOnShot drops a clip repeated within a frame.
 */
namespace Plumora.Game.Shell;

/// <summary>The sounds of the menus, boosters and rewards. Every operation is silent while effects are off.</summary>
public sealed class SoundController : AudioPlayer
{
    /// <summary>Plays one jingle at a time: a new one replaces the last.</summary>
    public AudioSource soundAudioSourceLevelComplete { get; } = new();

    /// <summary>
    /// Shared by the clips of PlayOnShot, so a volume set here covers them all.
    /// </summary>
    public AudioSource soundAudioSourceOneShot { get; } = new();

    public AudioClip levelCompleteClip { get; } = Effect("chest_open");
    public AudioClip updatedLevelCompleteClip { get; } = Effect("fanfare");
    public AudioClip crowdCheeringClip { get; } = Effect("cheer");
    public AudioClip FireworksWizleClip { get; } = Effect("firework_rise");
    public AudioClip FireWorksExplodeClip { get; } = Effect("firework_burst");
    public AudioClip GemsEffectClicp { get; } = Effect("gems_shower");
    public AudioClip starAnimationClip { get; } = Effect("star_fly");
    public AudioClip ButtonClickClip { get; } = Effect("button");
    public AudioClip WinningTrophyEntryClip { get; } = Effect("trophy_enter");
    public AudioClip WinningTrophyExitClip { get; } = Effect("trophy_exit");
    public AudioClip SwishSoundClip { get; } = Effect("swish_popup");
    public AudioClip LollipopBoosterClip { get; } = Effect("booster_recolour");
    public AudioClip BombBoosterClip { get; } = Effect("booster_bomb");
    public AudioClip HandBoosterClip { get; } = Effect("booster_hand");
    public AudioClip TornadoBoosterClip { get; } = Effect("booster_row");
    public AudioClip QuartzWandBoosterClip { get; } = Effect("booster_column");
    public AudioClip rainbowBoostersMergeClip { get; } = Effect("colour_bomb_merge");
    public AudioClip coinGainClip { get; } = Effect("gems_gained");
    public AudioClip keyOnMenuPlayClip { get; } = Effect("key_land");
    public AudioClip keyOnMenuCompletedClip { get; } = Effect("prize_open");
    public AudioClip ingredientCollectedClip { get; } = Effect("friend_rescued");
    public AudioClip ingredientTargetClip { get; } = Effect("friend_home");
    public AudioClip freezedSafeClip { get; } = Effect("safe_frozen");
    public AudioClip dailyBonusClip { get; } = Effect("daily_bonus");
    public AudioClip curtainsClip { get; } = Effect("curtains");
    public AudioClip windBlow { get; } = Effect("wind_blow");
    public AudioClip windvaneSwosh { get; } = Effect("wind_vane");

    /// <summary>
    /// Makes the player on the first call and returns the same one while it stays current.
    /// </summary>
    public static SoundController SharedController() => Lasting<SoundController>(nameof(SoundController));

    public void PlayButtonClickSound() => PlayOnShot(ButtonClickClip);

    public void PlaySwishSound() => PlayOnShot(SwishSoundClip);

    public void PlayPrizeOpenSound() => PlayOnShot(keyOnMenuCompletedClip);

    /// <summary>
    /// Takes a source of its own, unlike the button, swish and prize sounds, so two calls in one
    /// frame start two copies.
    /// </summary>
    public void PlayCoinGainSound() => PlayTempSource(coinGainClip);

    public void PlayRainbowBoostersMergeClip() => PlayTempSource(rainbowBoostersMergeClip);

    public void PlayDailyBonusClaimSound() => PlayTempSource(dailyBonusClip);

    public void PlayCurtainsSound() => PlayTempSource(curtainsClip);

    public void PlayWindvaneSwoshSound() => PlayTempSource(windvaneSwosh);

    public void PlayWindBlowSound() => PlayTempSource(windBlow);

    public void PlayOnShot(AudioClip clip)
    {
        // The check remembers clips per player, so a clip started through SoundBase in this frame
        // does not count here.
        if (MayStart(clip)) soundAudioSourceOneShot.PlayOneShot(clip);
    }

    /// <summary>Plays a clip on the level-complete source, in place of the one playing there.</summary>
    public void PlayJingle(AudioClip clip)
    {
        // Tests the setting directly instead of through MayStart, so asking for the same jingle
        // again, even in the same frame, starts it over.
        if (!InitScript.sound) return;
        soundAudioSourceLevelComplete.Clip = clip;
        soundAudioSourceLevelComplete.Play();
    }

    /// <summary>Plays a clip on a source of its own, so that nothing can cut it off.</summary>
    public void PlayTempSource(AudioClip clip)
    {
        // Leaving here keeps a source from being made at all while effects are off.
        if (!InitScript.sound) return;
        // Read anew for each call, because SetVolume does not reach these short-lived sources. A
        // volume changed later leaves a clip that is already playing as it was.
        var volume = DefaultData.SharedData().gameVolumeController.effectsVolume;
        // The source starts as it is enabled on the node and is removed after the clip's length;
        // without that, each call would leave another source behind.
        Node.Add(new AudioSource { Clip = clip, Volume = volume, PlayOnEnable = true }).Destroy(clip.Length);
    }

    /// <summary>
    /// Sets the two lasting sources only.
    /// </summary>
    public void SetVolume(float volume) => soundAudioSourceLevelComplete.Volume = soundAudioSourceOneShot.Volume = volume;

    protected override void OnCreated() => Node.With(soundAudioSourceLevelComplete, soundAudioSourceOneShot);
}
