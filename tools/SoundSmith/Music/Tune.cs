using Plumora.Tools.SoundSmith.Synthesis;

namespace Plumora.Tools.SoundSmith.Music;

/// <summary>A piece of music.</summary>
/// <param name="Name">Its file name, without the extension.</param>
/// <param name="Tempo">Beats per minute.</param>
/// <param name="Loops">Whether its end runs into its start.</param>
/// <param name="Decibels">The RMS level of its loudest moment.</param>
/// <param name="Sections">Its sections in playing order.</param>
internal sealed record Tune(string Name, double Tempo, bool Loops, double Decibels, IReadOnlyList<Section> Sections);

/// <summary>A run of bars with one instrumentation.</summary>
/// <param name="Chords">One chord per bar, such as "C" or "Am", separated by spaces.</param>
/// <param name="Melody">Bars separated by "|". A note is "E5:1.5" (name and beats); "-" names a rest.</param>
/// <param name="Lead">Plays the melody.</param>
/// <param name="Groove">The accompaniment.</param>
/// <param name="Doubling">Joins the melody softly, an octave up.</param>
internal sealed record Section(string Chords, string Melody, Instrument Lead, Groove Groove, Instrument? Doubling = null);

/// <summary>One bar of accompaniment, a character per half beat; a dot is no new note.</summary>
/// <param name="Harp">Digits pick notes of the chord, counted from the lowest.</param>
/// <param name="Bass">"R" is the root and "F" the fifth.</param>
/// <param name="Drums">"k" is a soft drum, "w" a wood block and "s" a shaker.</param>
/// <param name="Swing">How late the off-beats come, in beats.</param>
internal sealed record Groove(string Harp, string Bass, string Drums, double Swing = 0)
{
    public int Beats => Harp.Length / 2;
}
