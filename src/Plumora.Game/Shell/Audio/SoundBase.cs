/*
 * Loads the board's effects when the component is made and plays them all through one source.
 * Instance makes the player on first use by way of Lasting, and OnCreated then puts the source on
 * its node. Callers pick a clip from the properties and hand it to Play, which lets MayStart
 * decide whether it is heard.
 */
namespace Plumora.Game.Shell;

/// <summary>The sounds of the board and of a level's end.</summary>
public sealed class SoundBase : AudioPlayer
{
    public static SoundBase Instance => Lasting<SoundBase>("Sound");

    public AudioSource Source { get; } = new();

    public AudioClip click { get; } = Effect("click");
    public AudioClip[] swish { get; } = Variants("swish", 2);
    public AudioClip[] drop { get; } = Variants("drop", 5);
    public AudioClip alert { get; } = Effect("moves_low");
    public AudioClip timeOut { get; } = Effect("time_low");
    public AudioClip[] star { get; } = Variants("star", 3);
    public AudioClip[] gameOver { get; } = Variants("game_over", 2);
    public AudioClip cash { get; } = Effect("gems_spent");
    public AudioClip[] destroy { get; } = Variants("match", 8);
    public AudioClip boostBomb { get; } = Effect("booster_charge");
    public AudioClip boostColorReplace { get; } = Effect("colour_replaced");
    public AudioClip explosion { get; } = Effect("explosion");
    public AudioClip getStarIngr { get; } = Effect("score_star");
    public AudioClip strippedExplosion { get; } = Effect("striped_blast");
    public AudioClip[] complete { get; } = Variants("complete", 2);
    public AudioClip block_destroy { get; } = Effect("block_break");
    public AudioClip wrongMatch { get; } = Effect("swap_refused");
    public AudioClip noMatch { get; } = Effect("reshuffle");
    public AudioClip appearStipedColorBomb { get; } = Effect("striped_appear");
    public AudioClip appearPackage { get; } = Effect("package_appear");
    public AudioClip destroyPackage { get; } = Effect("package_burst");
    public AudioClip colorBombExpl { get; } = Effect("colour_bomb_blast");
    public AudioClip logoClip { get; } = Effect("goal_reached");

    /// <summary>Plays a clip once, unless effects are off.</summary>
    public void Play(AudioClip clip)
    {
        // MayStart also records the clip, so ask it just once per attempt. A second request for
        // the same clip in one frame is dropped, while a different clip still starts.
        if (MayStart(clip)) Source.PlayOneShot(clip);
    }

    public void SetVolume(float volume) => Source.Volume = volume;

    protected override void OnCreated() => Node.Add(Source);

    /// <summary>
    /// File numbers start at 1 and array indexes at 0: Variants("swish", 2) loads swish_1 and
    /// swish_2 into indexes 0 and 1.
    /// </summary>
    private static AudioClip[] Variants(string name, int count) => [.. Enumerable.Range(1, count).Select(n => Effect($"{name}_{n}"))];
}
