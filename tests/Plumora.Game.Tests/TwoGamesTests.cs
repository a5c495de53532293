using SkiaSharp;

namespace Plumora.Game.Tests;

/// <summary>A running game is one object: games side by side on their own threads neither meet nor drift apart.</summary>
public class TwoGamesTests
{
    private const int Level = 12;
    private const int Moves = 6;

    [Fact]
    public async Task Two_games_at_once_keep_apart_and_the_same_seed_and_moves_give_the_same_frames()
    {
        static byte[] Play(int seed)
        {
            using var player = ShippedLevels.Open(Level, PlayerOptions.Default with { Seed = seed });
            for (var move = 0; move < Moves && !player.IsLevelOver; move++)
                player.PlaySensibleMove();
            using var frame = FrameRenderer.Capture(player.Wait(1).App, 270);
            using var pixels = SKBitmap.FromImage(frame);
            return pixels.Bytes;
        }

        // Each on a thread of its own, all at once.
        var games = new[] { 7, 7, 8 }.Select(seed => Task.Factory.StartNew(() => Play(seed), TaskCreationOptions.LongRunning)).ToArray();
        var frames = await Task.WhenAll(games);

        Assert.Equal(frames[0], frames[1]);
        Assert.NotEqual(frames[0], frames[2]);
    }
}
