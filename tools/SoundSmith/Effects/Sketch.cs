using Plumora.Tools.SoundSmith.Synthesis;

namespace Plumora.Tools.SoundSmith.Effects;

/// <summary>The gestures that effects are built from. Times are in seconds from the start of the effect.</summary>
internal sealed class Sketch(Track track, Random random)
{
    public Sketch Add(double at, double[] voice, double gain = 1, double pan = 0)
    {
        track.Add(at, voice, gain, pan);
        return this;
    }

    /// <summary>Named notes, <paramref name="step"/> apart and spread from left to right; a step of 0 is a chord.</summary>
    public Sketch Notes(double at, Instrument instrument, string notes, double step, double ring, double gain = 1)
    {
        string[] names = notes.Split(' ');
        for (int i = 0; i < names.Length; i++)
        {
            Add(at + (i * step), instrument(Pitch.Of(names[i]), ring), gain, ((i + 0.5) / names.Length) - 0.5);
        }

        return this;
    }

    /// <summary>A glissando between two steps of the pentatonic scale.</summary>
    public Sketch Run(double at, Instrument instrument, int from, int to, double seconds, double gain = 1)
    {
        int count = Math.Abs(to - from);
        for (int i = 0; i <= count; i++)
        {
            double progress = (double)i / count;
            Add(at + (progress * seconds), instrument(Pitch.OfStep(from + (i * Math.Sign(to - from))), 0.6), gain, progress - 0.5);
        }

        return this;
    }

    /// <summary>Short voices strewn over a span and across the stereo field, growing quieter.</summary>
    public Sketch Scatter(double at, double seconds, int count, double gain, Func<Random, double[]> grain)
    {
        for (int i = 0; i < count; i++)
        {
            double progress = (i + random.NextDouble()) / count;
            Add(at + (progress * seconds), grain(random), gain * (1 - (0.8 * progress)) * random.Between(0.6, 1), random.Between(-0.7, 0.7));
        }

        return this;
    }

    public Sketch Sparkle(double at, double seconds, int count, double gain) =>
        Scatter(at, seconds, count, gain, r => Instruments.Glass(Pitch.OfStep(r.Next(11, 17)), 0.45));

    public Sketch Coins(double at, double seconds, int count, double gain) =>
        Scatter(at, seconds, count, gain, r => Instruments.Coin(Pitch.OfStep(r.Next(10, 15)), 0.3));

    /// <summary>Crumbs, twigs or leaves, depending on the <paramref name="colour"/> in hertz.</summary>
    public Sketch Crackle(double at, double seconds, int count, double colour, double gain) =>
        Scatter(at, seconds, count, gain, r => Foley.Burst(colour * r.Between(0.7, 1.5), colour * 0.7, r.Between(0.03, 0.09)));

    /// <summary>A soft explosion: a drum under a cloud of darkening noise.</summary>
    public Sketch Boom(double at, double pitch, double seconds, double gain = 1) =>
        Add(at, Foley.Bend(pitch * 3, pitch, seconds * 0.7), gain * 0.8).Add(at, Foley.Burst(pitch * 28, pitch * 3, seconds), gain);
}
