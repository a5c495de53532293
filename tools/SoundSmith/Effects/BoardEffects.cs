/*
 * Holds the recipes for the sounds of play on the board, each a name, a level, a reverb time and a
 * lambda that lays voices on a Sketch. Building the list makes no sound: a lambda runs when
 * Effect.Render hands it a Sketch over a fresh seven-second track. Render then adds reverb,
 * softens, trims the tail and sets the level, so gains inside a recipe only balance its voices,
 * and the decibel figure decides the final loudness. The Sketch's random source is seeded by the
 * effect's name, so scattered grains fall alike on each render, but a new name rearranges them.
 */
using Plumora.Tools.SoundSmith.Synthesis;
using static Plumora.Tools.SoundSmith.Synthesis.Foley;
using static Plumora.Tools.SoundSmith.Synthesis.Instruments;

namespace Plumora.Tools.SoundSmith.Effects;

/// <summary>Pieces, special pieces, obstacles and goals.</summary>
internal static class BoardEffects
{
    /// <summary>
    /// match_1 to match_8 take scale steps 5 to 12 while their opening noise rises from 3350 to
    /// 4400 hertz; drop_n puts glass ten steps, or two octaves, above its marimba. Some times must
    /// agree: the slide in swap_refused starts at 0.13 with the second note, and six ticks 0.17
    /// apart in time_low put the next beat at 1.02, where the bells enter. moss_grow uses a lambda
    /// as its instrument, sliding into a note from 0.6 of its frequency. Sparkle, Crackle and
    /// Scatter share one Random within a recipe, so adding one changes those after it.
    /// </summary>
    public static IEnumerable<Effect> All() =>
    [
        // Matches climb the pentatonic scale: in order they make a rising cascade, together a chord.
        .. Enumerable.Range(1, 8).Select(n => new Effect($"match_{n}", -20, 0.6, s => s
            .Add(0, Bend(Pitch.OfStep(n + 4) / 2, Pitch.OfStep(n + 4), 0.09), 0.7)
            .Add(0, Burst(3200 + (n * 150), 1800, 0.05), 0.25)
            .Add(0.012, Glass(Pitch.OfStep(n + 4), 0.5))
            .Sparkle(0.04, 0.1, 2, 0.12))),
        .. Enumerable.Range(1, 5).Select(n => new Effect($"drop_{n}", -31, 0.2, s => s
            .Add(0, Marimba(Pitch.OfStep(n), 0.14))
            .Add(0, Glass(Pitch.OfStep(n + 10), 0.06), 0.2))),
        new("swap_refused", -18, 0.3, s => s.Notes(0, Marimba, "E4 C4", 0.13, 0.35).Add(0.13, Bend(260, 175, 0.22), 0.4)),
        new("reshuffle", -17, 0.9, s => s
            .Run(0, Marimba, 9, 2, 0.35).Run(0.45, Marimba, 3, 10, 0.35).Add(0, Whoosh(500, 1800, 0.9, flutter: 11), 0.6)),

        new("striped_appear", -17, 0.9, s => s.Notes(0, Glass, "G5 C6 G6", 0.055, 0.6).Add(0, Whoosh(1200, 3600, 0.22), 0.4)),
        new("striped_blast", -16, 0.8, s => s
            .Add(0, Whoosh(3400, 600, 0.42, 2.5), 1.2).Add(0, Bend(1568, 262, 0.4), 0.7).Run(0.02, Glass, 15, 8, 0.22, 0.22)),
        new("package_appear", -17, 0.9, s => s.Add(0, Bend(196, 392, 0.2)).Notes(0.04, Bell, "C5 E5 A5", 0.04, 0.8, 0.6)),
        new("package_burst", -16, 0.8, s => s.Add(0, Bend(220, 660, 0.12)).Notes(0.02, Bell, "C5 G5 E6", 0.01, 0.7, 0.4).Sparkle(0.08, 0.35, 8, 0.3)),
        new("explosion", -15, 0.9, s => s.Boom(0, 65, 0.8).Crackle(0.06, 0.35, 9, 1600, 0.25)),
        new("colour_bomb_appear", -16, 1.3, s => s.Run(0, Bell, 5, 13, 0.3, 0.6).Notes(0, Pad, "C4 G4 E5", 0, 0.4, 0.3)),
        new("colour_bomb_blast", -14, 1.4, s => s
            .Boom(0, 82, 0.6, 0.8).Run(0.02, Glass, 5, 17, 0.5, 0.4).Add(0, Whoosh(600, 3800, 0.7, 3, 22), 0.6).Sparkle(0.5, 0.5, 10, 0.3)),
        new("colour_bomb_merge", -12, 1.8, s => s
            .Run(0, Harp, 0, 15, 0.7, 0.4).Add(0, Whoosh(250, 3200, 0.9, 2), 0.6).Boom(0.75, 49, 1.5, 1.4)
            .Notes(0.75, Bell, "C4 G4 E5 D6", 0.02, 2, 0.45).Sparkle(0.85, 1.1, 20, 0.3)),
        new("swirl_start", -17, 1, s => s.Add(0, Whoosh(500, 2600, 0.6, 5, 14)).Run(0, Harp, 4, 12, 0.45, 0.5)),
        new("swirl_end", -17, 1, s => s.Add(0, Bend(392, 784, 0.12), 0.7).Notes(0.02, Glass, "E6 C6 A6", 0.03, 0.8, 0.6)),

        new("block_break", -19, 0.6, s => s
            .Add(0, Burst(4200, 2200, 0.14)).Scatter(0, 0.2, 9, 0.5, r => Glass(r.Between(1700, 3800), 0.16)).Add(0, Wood(784, 0.08), 0.5)),
        new("wire_break", -19, 0.4, s => s.Crackle(0, 0.16, 6, 2200, 1).Notes(0, Wood, "A5 E5", 0.05, 0.07, 0.7).Add(0.03, Harp(Pitch.Of("A3"), 0.3), 0.5)),
        new("stone_break", -18, 0.5, s => s
            .Add(0, Bend(240, 110, 0.2)).Add(0, Burst(1500, 450, 0.25)).Scatter(0.05, 0.3, 8, 0.4, r => Wood(r.Between(350, 900), 0.06))),
        new("wall_hit", -20, 0.5, s => s.Add(0, Coin(Pitch.Of("G3"), 0.3)).Add(0, Wood(1175, 0.05), 0.4)),
        new("moss_break", -20, 0.3, s => s.Add(0, Burst(900, 300, 0.22), 0.8).Scatter(0, 0.18, 5, 0.7, r => Bend(r.Between(500, 800), 240, 0.1))),
        new("moss_grow", -21, 0.4, s => s.Notes(0, (f, t) => Bend(f * 0.6, f, t), "A3 C4 D4 E4", 0.08, 0.2).Crackle(0, 0.4, 12, 1100, 0.2)),
        new("stump_puff", -20, 0.4, s => s.Add(0, Wood(Pitch.Of("D3"), 0.25)).Add(0.03, Whoosh(400, 1100, 0.3), 0.5).Add(0.16, Bend(260, 587, 0.14), 0.6)),

        new("friend_rescued", -16, 0.9, s => s
            .Add(0, Whistle(1320, 2093, 0.09), 0.7).Add(0.12, Whistle(1568, 2637, 0.13), 0.6).Notes(0, Marimba, "C5 E5 G5", 0.07, 0.5)),
        new("friend_home", -16, 1, s => s.Add(0, Bend(262, 523, 0.12), 0.7).Notes(0.02, Bell, "A5 C6", 0.09, 0.8)),
        new("score_star", -16, 1.2, s => s.Notes(0, Bell, "D6 G6", 0.08, 0.9).Notes(0, Harp, "G4 D5", 0.08, 0.6, 0.6).Sparkle(0.15, 0.3, 5, 0.2)),
        new("moves_low", -16, 0.8, s => s.Notes(0, Bell, "A5 E5 A5 E5", 0.15, 0.5).Notes(0, Marimba, "A3 A3", 0.3, 0.4, 0.6)),
        new("time_low", -16, 0.5, s => s.Notes(0, Wood, "C6 G5 C6 G5 C6 G5", 0.17, 0.1).Notes(1.02, Bell, "A5 A5", 0.09, 0.7, 0.5)),
        new("wind_blow", -20, 1, s => s.Add(0, Whoosh(300, 900, 1.6, 4), 1, -0.5).Add(0.5, Whoosh(1100, 420, 1.7, 6), 0.8, 0.5).Crackle(0.5, 1.2, 25, 3000, 0.1)),
        new("wind_vane", -19, 0.6, s => s
            .Add(0, Whoosh(450, 1500, 0.6, 3, 7), 1, -0.3).Add(0.6, Whoosh(1300, 500, 0.6, 3, 5), 0.7, 0.3).Notes(0.05, Wood, "E5 G5 A5 G5 E5", 0.2, 0.05, 0.4)),
    ];
}
