/*
 * Splits a signal into low, band and high parts, one sample per call; the two state fields carry
 * over between calls, so each channel needs its own instance, fed in order.
 */
namespace Plumora.Tools.SoundSmith.Synthesis;

/// <summary>A two-pole state-variable filter, which stays stable while its frequency sweeps.</summary>
internal sealed class Filter(double resonance = 0.707)
{
    private double _bandState;
    private double _lowState;

    public (double Low, double Band, double High) Next(double input, double frequency)
    {
        // The tangent makes the cutoff land exactly on the frequency, which must stay below half
        // of Signal.Rate.
        double g = Math.Tan(Math.PI * frequency / Signal.Rate);
        double damping = 1 / resonance;
        double band = (_bandState + (g * (input - _lowState))) / (1 + (g * (g + damping)));
        double low = _lowState + (g * band);
        _bandState = (2 * band) - _bandState;
        _lowState = (2 * low) - _lowState;
        return (low, damping * band, input - (damping * band) - low);
    }
}
