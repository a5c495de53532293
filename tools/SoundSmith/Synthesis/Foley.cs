using static Plumora.Tools.SoundSmith.Synthesis.Signal;

namespace Plumora.Tools.SoundSmith.Synthesis;

/// <summary>The voices that have no steady pitch: air, impacts, bubbles and birds.</summary>
internal static class Foley
{
    /// <summary>Air that swells and fades while its colour sweeps between two frequencies.</summary>
    public static double[] Whoosh(double from, double to, double seconds, double focus = 1.5, double flutter = 0)
    {
        Func<double, double> noise = Noise(from, to, seconds, focus);
        return Render(seconds, seconds * 0.4, seconds * 0.6, t => noise(t) * (1 - (0.7 * Math.Abs(Sine(flutter * t / 2)))));
    }

    /// <summary>A burst of noise that darkens as it dies: a crack when short, a blast when long.</summary>
    public static double[] Burst(double from, double to, double seconds)
    {
        Func<double, double> noise = Noise(from, to, seconds * 0.6, 0.9);
        return Render(seconds, 0.002, 0.005, t => noise(t) * Decay(t, seconds));
    }

    /// <summary>A tone that bends quickly: falling it is a drum, rising it is a bubble.</summary>
    public static double[] Bend(double from, double to, double seconds)
    {
        double phase = 0;
        return Render(seconds, 0.003, 0.01, t =>
        {
            phase += Glide(from, to, 1 - Decay(t, seconds * 0.6)) / Rate;
            return (Sine(phase) + (0.2 * Sine(2 * phase))) * Decay(t, seconds);
        });
    }

    /// <summary>A warbling glide: a chirp when short, a rocket when long.</summary>
    public static double[] Whistle(double from, double to, double seconds)
    {
        double phase = 0;
        return Render(seconds, seconds * 0.25, seconds * 0.5, t =>
        {
            phase += Glide(from, to, t / seconds) * (1 + (0.015 * Sine(24 * t))) / Rate;
            return 0.6 * (Sine(phase) + (0.08 * Sine(2 * phase)));
        });
    }

    private static Func<double, double> Noise(double from, double to, double seconds, double focus)
    {
        var random = new Random((int)((from * 7) + to));
        Filter colour = new(focus), hiss = new();
        return t =>
        {
            double frequency = Glide(from, to, t / seconds);
            double band = colour.Next(random.Between(-1, 1), frequency).Band;

            // A low or narrow band holds less energy; this keeps every colour about as loud.
            return hiss.Next(band, Math.Min(frequency * 2.5, 9000)).Low * Math.Sqrt(6000 * focus / frequency);
        };
    }
}
