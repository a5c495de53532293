using NVorbis;

namespace Plumora.Audio.Tests;

public sealed class ShippedClipTests
{
    private const int Rate = 44100;
    private const int Channels = 2;

    private static readonly string _folder = Path.Combine(AppContext.BaseDirectory, "audio");
    private static readonly Dictionary<string, int> _shortestLoopSeconds = new() { ["map"] = 45, ["play"] = 45, ["story"] = 20 };

    public static TheoryData<string> Clips =>
        [.. Directory.EnumerateFiles(_folder, "*.ogg", SearchOption.AllDirectories).Select(path => Path.GetRelativePath(_folder, path))];

    [Theory]
    [MemberData(nameof(Clips))]
    public void A_clip_is_audible_has_headroom_and_does_not_click(string clip)
    {
        float[] samples = Decode(clip);

        double ceiling = Path.GetDirectoryName(clip) == "Music" ? -6 : -1;
        Assert.InRange(20 * Math.Log10(samples.Max(Math.Abs)), -20, ceiling);
        Assert.InRange(samples.Average(), -0.001, 0.001);

        bool loops = _shortestLoopSeconds.TryGetValue(Path.GetFileNameWithoutExtension(clip), out int seconds);
        Assert.True(samples.Length >= seconds * Rate * Channels, "The loop is too short.");
        for (int channel = 0; channel < Channels; channel++)
        {
            // A loop runs on into its own start; anything else runs on into silence.
            float next = loops ? samples[channel] : 0;
            Assert.InRange(next - samples[^(Channels - channel)], -0.004, 0.004);
        }
    }

    private static float[] Decode(string clip)
    {
        using var reader = new VorbisReader(Path.Combine(_folder, clip));
        Assert.Equal((Rate, Channels), (reader.SampleRate, reader.Channels));
        var samples = new float[reader.TotalSamples * Channels];
        Assert.Equal(samples.Length, reader.ReadSamples(samples, 0, samples.Length));
        return samples;
    }
}
