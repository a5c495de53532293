/*
 * Mixes a stereo reverb tail into a track in place. Each sample's mono mix loses its lows, passes
 * the diffusers in series and enters the delay lines, whose damped outputs feed one another and
 * the track. The buffers are local to Apply, so each call starts from silence. The track keeps its
 * length, so a tail needs room at its end.
 */
namespace Plumora.Tools.SoundSmith.Synthesis;

/// <summary>A warm room: all-pass diffusers feeding a network of eight damped, cross-mixed delay lines.</summary>
internal static class Reverb
{
    private const double Diffusion = 0.65;
    private const double Brightness = 0.6;

    // Primes, so that echoes never pile up on one another.
    private static readonly int[] _diffuserLengths = [149, 107, 379, 277];
    private static readonly int[] _lineLengths = [1087, 1283, 1511, 1777, 2053, 2347, 2683, 3011];

    /// <summary>Adds a tail that dies away in <paramref name="seconds"/>.</summary>
    public static void Apply(Track track, double seconds, double amount)
    {
        double[][] diffusers = [.. _diffuserLengths.Select(length => new double[length])];
        double[][] lines = [.. _lineLengths.Select(length => new double[length])];
        // Longer lines lose more per pass, so all die away together: over 1 second, 1087 samples
        // keep about 0.84 and 3011 about 0.62.
        double[] losses = [.. _lineLengths.Select(length => Signal.Decay((double)length / Signal.Rate, seconds))];
        var taps = new double[lines.Length];
        var rumble = new Filter();

        for (int i = 0; i < track.Length; i++)
        {
            double input = rumble.Next((track.Left[i] + track.Right[i]) / 2, 220).High;
            foreach (double[] diffuser in diffusers)
            {
                // This cell was last written one buffer length ago, so reading before overwriting
                // gives the delay.
                ref double cell = ref diffuser[i % diffuser.Length];
                double output = cell - (Diffusion * input);
                cell = input + (Diffusion * output);
                input = output;
            }

            double sum = 0;
            for (int n = 0; n < lines.Length; n++)
            {
                // Moving only part of the way to the new value is a low-pass, so high frequencies
                // die sooner.
                taps[n] += Brightness * ((lines[n][i % lines[n].Length] * losses[n]) - taps[n]);
                sum += taps[n];
            }

            for (int n = 0; n < lines.Length; n++)
            {
                // Subtracting a quarter of the sum from the rotated taps preserves their energy,
                // leaving decay to the losses and damping.
                lines[n][i % lines[n].Length] = input + taps[(n + 1) % lines.Length] - (sum * 2 / lines.Length);
            }

            track.Left[i] += amount * (taps[0] - taps[2] + taps[4] - taps[6]) / 2;
            track.Right[i] += amount * (taps[1] - taps[3] + taps[5] - taps[7]) / 2;
        }
    }
}
