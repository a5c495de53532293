namespace Plumora.Tools.SoundSmith.Synthesis;

/// <summary>Units and envelopes shared by every voice.</summary>
internal static class Signal
{
    public const int Rate = 44100;

    public static int Samples(double seconds) => (int)Math.Round(seconds * Rate);

    public static double Gain(double decibels) => Math.Pow(10, decibels / 20);

    public static double Sine(double cycles) => Math.Sin(Math.Tau * cycles);

    /// <summary>Rises smoothly from 0 to 1 over <paramref name="duration"/>.</summary>
    public static double Rise(double time, double duration) => 0.5 - (0.5 * Math.Cos(Math.PI * Math.Clamp(time / duration, 0, 1)));

    /// <summary>Falls by 60 dB over <paramref name="duration"/>.</summary>
    public static double Decay(double time, double duration) => Math.Exp(-6.9 * time / duration);

    /// <summary>Moves between two frequencies in even musical steps.</summary>
    public static double Glide(double from, double to, double progress) => from * Math.Pow(to / from, Math.Clamp(progress, 0, 1));

    public static double Between(this Random random, double low, double high) => low + ((high - low) * random.NextDouble());

    /// <summary>A random source that depends only on a name, so editing one clip never changes another.</summary>
    public static Random SeededBy(string name) => new(name.Aggregate(17, (hash, letter) => unchecked((hash * 31) + letter)));

    /// <summary>Samples a function of time in order, easing both ends so that no voice clicks.</summary>
    public static double[] Render(double seconds, double attack, double release, Func<double, double> wave)
    {
        var samples = new double[Samples(seconds)];
        for (int i = 0; i < samples.Length; i++)
        {
            double time = (double)i / Rate;
            samples[i] = wave(time) * Rise(time, attack) * Rise(seconds - time, release);
        }

        return samples;
    }
}
