using SkiaSharp;

namespace Plumora.Game.Tests.Shell;

/// <summary>The map's top bar shows what the player holds at every frame, also dimmed behind a popup that spends or grants.</summary>
public sealed partial class TopBarTests
{
    private const int Level = 26;
    private const string Wheel = "LuckySpinPopup";

    private static TopUI Bar => Scene.Find<TopUI>(includeInactive: true)!;

    /// <summary>A popup opened from the map while lives count back, with what it needs before the play scene is built.</summary>
    private sealed record Errand(Action<Player> Run, Action? SetUp = null);

    private static readonly Dictionary<string, Errand> CoreErrands = new()
    {
        ["settings"] = new(static player => player.Tap("SettingsButton").WaitFor("Settings/CloseButton").Wait(4)),
        ["halve"] = new(static player => player.Tap(Bar.livesPlusBtn).WaitFor("LiveShop/OneGem").Wait(2).Tap("LiveShop/OneGem").Wait(3)),
        ["refill"] = new(static player =>
            player.Tap(Bar.livesPlusBtn).WaitFor("LiveShop/BuyLife").Wait(3).Tap("LiveShop/BuyLife").WaitUntilGone("LiveShop").Wait(2)),
        ["wheel"] = new(static player => player.Tap("RightSide/SpinWheel").SpinTheWheel().Wait(4)),
    };

    /// <summary>The core's errands and those that the features add beside their own tests.</summary>
    private static Dictionary<string, Errand> AllErrands =>
        new([.. CoreErrands, .. FeatureParts.Of<KeyValuePair<string, Errand>>(typeof(TopBarTests))]);

    public static TheoryData<string> Errands => [.. AllErrands.Keys];

    [Theory]
    [MemberData(nameof(Errands))]
    public void The_top_bar_behind_a_popup_shows_the_lives_gems_and_countdown_that_the_game_holds(string errand)
    {
        var (run, setUp) = AllErrands[errand];
        using var player = Player.AtLevel(Level, setUp);
        InitScript.Instance.SpendLife(3);
        using var window = new Window(player);
        var timers = new HashSet<string>();
        player.Stepped += () => timers.Add(Bar.livesTimerText.Text);

        run(player);

        // The countdown went on ticking throughout, and each reading reached the screen, as the window checked frame by frame.
        Assert.True(timers.Count >= 4, $"The countdown showed only {string.Join(", ", timers)}.");
        Assert.True(window.Frames > 3 * Time.FramesPerSecond, $"The top bar was up for only {window.Frames} frames.");
    }

    /// <summary>With nothing to buy the lives button says so, in the words of the reminder that lives are back; else it opens their shop.</summary>
    [Theory]
    [InlineData(0, "English", "Your lives are full!")]
    [InlineData(0, "German", "Deine Leben sind voll!")]
    [InlineData(2, "English", null)]
    public void The_lives_button_opens_their_shop_or_says_that_the_lives_are_full(int spent, string language, string? said)
    {
        using var player = Player.AtLevel(Level, options: new PlayerOptions { Language = language });
        InitScript.Instance.SpendLife(spent);
        var answer = said is null ? "LiveShop/BuyLife" : "GenericInfoCharacterPopup/Message";
        player.Wait(1).Tap("TopBar/Lives").WaitFor(answer, 2);

        if (said is null) return;
        Assert.Equal(said, player.TextOf(answer));
        player.Tap("GenericInfoCharacterPopup/MainButton").WaitUntilGone("GenericInfoCharacterPopup", 2).WaitUntil(player.IsMapFree, 2);
    }

    /// <summary>
    /// Draws every frame as the window does, which holds the screen behind a full dimmer as one picture, and checks that the top
    /// bar's readouts say what the game holds and that each new reading shows on the screen in the frame in which it is made.
    /// </summary>
    private sealed class Window : IDisposable
    {
        private const int Width = 270;

        private readonly Player player;
        private readonly FrameRenderer renderer = new();
        private readonly SKSurface surface;
        private readonly SKImageInfo info;
        private readonly Dictionary<Label, (string Text, byte[] Pixels)> last = [];

        public Window(Player player)
        {
            this.player = player;
            info = new SKImageInfo(Width, (int)MathF.Round(Width / Screen.Aspect), SKColorType.Rgba8888, SKAlphaType.Premul);
            surface = SKSurface.Create(info);
            player.Stepped += Check;
        }

        public int Frames { get; private set; }

        public void Dispose()
        {
            player.Stepped -= Check;
            renderer.Dispose();
            surface.Dispose();
        }

        private void Check()
        {
            if (!Bar.Node.ActiveInHierarchy) return;
            Assert.Equal(($"{InitScript.Gems}", $"{InitScript.lifes}"), (Bar.gemsText.Text, Bar.livesCountText.Text));

            surface.Canvas.Clear(SKColors.Black);
            renderer.Draw(player.App, surface.Canvas, info.Rect);
            using var frame = surface.Snapshot();
            using var pixels = SKBitmap.FromImage(frame);
            foreach (var label in (Label[])[Bar.gemsText, Bar.livesCountText, Bar.livesTimerText])
            {
                if (!label.Node.ActiveInHierarchy) continue;
                var shown = Crop(pixels, PixelsOf(label.Node));
                if (last.TryGetValue(label, out var before) && before.Text != label.Text)
                    Assert.False(before.Pixels.AsSpan().SequenceEqual(shown),
                        $"Frame {player.Frames}: \"{label.Node.Name}\" went from \"{before.Text}\" to \"{label.Text}\", but the screen still shows the old.");
                last[label] = (label.Text, shown);
            }

            Frames++;
        }

        private SKRectI PixelsOf(Node node)
        {
            var (low, high) = (Input.ScreenPointOf(node, node.Rect.Min), Input.ScreenPointOf(node, node.Rect.Max));
            var scale = info.Width / Screen.Size.X;
            return SKRectI.Intersect(info.Rect, SKRectI.Round(new SKRect(
                MathF.Min(low.X, high.X) * scale, info.Height - MathF.Max(low.Y, high.Y) * scale,
                MathF.Max(low.X, high.X) * scale, info.Height - MathF.Min(low.Y, high.Y) * scale)));
        }

        private static byte[] Crop(SKBitmap pixels, SKRectI area)
        {
            using var part = new SKBitmap();
            if (!pixels.ExtractSubset(part, area)) return [];
            using var copy = part.Copy();
            return copy.Bytes;
        }
    }
}
