/*
 * Builds the recipes for stars, prizes and celebrations, layering tuned notes with noise and
 * scattered grains. The list only stores lambdas; Effect.Render supplies the Sketch, whose methods
 * return the same object so that a recipe can be one chain. Times count from the start of the
 * effect, and the track is created seven seconds long, so that is the room a long celebration has
 * before its tail is trimmed.
 */
using static Plumora.Tools.SoundSmith.Synthesis.Foley;
using static Plumora.Tools.SoundSmith.Synthesis.Instruments;

namespace Plumora.Tools.SoundSmith.Effects;

/// <summary>Stars, prizes and celebrations.</summary>
internal static class RewardEffects
{
    /// <summary>
    /// The three stars grow together: two, three and four bell notes, 3, 6 and 14 sparkles, and one
    /// decibel more at each step, so change them as a set. In fanfare three horn notes 0.14 apart
    /// lead to the chord at 0.42, and the last chord, bells and boom share 0.92; moving one means
    /// moving the others. In cheer the upper bound of Next is exclusive, so the whistles last 0.07,
    /// 0.14 or 0.21 seconds.
    /// </summary>
    public static IEnumerable<Effect> All() =>
    [
        new("star_1", -15, 1.2, s => s.Add(0, Bend(260, 131, 0.2), 0.7).Notes(0, Bell, "G5 C6", 0.04, 1).Sparkle(0.08, 0.2, 3, 0.25)),
        new("star_2", -14, 1.3, s => s.Add(0, Bend(330, 165, 0.2), 0.7).Notes(0, Bell, "G5 C6 E6", 0.04, 1.2).Sparkle(0.1, 0.35, 6, 0.3)),
        new("star_3", -13, 1.6, s => s
            .Add(0, Bend(392, 196, 0.2), 0.7).Notes(0, Bell, "G5 C6 E6 G6", 0.04, 1.7).Notes(0, Harp, "C4 G4 E5", 0.02, 1.5, 0.6).Sparkle(0.15, 0.8, 14, 0.4)),
        new("star_fly", -20, 0.8, s => s.Run(0, Glass, 10, 14, 0.14, 0.6).Add(0, Whoosh(1400, 3400, 0.25, 3), 0.4)),
        new("complete_1", -15, 1.2, s => s.Notes(0, Marimba, "G4 C5 E5 G5", 0.09, 0.6).Notes(0.36, Bell, "E5 C6", 0, 1.2, 0.6)),
        new("complete_2", -14, 1.4, s => s
            .Notes(0, Bell, "E5 G5 C6 G5 C6", 0.1, 0.6, 0.7).Notes(0.5, Bell, "G5 E6", 0, 1.6, 0.7).Notes(0.5, Harp, "C3 G3 E4 C5", 0.02, 1.6, 0.6)),
        new("goal_reached", -14, 1.5, s => s
            .Run(0, Harp, 0, 10, 0.4, 0.6).Notes(0.45, Bell, "C5 G5 E6", 0.015, 1.6, 0.6).Add(0.55, Whistle(1568, 2093, 0.1), 0.4)
            .Add(0.7, Whistle(1760, 2637, 0.18), 0.4).Sparkle(0.5, 0.7, 10, 0.25)),
        new("fanfare", -13, 1.6, s => s
            .Notes(0, Horn, "G4 C5 E5", 0.14, 0.11).Notes(0.42, Horn, "E4 G5", 0, 0.26, 0.8).Notes(0.76, Horn, "A5", 0, 0.12)
            .Notes(0.92, Horn, "C4 G4 E5 G5", 0, 0.9, 0.55).Notes(0.92, Bell, "C6 E6 G6", 0.06, 1.6, 0.35).Boom(0.92, 65, 0.6, 0.5).Sparkle(1.1, 1, 16, 0.22)),
        new("chest_open", -14, 1.4, s => s
            .Notes(0, Wood, "C4 G4", 0.07, 0.12).Run(0.1, Harp, 3, 12, 0.3, 0.5).Notes(0.42, Bell, "E5 G5 C6", 0.02, 1.5, 0.5).Notes(0.3, Pad, "C4 G4 E5", 0, 0.7, 0.3)),
        new("cheer", -17, 1.2, s => s
            .Crackle(0, 2.2, 150, 1500, 0.7).Scatter(0.05, 1.9, 22, 0.35, r => Whistle(r.Next(1200, 1800), r.Next(1900, 2800), 0.07 * r.Next(1, 4)))),
        new("firework_rise", -23, 0.9, s => s.Add(0, Whistle(700, 2100, 0.8), 0.5).Add(0, Whoosh(900, 3400, 0.8, 2), 0.6)),
        new("firework_burst", -16, 1.5, s => s.Boom(0, 98, 0.5).Crackle(0.15, 0.9, 34, 3400, 0.3).Sparkle(0.1, 0.7, 7, 0.15)),
        new("gems_shower", -17, 1.1, s => s.Sparkle(0, 0.9, 20, 0.7).Coins(0, 0.7, 8, 0.5).Notes(0, Glass, "C6 E6 G6", 0.06, 0.7, 0.6)),
        new("gems_gained", -18, 0.6, s => s.Notes(0, Coin, "C6 E6 A6", 0.055, 0.45).Add(0, Bend(523, 1047, 0.07), 0.4)),
        new("trophy_enter", -15, 1.3, s => s.Add(0, Whoosh(350, 2400, 0.45), 0.7).Notes(0.2, Horn, "G4", 0, 0.12).Notes(0.36, Horn, "E4 G4 C5", 0, 0.5, 0.6).Sparkle(0.4, 0.5, 8, 0.3)),
        new("trophy_exit", -19, 1, s => s.Add(0, Whoosh(2400, 400, 0.5), 0.7).Notes(0, Bell, "G6 E6 C6 G5", 0.07, 0.5, 0.5)),
        new("key_land", -17, 0.9, s => s.Coins(0, 0.12, 4, 0.6).Add(0, Wood(440, 0.08), 0.7).Notes(0.1, Bell, "D6", 0, 0.9)),
        new("prize_open", -15, 1.3, s => s.Add(0, Bend(262, 784, 0.14)).Notes(0.06, Bell, "G5 A5 C6 E6", 0.07, 1.1, 0.7).Sparkle(0.3, 0.5, 8, 0.25)),
        new("daily_bonus", -15, 1.4, s => s
            .Notes(0, Marimba, "C5 E5 D5 G5 E5 A5", 0.09, 0.5).Notes(0.56, Bell, "G5 C6 E6", 0.03, 1.4, 0.55).Coins(0.6, 0.6, 9, 0.3)),
    ];
}
