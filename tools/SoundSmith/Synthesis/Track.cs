namespace Plumora.Tools.SoundSmith.Synthesis;

/// <summary>A stereo buffer that voices are mixed into and that is then mastered.</summary>
internal sealed class Track(double seconds)
{
    // Leaves room for the overshoot of lossy encoding.
    private const double CeilingDecibels = -3;

    public double[] Left { get; private set; } = new double[Signal.Samples(seconds)];

    public double[] Right { get; private set; } = new double[Signal.Samples(seconds)];

    public int Length => Left.Length;

    private double[][] Channels => [Left, Right];

    private double Peak => Channels.Max(channel => channel.Max(Math.Abs));

    /// <summary>Mixes a voice in; <paramref name="pan"/> runs from -1 (left) to 1 (right).</summary>
    public Track Add(double at, double[] voice, double gain = 1, double pan = 0)
    {
        int start = Signal.Samples(at);
        (double right, double left) = Math.SinCos((pan + 1) * Math.PI / 4);
        for (int i = 0; i < voice.Length; i++)
        {
            Left[start + i] += voice[i] * gain * left;
            Right[start + i] += voice[i] * gain * right;
        }

        return this;
    }

    /// <summary>Removes offset and rumble, and rounds off the top so that repeated sounds do not tire the ear.</summary>
    public void Soften()
    {
        foreach (double[] channel in Channels)
        {
            Filter bottom = new(), top = new();
            for (int i = 0; i < channel.Length; i++)
            {
                channel[i] = top.Next(bottom.Next(channel[i], 40).High, 8000).Low;
            }
        }
    }

    /// <summary>Cuts the track where it has become inaudible and fades its end.</summary>
    public void TrimTail()
    {
        double floor = Peak * Signal.Gain(-48);
        Resize(Channels.Max(channel => Array.FindLastIndex(channel, sample => Math.Abs(sample) > floor)) + 1);
        foreach (double[] channel in Channels)
        {
            for (int i = 0; i < channel.Length; i++)
            {
                channel[i] *= Signal.Rise(channel.Length - i, channel.Length * 0.08);
            }
        }
    }

    /// <summary>Lays whatever rings past the loop's end over its start, so that the seam cannot be heard.</summary>
    public void WrapInto(double loopSeconds)
    {
        int length = Signal.Samples(loopSeconds);
        foreach (double[] channel in Channels)
        {
            for (int i = length; i < channel.Length; i++)
            {
                channel[i % length] += channel[i];
            }
        }

        Resize(length);
    }

    /// <summary>Brings the loudest tenth of a second to an RMS level in dBFS, as far as the peak ceiling allows.</summary>
    public void Level(double decibels)
    {
        int window = Signal.Samples(0.1);
        double energy = 0, loudest = 0;
        for (int i = 0; i < Length; i++)
        {
            energy += Power(i) - (i >= window ? Power(i - window) : 0);
            loudest = Math.Max(loudest, energy);
        }

        double gain = Math.Min(Signal.Gain(decibels) / Math.Sqrt(loudest / window), Signal.Gain(CeilingDecibels) / Peak);
        Left = Array.ConvertAll(Left, sample => sample * gain);
        Right = Array.ConvertAll(Right, sample => sample * gain);
    }

    private double Power(int i) => ((Left[i] * Left[i]) + (Right[i] * Right[i])) / 2;

    private void Resize(int length) => (Left, Right) = (Left[..length], Right[..length]);
}
