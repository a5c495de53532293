/*
 * Stores the music as text that Band.Perform reads: chords separated by spaces, bars by upright
 * strokes, and notes as pitch:beats, with a dash for a rest. A Section joins chords and melody to
 * a lead, a Groove and sometimes a doubling instrument, so one theme can return in new colours.
 * Chord and bar counts must match, and each bar must fill its groove's beats, or Band throws a
 * FormatException.
 */
using static Plumora.Tools.SoundSmith.Synthesis.Instruments;

namespace Plumora.Tools.SoundSmith.Music;

/// <summary>The tunes. The heroine's call, E-G-C rising, opens the map, story and victory themes.</summary>
internal static class Songbook
{
    /// <summary>
    /// Eight chords for eight bars. The stroke that ends the theme's first string keeps bars four
    /// and five apart; one at the very end would add an empty ninth bar.
    /// </summary>
    private const string MapChords = "C Am F G C Em G C";
    private const string MapTheme =
        "E5:.5 G5:.5 C6:1 G5:.5 A5:.5 G5:1 | E5:.5 A5:.5 C6:1 A5:2 | F5:.5 A5:.5 C6:1 D6:.5 C6:.5 A5:1 | G5:1.5 E5:.5 D5:2 |" +
        "E5:.5 G5:.5 C6:1 G5:.5 A5:.5 G5:1 | E5:.5 G5:.5 B5:1 G5:2 | G5:.5 A5:.5 G5:1 D5:.5 E5:.5 D5:1 | C5:3 -:1";

    /// <summary>
    /// Ends on G, which leads back to the C that opens the theme.
    /// </summary>
    private const string MapBridgeChords = "F G Em Am Dm C F G";
    private const string MapBridge =
        "A5:1.5 G5:.5 F5:1 A5:1 | B5:1.5 A5:.5 G5:1 D5:1 | G5:1.5 E5:.5 G5:1 B5:1 | C6:1 B5:.5 A5:2 -:.5 |" +
        "F5:1.5 E5:.5 D5:1 F5:1 | G5:1.5 E5:.5 C5:1 E5:1 | F5:1 A5:1 C6:1 A5:1 | G5:2 D5:1 -:1";

    // The level tune lies low and leaves gaps, because matches ring in the octave above it.
    private const string PlayChords = "Am F C G Am F G C";
    /// <summary>
    /// Bar seven is syncopated: its second D5 starts at 1.5 and G4 at 2.5, so both take the
    /// groove's swing.
    /// </summary>
    private const string PlayTheme =
        "A4:.5 C5:.5 E5:1 -:.5 D5:.5 C5:1 | A4:1.5 C5:.5 A4:1 -:1 | G4:.5 C5:.5 E5:1 -:.5 G5:.5 E5:1 | D5:3 -:1 |" +
        "A4:.5 C5:.5 E5:1 -:.5 D5:.5 C5:1 | A5:1.5 G5:.5 F5:1 C5:1 | D5:1 E5:.5 D5:1 G4:.5 B4:1 | C5:3 -:1";

    private const string PlayBridgeChords = "F C Dm Am F C Dm G";
    private const string PlayBridge =
        "C5:2 A4:1 C5:1 | E5:2.5 D5:.5 C5:1 | D5:2 F5:1 D5:1 | E5:3 -:1 | F5:2 E5:.5 D5:.5 C5:1 | E5:1.5 C5:.5 G4:2 | A4:1 D5:1 F5:1 E5:1 | D5:3 -:1";

    /// <summary>
    /// The strings are harp, bass and drums, two characters to a beat. Digits pick chord tones from
    /// the lowest up, R is the root and F the fifth. A swing of 0.06 delays off-beats by about 33
    /// ms at tempo 108.
    /// </summary>
    private static readonly Groove _stroll = new("0.21.213", "R...F..R", "k.wsk.ws", 0.06);
    private static readonly Groove _flowing = new("01234321", "R.....F.", "k.s.s.ws", 0.06);
    private static readonly Groove _skipping = new("02132412", "R..RF.R.", "kswskkws", 0.06);
    private static readonly Groove _thinking = new("0..2.1..", "R....F..", "k.s..sw.", 0.1);
    private static readonly Groove _rippling = new("012.3.21", "R..R..F.", "k.ssk.ws", 0.1);
    private static readonly Groove _parade = new("02320232", "R.F.R.F.", "kswskswk");
    private static readonly Groove _drooping = new("0.1.2.1.", "R.......", "........");
    private static readonly Groove _closing = new("0123....", "R.......", "k.......");
    /// <summary>
    /// Six characters make three beats, so this fits only melodies in three.
    /// </summary>
    private static readonly Groove _lullaby = new("012321", "R.....", "......");
    private static readonly Groove _waltz = new("0.2313", "R...F.", "k.s.s.");

    /// <summary>
    /// Must stay below the grooves: static initializers run in textual order, and a groove declared
    /// later would still be null here.
    /// </summary>
    public static IReadOnlyList<Tune> All { get; } =
    [
        new("map", 108, Loops: true, -20,
        [
            new(MapChords, MapTheme, Marimba, _stroll),
            new(MapChords, MapTheme, Flute, _skipping),
            new(MapBridgeChords, MapBridge, Flute, _flowing),
            new(MapChords, MapTheme, Marimba, _skipping, Bell),
        ]),
        new("play", 92, Loops: true, -22,
        [
            new(PlayChords, PlayTheme, Marimba, _thinking),
            new(PlayChords, PlayTheme, Harp, _rippling, Glass),
            new(PlayBridgeChords, PlayBridge, Flute, _thinking),
            new(PlayChords, PlayTheme, Marimba, _rippling, Bell),
        ]),
        new("story", 96, Loops: true, -21,
        [
            new("C Em F C Dm Am F G", "E5:1 G5:1 C6:1 | B5:2 G5:1 | A5:1.5 G5:.5 F5:1 | G5:3 | F5:1 A5:1 D6:1 | C6:2 E5:1 | F5:1.5 G5:.5 A5:1 | G5:3", Bell, _lullaby),
            new("Am Em F C Dm Am G C", "E5:2 A5:1 | G5:2 E5:1 | F5:1 E5:1 C5:1 | E5:2.5 -:.5 | D5:1 F5:1 A5:1 | C6:2 A5:1 | G5:1.5 F5:.5 D5:1 | C5:2.5 -:.5", Flute, _waltz),
        ]),
        new("won", 132, Loops: false, -19,
        [
            new("C F C G", "E5:.5 G5:.5 C6:1 C6:.5 G5:.5 C6:1 | A5:.5 C6:.5 A5:1 F5:2 | E5:.5 G5:.5 C6:1 E6:.5 D6:.5 C6:1 | D6:1.5 B5:.5 G5:2", Marimba, _parade, Bell),
            new("F Dm G", "A4:.5 C5:.5 F5:1 F5:.5 G5:.5 A5:1 | F5:1.5 E5:.5 D5:2 | G5:1 D5:.5 G5:.5 A5:1 B5:1", Horn, _parade, Bell),
            new("C", "C6:3 -:1", Flute, _closing, Bell),
        ]),
        new("lost", 84, Loops: false, -22,
        [
            new("Am Dm Em", "C6:1 A5:1 E5:2 | F5:1.5 E5:.5 D5:2 | E5:1 G5:1 E5:1 B4:1", Flute, _drooping),
            new("F G", "C5:1 F5:1 A5:2 | G5:1.5 E5:.5 D5:2", Bell, _drooping),
            new("C", "E5:4", Bell, _closing),
        ]),
    ];
}
