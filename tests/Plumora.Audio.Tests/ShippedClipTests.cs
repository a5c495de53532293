/*
 * Checks the Ogg clips found under the audio folder of the test output by decoding them to
 * interleaved stereo floats. One theory case per file tests peak level, offset, length and the
 * join at the clip's end. A separate fact compares the loudness of the music with the median
 * effect, using mean power in decibels.
 */
using NVorbis;

namespace Plumora.Audio.Tests;

public sealed class ShippedClipTests
{
    private const int Rate = 44100;
    private const int Channels = 2;

    private static readonly string _folder = Path.Combine(AppContext.BaseDirectory, "audio");
    private static readonly Dictionary<string, int> _shortestLoopSeconds = new() { ["map"] = 45, ["play"] = 45, ["story"] = 20 };

    public static TheoryData<string> Clips => [.. ClipNames];

    private static IEnumerable<string> ClipNames =>
        Directory.EnumerateFiles(_folder, "*.ogg", SearchOption.AllDirectories).Select(path => Path.GetRelativePath(_folder, path));

    [Theory]
    [MemberData(nameof(Clips))]
    public void A_clip_is_audible_has_headroom_and_does_not_click(string clip)
    {
        float[] samples = Decode(clip);

        // Full scale is 0 dB, so the peak may reach about 0.5 in music and 0.89 elsewhere, and
        // must be at least 0.1. Pure silence gives negative infinity and fails.
        double ceiling = Path.GetDirectoryName(clip) == "Music" ? -6 : -1;
        Assert.InRange(20 * Math.Log10(samples.Max(Math.Abs)), -20, ceiling);
        Assert.InRange(samples.Average(), -0.001, 0.001);

        // For a name not in the table, seconds becomes 0, so the length check below passes for any
        // clip.
        bool loops = _shortestLoopSeconds.TryGetValue(Path.GetFileNameWithoutExtension(clip), out int seconds);
        Assert.True(samples.Length >= seconds * Rate * Channels, "The loop is too short.");
        // Channels alternate in the array: channel 0 ends at ^2 with ^4 before it, channel 1 at ^1
        // with ^3.
        for (int channel = 0; channel < Channels; channel++)
        {
            // A loop runs on into its own start; anything else runs on into silence. Neither the level nor its slope may jump there.
            float last = samples[^(Channels - channel)], beforeLast = samples[^((2 * Channels) - channel)];
            float next = loops ? samples[channel] : 0;
            Assert.InRange(next - last, -0.004, 0.004);
            // Extends the last step by one sample: after 0.001 and 0.002 it expects 0.003, give or
            // take 0.004.
            Assert.InRange(next - (last + (last - beforeLast)), -0.004, 0.004);
        }
    }

    [Fact]
    public void Music_sits_below_the_effects()
    {
        var effects = ClipNames.Where(clip => Path.GetDirectoryName(clip) == "Effects")
            .Select(clip => LoudestTenthDecibels(Decode(clip))).Order().ToList();
        double typicalEffect = effects[effects.Count / 2];

        Assert.All(ClipNames.Where(clip => Path.GetDirectoryName(clip) == "Music"), tune =>
        {
            float[] samples = Decode(tune);
            Assert.True(LoudestTenthDecibels(samples) < typicalEffect, $"The loudest moment of {tune} is as loud as a typical effect.");
            Assert.True(Decibels(samples.Average(sample => (double)sample * sample)) < typicalEffect - 6, $"{tune} is too loud on the whole.");
        });
    }

    /// <summary>The RMS level of the loudest tenth of a second, in dBFS.</summary>
    private static double LoudestTenthDecibels(float[] samples)
    {
        // 8,820 values, which are 4,410 for each channel.
        int window = Rate * Channels / 10;
        double energy = 0, loudest = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            // A running sum: the newest square enters and, once the window is full, the oldest
            // leaves, so one pass covers each position.
            energy += (samples[i] * samples[i]) - (i >= window ? samples[i - window] * samples[i - window] : 0);
            loudest = Math.Max(loudest, energy);
        }

        return Decibels(loudest / Math.Min(window, samples.Length));
    }

    /// <summary>
    /// Takes mean square, not amplitude, hence 10 and not 20; 6 dB lower is about a quarter of the
    /// power.
    /// </summary>
    private static double Decibels(double power) => 10 * Math.Log10(power);

    private static float[] Decode(string clip)
    {
        using var reader = new VorbisReader(Path.Combine(_folder, clip));
        Assert.Equal((Rate, Channels), (reader.SampleRate, reader.Channels));
        // TotalSamples counts per channel, so the buffer needs room for both.
        var samples = new float[reader.TotalSamples * Channels];
        Assert.Equal(samples.Length, reader.ReadSamples(samples, 0, samples.Length));
        return samples;
    }
}
