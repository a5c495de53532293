/*
 * Defines the sounds of controls, popups and scenery as Effect recipes, which Effect.Render later
 * turns into tracks. Levels rise from -25 for wheel_tick to -16 for the two game-over tunes, and
 * they are set after mixing, so raising a gain here shifts the balance between voices and not the
 * overall loudness.
 */
using Plumora.Tools.SoundSmith.Synthesis;
using static Plumora.Tools.SoundSmith.Synthesis.Foley;
using static Plumora.Tools.SoundSmith.Synthesis.Instruments;

namespace Plumora.Tools.SoundSmith.Effects;

/// <summary>Buttons, popups and scenery.</summary>
internal static class InterfaceEffects
{
    /// <summary>
    /// The game-over tunes use separate calls because one Notes call has one ring for its notes. In
    /// game_over_2 the flute's A4 starts at 0.6, the third slot of 0.3, so that it can last 0.8
    /// against 0.28 before; the harp's A2 arrives with it.
    /// </summary>
    public static IEnumerable<Effect> All() =>
    [
        new("button", -20, 0.15, s => s.Add(0, Bend(392, 784, 0.08)).Add(0.005, Marimba(Pitch.Of("G5"), 0.14), 0.6)),
        new("click", -21, 0.15, s => s.Add(0, Wood(Pitch.Of("E5"), 0.09)).Add(0, Bend(330, 523, 0.06), 0.5)),
        new("wheel_tick", -25, 0.08, s => s.Add(0, Wood(Pitch.Of("C6"), 0.05)).Add(0, Burst(2400, 1500, 0.02), 0.4)),
        new("swish_popup", -23, 0.4, s => s.Add(0, Whoosh(450, 2200, 0.28)).Notes(0.08, Harp, "G5 C6", 0.05, 0.25, 0.12)),
        new("swish_1", -23, 0.3, s => s.Add(0, Whoosh(900, 2800, 0.18, 2))),
        new("swish_2", -23, 0.4, s => s.Add(0, Whoosh(2000, 450, 0.32, 2))),
        new("curtains", -21, 0.6, s => s
            .Add(0, Whoosh(1400, 400, 0.45, 1, 16)).Add(0.35, Whoosh(500, 1300, 0.5, 1, 21), 0.8, -0.6).Add(0.42, Whoosh(600, 1500, 0.5, 1, 19), 0.8, 0.6)
            .Coins(0.35, 0.5, 6, 0.08)),
        new("leaves", -23, 0.5, s => s.Crackle(0, 0.7, 50, 2800, 0.7).Add(0, Whoosh(1200, 2400, 0.7, 1, 12), 0.4).Add(0.5, Whistle(1760, 2349, 0.1), 0.15)),
        new("gems_spent", -17, 0.6, s => s.Add(0, Wood(523, 0.07), 0.7).Coins(0.02, 0.16, 4, 0.5).Notes(0.12, Coin, "G6 C6", 0.09, 0.6)),
        new("safe_frozen", -17, 0.9, s => s
            .Add(0, Coin(Pitch.Of("A3"), 0.5)).Add(0, Bend(200, 110, 0.2), 0.7).Crackle(0.02, 0.4, 14, 3600, 0.3).Notes(0.1, Glass, "A6 E6 C6 A5", 0.1, 0.4, 0.35)),
        new("game_over_1", -16, 1.3, s => s.Notes(0, Marimba, "E5 D5 C5 A4", 0.2, 0.8).Notes(0.6, Harp, "A2 E3 C4", 0.03, 1.6, 0.6)),
        new("game_over_2", -16, 1.4, s => s.Notes(0, Flute, "C5 B4", 0.3, 0.28).Notes(0.6, Flute, "A4", 0, 0.8).Notes(0, Harp, "F3 E3 A2", 0.3, 1.5, 0.7)),
    ];
}
