namespace Plumora.Tools.SoundSmith.Synthesis;

/// <summary>Note names and frequencies. Everything in the game is in C major, so any two sounds agree.</summary>
internal static class Pitch
{
    private static readonly int[] _pentatonic = [0, 2, 4, 7, 9];

    /// <summary>Semitones from C up to a note letter.</summary>
    public static int Semitone(char letter) => "C D EF G A B".IndexOf(letter, StringComparison.Ordinal);

    /// <summary>The frequency of a MIDI key; 60 is middle C.</summary>
    public static double OfKey(int key) => 440 * Math.Pow(2, (key - 69) / 12.0);

    /// <summary>The frequency of a name such as "G5".</summary>
    public static double Of(string name) => OfKey(Semitone(name[0]) + (12 * (name[1] - '0' + 1)));

    /// <summary>The frequency a number of pentatonic steps above middle C; five steps make an octave.</summary>
    public static double OfStep(int step) => OfKey(60 + (12 * (step / 5)) + _pentatonic[step % 5]);
}
