/*
 * Turns a Tune into a finished Track. Perform sizes the track, plays the sections in order and
 * then treats the whole mix. For each bar, PlaySection has melody, chord, bass and drums written
 * at the same _barStart, then moves it on by the bar's length. The parts reach the track through
 * Play, which adds swing and random variation, and they share one Random seeded by the tune's
 * name, so an edited note also shifts the variation of what follows.
 */
using System.Globalization;
using Plumora.Tools.SoundSmith.Synthesis;

namespace Plumora.Tools.SoundSmith.Music;

/// <summary>Performs a tune, with the small unevenness of timing and touch that players have.</summary>
internal sealed class Band
{
    // Room for early notes; it also puts a loop's seam in the lull just before the downbeat.
    private const double LeadIn = 0.04;
    private const double TailSeconds = 6;
    /// <summary>
    /// The F below middle C; the chord range is the 24 keys from 53 to 76.
    /// </summary>
    private const int LowestChordKey = 53;

    private readonly Track _track;
    private readonly Random _random;
    private readonly double _beat;
    /// <summary>
    /// Moves by exact bar lengths, so the random shifts in Play never add up.
    /// </summary>
    private double _barStart = LeadIn;

    private Band(Track track, Tune tune) => (_track, _random, _beat) = (track, Signal.SeededBy(tune.Name), 60 / tune.Tempo);

    public static Track Perform(Tune tune)
    {
        // Bars times beats, in seconds: 32 bars of 4 beats at tempo 108 last about 71.1.
        double seconds = tune.Sections.Sum(section => section.Chords.Split(' ').Length * section.Groove.Beats) * 60 / tune.Tempo;
        var track = new Track(seconds + TailSeconds);
        var band = new Band(track, tune);
        foreach (Section section in tune.Sections)
        {
            band.PlaySection(section);
        }

        // Reverb precedes wrapping or trimming, so its ringing is included; the level comes last
        // because the earlier steps change it.
        Reverb.Apply(track, 2, 0.25);
        track.Soften();
        if (tune.Loops)
        {
            track.WrapInto(seconds);
        }
        else
        {
            track.TrimTail();
        }

        track.Level(tune.Decibels);
        return track;
    }

    private void PlaySection(Section section)
    {
        string[] chords = section.Chords.Split(' ');
        string[] bars = section.Melody.Split('|');
        // Zip would silently stop at the shorter list.
        if (chords.Length != bars.Length)
        {
            throw new FormatException($"\"{section.Chords}\" does not have one chord for each of {bars.Length} bars.");
        }

        foreach ((string chord, string bar) in chords.Zip(bars))
        {
            // Only the chord's first letter and a final m are read.
            int root = Pitch.Semitone(chord[0]);
            PlayMelody(section, bar);
            PlayChord(section.Groove, root, chord.EndsWith('m'));
            PlayBass(section.Groove, root);
            PlayDrums(section.Groove);
            _barStart += section.Groove.Beats * _beat;
        }
    }

    private void PlayMelody(Section section, string bar)
    {
        // Flute and horn last just the written beats; other leads ring a second longer. The test
        // compares delegates, so a lambda around Flute would not count as held.
        bool isHeld = section.Lead == Instruments.Flute || section.Lead == Instruments.Horn;
        double position = 0;
        foreach (string note in bar.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            string[] fields = note.Split(':');
            double beats = double.Parse(fields[1], CultureInfo.InvariantCulture);
            if (fields[0] != "-")
            {
                double frequency = Pitch.Of(fields[0]);
                double ring = 1 + (beats * _beat);
                Play(section.Groove, position, section.Lead(frequency, isHeld ? beats * _beat : ring), isHeld ? 0.65 : 0.9, 0.1);
                if (section.Doubling is { } doubling)
                {
                    Play(section.Groove, position, doubling(frequency * 2, ring), 0.16, 0.45);
                }
            }

            position += beats;
        }

        // Exact comparison works because halves add up without rounding.
        if (position != section.Groove.Beats)
        {
            throw new FormatException($"The bar \"{bar}\" does not have {section.Groove.Beats} beats.");
        }
    }

    private void PlayChord(Groove groove, int root, bool isMinor)
    {
        // Every chord is voiced in the same range, so each voice moves by a small step.
        int[] tones = [root, (root + (isMinor ? 3 : 4)) % 12, (root + 7) % 12];
        // Three tones over two octaves give six keys, so harp digits run from 0 to 5. C gives 55,
        // 60, 64, 67, 72, 76 and Am 57, 60, 64, 69, 72, 76; of the three pad voices, only 67 to 69
        // moves.
        double[] voicing = [.. Enumerable.Range(LowestChordKey, 24).Where(key => tones.Contains(key % 12)).Select(Pitch.OfKey)];
        for (int voice = 1; voice <= 3; voice++)
        {
            Play(groove, 0, Instruments.Pad(voicing[voice], groove.Beats * _beat), 0.1, (voice - 2) * 0.7);
        }

        foreach ((double position, char symbol) in Hits(groove.Harp))
        {
            Play(groove, position, Instruments.Harp(voicing[symbol - '0'], 1.8), 0.36, -0.35);
        }
    }

    private void PlayBass(Groove groove, int root)
    {
        (double Position, char Symbol)[] hits = Hits(groove.Bass);
        for (int i = 0; i < hits.Length; i++)
        {
            // A bass note lasts until the next hit or the bar's end, less 8 percent.
            double end = i + 1 < hits.Length ? hits[i + 1].Position : groove.Beats;
            int tone = root + (hits[i].Symbol == 'F' ? 7 : 0);

            // Folded into the octave that starts at the low F.
            double frequency = Pitch.OfKey(41 + ((tone + 7) % 12));
            Play(groove, hits[i].Position, Instruments.Bass(frequency, (end - hits[i].Position) * _beat * 0.92), 0.42, 0);
        }
    }

    private void PlayDrums(Groove groove)
    {
        foreach ((double position, char symbol) in Hits(groove.Drums))
        {
            (double[] voice, double gain, double pan) = symbol switch
            {
                'k' => (Foley.Bend(140, 60, 0.22), 0.32, 0.0),
                'w' => (Instruments.Wood(Pitch.Of("G5"), 0.07), 0.17, -0.5),
                _ => (Foley.Whoosh(_random.Between(4500, 5500), 6000, 0.06), 0.09, 0.5),
            };
            Play(groove, position, voice, gain, pan);
        }
    }

    /// <summary>
    /// A character is half a beat: "k.ws" gives k at 0, w at 1 and s at 1.5.
    /// </summary>
    private static (double Position, char Symbol)[] Hits(string pattern) =>
        [.. pattern.Select((symbol, index) => (Position: index / 2.0, Symbol: symbol)).Where(hit => hit.Symbol != '.')];

    private void Play(Groove groove, double position, double[] voice, double gain, double pan)
    {
        bool isOffBeat = position % 1 != 0;
        // The shift of at most 5 ms stays within the 40 ms lead-in, so no time is negative.
        double time = _barStart + ((position + (isOffBeat ? groove.Swing : 0)) * _beat) + _random.Between(-0.005, 0.005);
        _track.Add(time, voice, gain * (isOffBeat ? 0.82 : 1) * _random.Between(0.85, 1), pan);
    }
}
