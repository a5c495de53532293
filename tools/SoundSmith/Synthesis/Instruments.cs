using static Plumora.Tools.SoundSmith.Synthesis.Signal;

namespace Plumora.Tools.SoundSmith.Synthesis;

/// <summary>Plays one note of a frequency in hertz that rings or is held for some seconds.</summary>
internal delegate double[] Instrument(double frequency, double seconds);

/// <summary>The pitched voices. Struck and plucked ones are sums of decaying modes.</summary>
internal static class Instruments
{
    private const double HighestMode = 11000;

    public static double[] Marimba(double frequency, double seconds) =>
        Strike(frequency, seconds, 0.002, [new(1, 1, 1), new(4, 0.32, 0.3), new(9.9, 0.1, 0.1), new(2.76, 0.12, 0.04)]);

    // The slightly sharp twin of the lowest mode beats against it, which is what makes glass shimmer.
    public static double[] Glass(double frequency, double seconds) =>
        Strike(frequency, seconds, 0.002, [new(1, 0.75, 1), new(1.004, 0.25, 0.9), new(2.32, 0.28, 0.4), new(4.25, 0.14, 0.22), new(6.63, 0.06, 0.12)]);

    public static double[] Bell(double frequency, double seconds) =>
        Strike(frequency, seconds, 0.003, [new(1, 0.8, 1), new(2, 0.34, 0.7), new(2.006, 0.12, 0.6), new(3.01, 0.16, 0.45), new(4.07, 0.1, 0.3), new(5.43, 0.06, 0.15)]);

    public static double[] Wood(double frequency, double seconds) =>
        Strike(frequency, seconds, 0.001, [new(1, 1, 1), new(1.58, 0.4, 0.6), new(2.57, 0.35, 0.4), new(4.4, 0.15, 0.25)]);

    public static double[] Coin(double frequency, double seconds) =>
        Strike(frequency, seconds, 0.001, [new(1, 0.7, 1), new(1.51, 0.3, 0.7), new(2.74, 0.28, 0.5), new(3.93, 0.14, 0.35)]);

    /// <summary>A string plucked a fifth of the way along: higher harmonics are weaker and die sooner.</summary>
    public static double[] Harp(double frequency, double seconds) =>
        Strike(frequency, seconds, 0.003, [.. Enumerable.Range(1, 12).Select(n => new Mode(n, Sine(n * 0.105) * 1.2 / Math.Pow(n, 1.6), 1 / Math.Pow(n, 0.65)))]);

    // Strong second and third harmonics let small speakers suggest a fundamental they cannot play.
    public static double[] Bass(double frequency, double seconds) =>
        Render(seconds, 0.008, 0.08, t => Decay(t, 3) * ((0.8 * Sine(frequency * t))
            + (0.45 * Sine(2 * frequency * t) * Decay(t, 2.5))
            + (0.25 * Sine(3 * frequency * t) * Decay(t, 1.2))
            + (0.12 * Sine(4 * frequency * t) * Decay(t, 0.6))));

    /// <summary>A wooden flute whose vibrato sets in once the note has settled.</summary>
    public static double[] Flute(double frequency, double seconds)
    {
        var random = new Random((int)frequency);
        var breath = new Filter(5);
        double phase = 0;
        return Render(seconds + 0.08, 0.045, 0.14, t =>
        {
            phase += frequency * (1 + (0.005 * Rise(t - 0.15, 0.35) * Sine(5.2 * t))) / Rate;
            double tone = Sine(phase) + (0.24 * Sine(2 * phase)) + (0.11 * Sine(3 * phase)) + (0.03 * Sine(4 * phase));
            return 0.55 * Decay(t, 14) * (tone + (0.3 * breath.Next(random.Between(-1, 1), 2 * frequency).Band));
        });
    }

    /// <summary>Three detuned, mellow voices that swell in and overlap the next chord.</summary>
    public static double[] Pad(double frequency, double seconds)
    {
        static double Mellow(double phase) => Sine(phase) + (0.35 * Sine(2 * phase)) + (0.16 * Sine(3 * phase)) + (0.06 * Sine(4 * phase));

        return Render(seconds + 0.35, Math.Min(0.4, seconds / 2), 0.55, t =>
            (0.45 * Mellow(frequency * t)) + (0.2 * Mellow((frequency * 1.004 * t) + 0.3)) + (0.2 * Mellow((frequency * 0.9965 * t) + 0.7)));
    }

    /// <summary>A round horn whose tone opens after the attack.</summary>
    public static double[] Horn(double frequency, double seconds) =>
        Render(seconds + 0.08, 0.025, 0.12, t =>
        {
            double brightness = 0.3 + (0.32 * Rise(t, 0.06) * Decay(t, 6));
            double phase = (frequency * t) + (0.04 * Sine(5.5 * t) * Rise(t, 0.4));
            double sum = 0;
            for (int n = 1; n <= 8; n++)
            {
                sum += Math.Pow(brightness, n - 1) * Sine(n * phase);
            }

            return 0.45 * sum;
        });

    private static double[] Strike(double frequency, double seconds, double attack, Mode[] modes)
    {
        Mode[] audible = [.. modes.Where(mode => mode.Ratio * frequency < HighestMode)];
        return Render(seconds, attack, 0.01, t =>
        {
            double sum = 0;
            foreach (Mode mode in audible)
            {
                sum += mode.Gain * Sine(frequency * mode.Ratio * t) * Decay(t, seconds * mode.Life);
            }

            return sum;
        });
    }

    /// <summary>One resonance of a body, with its frequency and ring time relative to the note's.</summary>
    private readonly record struct Mode(double Ratio, double Gain, double Life);
}
