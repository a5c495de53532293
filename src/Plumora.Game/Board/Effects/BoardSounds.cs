/*
 * Plays the sound for each board event through the shared SoundBase. The material sounds are
 * loaded here once into static fields, while the general ones are read from SoundBase at the
 * moment of the call. The methods hold no state between calls, so the order of events does not
 * matter.
 */
namespace Plumora.Game.Board;

/// <summary>Which sound answers each thing that happens on the board.</summary>
internal static class BoardSounds
{
    private static readonly AudioClip WireBreak = AudioClip.Load("Effects/wire_break");
    private static readonly AudioClip StoneBreak = AudioClip.Load("Effects/stone_break");
    private static readonly AudioClip MossBreak = AudioClip.Load("Effects/moss_break");
    private static readonly AudioClip MossGrow = AudioClip.Load("Effects/moss_grow");
    private static readonly AudioClip StumpPuff = AudioClip.Load("Effects/stump_puff");

    /// <summary>
    /// Looked up at each use instead of cached, so a change of SoundBase.Instance is followed.
    /// </summary>
    private static SoundBase Player => SoundBase.Instance;

    public static void GemDestroyed() => Player.Play(Rng.Pick(Player.destroy));

    public static void Landed() => Player.Play(Rng.Pick(Player.drop));

    public static void WrongMatch() => Player.Play(Player.wrongMatch);

    public static void NoMatch() => Player.Play(Player.noMatch);

    public static void LineCleared() => Player.Play(Player.strippedExplosion);

    public static void ColorCleared() => Player.Play(Player.colorBombExpl);

    public static void SpecialAppeared(ItemsTypes kind) =>
        Player.Play(kind == ItemsTypes.PACKAGE ? Player.appearPackage : Player.appearStipedColorBomb);

    public static void ThrivingGrew(SquareTypes source) => Player.Play(source == SquareTypes.THRIVING_SPAWNER ? StumpPuff : MossGrow);

    public static void PackageExploded()
    {
        Player.Play(Player.destroyPackage);
        Player.Play(Player.explosion);
    }

    /// <summary>Every layer cracks alike, with the sound of its own material on top.</summary>
    public static void LayerBroken(SquareTypes type)
    {
        Player.Play(Player.block_destroy);
        // BLOCK gets the shared crack alone. A type without an arm of its own falls through to
        // MossBreak, so a new layer material sounds like moss until it is added here.
        if (type != SquareTypes.BLOCK)
            Player.Play(type switch { SquareTypes.WIREBLOCK => WireBreak, SquareTypes.SOLIDBLOCK => StoneBreak, _ => MossBreak });
    }
}
