/*
 * Composes the booster sounds as Effect recipes that stay idle until Effect.Render runs them. Each
 * lambda chains calls on one Sketch, which mixes the voices into a single track, so voices overlap
 * according to their start times and not their order in the chain.
 */
using static Plumora.Tools.SoundSmith.Synthesis.Foley;
using static Plumora.Tools.SoundSmith.Synthesis.Instruments;

namespace Plumora.Tools.SoundSmith.Effects;

/// <summary>The boosters used during a level, and those chosen before it.</summary>
internal static class BoosterEffects
{
    /// <summary>
    /// Closing voices are timed to the notes before them. In booster_extra_moves five notes 0.08
    /// apart leave the next slot at 0.4, where the bell enters; in booster_column the glass run
    /// starts at 0.15, lasts 0.6 and meets the low slide at 0.75. Opposite pans carry booster_row
    /// from left to right.
    /// </summary>
    public static IEnumerable<Effect> All() =>
    [
        new("booster_charge", -17, 0.7, s => s.Add(0, Whistle(262, 784, 0.55), 0.6).Crackle(0, 0.55, 24, 3400, 0.4).Run(0.05, Marimba, 0, 7, 0.42, 0.4)),
        new("booster_bomb", -13, 1.2, s => s.Boom(0, 55, 1.2, 1.2).Notes(0.01, Marimba, "C3 G3 C4", 0, 0.8, 0.4).Sparkle(0.12, 0.6, 12, 0.25)),
        new("booster_hand", -16, 0.7, s => s
            .Add(0, Whoosh(700, 1900, 0.18), 0.5, -0.5).Add(0.14, Whoosh(1900, 700, 0.18), 0.5, 0.5).Notes(0.04, Harp, "E5 A5 G5 C6", 0.07, 0.6)),
        new("booster_row", -15, 0.9, s => s
            .Add(0, Whoosh(260, 1300, 0.8, 3, 13), 1, -0.6).Add(0.35, Whoosh(1600, 420, 0.9, 3, 17), 1, 0.6).Run(0.15, Marimba, 2, 11, 0.7, 0.3)),
        new("booster_column", -15, 1.4, s => s
            .Notes(0, Bell, "E6 A6", 0.05, 0.9, 0.6).Run(0.15, Glass, 16, 4, 0.6, 0.5).Add(0.1, Whoosh(3600, 700, 0.75, 6), 0.4).Add(0.75, Bend(220, 110, 0.3), 0.7)),
        new("booster_recolour", -16, 1.2, s => s.Notes(0, Bell, "C5 G5 D5 A5 E5 C6 G5 E6", 0.06, 0.6).Add(0, Whoosh(800, 2800, 0.65, 4, 9), 0.6)),
        new("colour_replaced", -18, 0.8, s => s.Notes(0, (f, t) => Bend(f * 0.7, f, t), "G5 E5 A5 C6", 0.05, 0.15).Sparkle(0.1, 0.25, 5, 0.3)),

        new("booster_stripes", -16, 0.8, s => s.Notes(0, Harp, "D5 G5 D6", 0.06, 0.7).Add(0, Whoosh(900, 3400, 0.3, 4, 18), 0.5)),
        new("booster_packages", -16, 0.8, s => s.Notes(0, Marimba, "C4 G4 C5", 0.07, 0.5).Notes(0.21, Bell, "E5 G5", 0, 0.8, 0.5)),
        new("booster_colour_bomb", -16, 1.2, s => s.Notes(0, Glass, "A4 C5 E5 G5 A5 E6", 0.045, 0.9).Sparkle(0.25, 0.3, 6, 0.4)),
        new("booster_extra_moves", -16, 0.8, s => s.Notes(0, Marimba, "C5 D5 E5 G5 A5", 0.08, 0.4).Notes(0.4, Bell, "C6", 0, 0.9)),
        new("booster_extra_time", -16, 0.8, s => s.Notes(0, Wood, "G5 A5 C6 D6", 0.07, 0.08).Notes(0.3, Bell, "G5 E6", 0.02, 1, 0.5)),
    ];
}
