/*
 * Checks text layout, sprite order, seeded play, allocation, the life of rendered pictures and the
 * screen held behind a dimmer, mostly by reading back drawn pixels. A test that builds a scene
 * makes its Stage first, because the static calls to Scene, Rng and App name no game and rely on
 * the one the Stage set up. Tests of a single picture go through Frame, which captures the game at
 * a given width. Those about what survives from frame to frame keep one FrameRenderer and one
 * surface, and step and draw in turn, since what the renderer remembers between draws is being
 * tested.
 */
using SkiaSharp;

namespace Plumora.Engine.Tests;

public class DrawingTests
{
    /// <summary>
    /// The text may shrink to 60 × 0.3 = 18 before it no longer fits, which gives the long
    /// sentences room to fill a small rectangle.
    /// </summary>
    private static readonly TextStyle Outlined = new() { Size = 60, MinScale = 0.3f, OutlineWidth = 4 };

    [Theory]
    [InlineData("Match three gems of one colour to clear them from the board.")]
    [InlineData("Соберите три самоцвета одного цвета, чтобы убрать их с поля.")]
    [InlineData("同じ色の宝石を3つそろえると、ボードから消すことができます。")]
    [InlineData("将三颗相同颜色的宝石连成一线，即可将它们从棋盘上消除。")]
    [InlineData("จับคู่อัญมณีสีเดียวกันสามเม็ดเพื่อเคลียร์ออกจากกระดานและเก็บคะแนน")]
    public void Long_text_wraps_and_shrinks_into_its_rectangle(string text)
    {
        using var stage = new Stage();
        Scene.Add(Canvas.OnScreen("Canvas", 0, Ui.Text("Text", Outlined, text).Sized(400, 160).KeepPart(out Label label)));

        using var frame = Frame(stage, 800);
        // Pixels come row by row, so in a frame 800 wide index 568400 is x 400, y 710. Only pixels
        // with red above 128 count as ink.
        var ink = frame.Pixels.Index().Where(pixel => pixel.Item.Red > 128).Select(pixel => (X: pixel.Index % 800, Y: pixel.Index / 800)).ToList();
        Assert.False(label.Overflows);
        // At 9:16 the frame is about 1422 rows high with its middle at row 711, so the centred
        // rectangle of 400 by 160 spans 200 to 600 across and 631 to 791 down.
        Assert.All(ink, pixel => Assert.True(pixel is { X: >= 200 and <= 600, Y: >= 631 and <= 791 }));
        // At least 75 rows of ink is more than the full size of 60, so a text squeezed onto one
        // line would not pass.
        Assert.InRange(ink.Max(pixel => pixel.Y) - ink.Min(pixel => pixel.Y), 75, 160);
    }

    [Theory]
    [InlineData("จับ คู่ อัญมณี สี เดียวกัน สาม เม็ด เพื่อ เคลียร์ ออก จาก กระดาน และ เก็บ คะแนน ให้ ได้ มาก ที่สุด")]
    [InlineData("<b>ยินดี ด้วย</b> คุณ ได้ รับ <color=#ff0000>เพชร</color> เพิ่ม")]
    public void Thai_lines_break_between_words_and_never_inside_one(string spaced)
    {
        // Describes each gap by the number of other characters before it, so strings that mark
        // their gaps differently can be compared: "ab c d" gives 2 and 3, whether the gaps are
        // spaces or zero-width spaces.
        static HashSet<int> Gaps(string text, char gap)
        {
            var (found, letters) = (new HashSet<int>(), 0);
            foreach (var character in text)
            {
                if (character == gap)
                    found.Add(letters);
                else
                    letters++;
            }

            return found;
        }

        // The spaces are the expected answer and are taken out before MarkBreaks sees the text, so
        // it has to find the words by itself. Tags count as letters on both sides, which keeps the
        // positions in step.
        var (words, breaks) = (Gaps(spaced, ' '), Gaps(ThaiWords.MarkBreaks(spaced.Replace(" ", "")), '\u200B'));
        // Subset takes the permitted set first: a break must fall on a word gap, but a gap may go
        // unmarked. The count below then asks for at least half of the gaps, or marking nothing at
        // all would pass.
        Assert.Subset(words, breaks);
        Assert.InRange(breaks.Count, words.Count / 2, words.Count);
    }

    /// <summary>
    /// A word that begins with hyphens, such as a command line's option, moves to the next line whole at every width that holds
    /// it, also in a span of its own; a hyphen inside an ordinary word still lets a line break after it.
    /// </summary>
    [Theory]
    [InlineData("Start the game with <color=#8c2f5a>--offline</color> and it fetches nothing.", "--offline", true)]
    [InlineData("Put your progress elsewhere with --data-dir and a folder of your own.", "--data-dir", true)]
    [InlineData("It plays as if there were no network at all (-offline) until it is closed.", "-offline", true)]
    [InlineData("A storybook land of well-known friends and far-off places.", "well-known", false)]
    public void A_word_that_begins_with_a_hyphen_is_never_broken_after_it(string text, string word, bool staysWhole)
    {
        using var stage = new Stage();
        // A MinScale of 1 rules out shrinking, so the width alone decides where the lines break.
        var style = new TextStyle { Size = 30, MinScale = 1 };
        // Lays the text out at 60 widths, from 200 to 672 in steps of 8, and keeps the layouts in
        // which no single line holds the whole word. The layout may use U+2011, the non-breaking
        // hyphen, so it is turned back into a plain one first; otherwise a whole word would be
        // taken for a broken one.
        var broken = Enumerable.Range(0, 60).Select(step => 200 + step * 8f)
            .Select(width => new TextLayout(text, richText: true, style, new Vector2(width, float.PositiveInfinity)).Lines
                .Select(line => line.Replace('\u2011', '-')).ToList())
            .Where(lines => !lines.Exists(line => line.Contains(word, StringComparison.Ordinal)))
            .ToList();
        // For an ordinary word at least one width must break right after the hyphen: "well-known"
        // is cut to "well-", and some line has to end with that.
        if (staysWhole) Assert.Empty(broken);
        else Assert.Contains(broken, lines => lines.Exists(line => line.TrimEnd().EndsWith(word[..(word.IndexOf('-') + 1)], StringComparison.Ordinal)));
    }

    [Fact]
    public void A_long_word_shrinks_rather_than_breaks_and_tags_take_no_room()
    {
        using var stage = new Stage();
        Label Measure(string text) => Ui.Text("Text", Outlined, text).Sized(300, 400).Require<Label>();

        // The height stands in for the number of lines: a word broken in two at full size would be
        // taller than the upper bound.
        Assert.InRange(Measure("Benachrichtigungen").TextSize.Y, 1, 60);
        Assert.InRange(Measure("อิเล็กทรอนิกส์").TextSize.Y, 1, 90);
        // The opening tag is in capitals and the closing one is not; the sizes agree only if both
        // are recognised and left out of the measuring.
        Assert.Equal(Measure("Gem").TextSize, Measure("<COLOR=#ff0000>Gem</color>").TextSize);
    }

    [Fact]
    public void Sprites_sort_by_order_then_depth_and_obey_masks()
    {
        using var stage = new Stage();
        Node Patch(SKColor colour, int order, MaskInteraction masks = MaskInteraction.None) =>
            Scene.Add(new Node("Patch", new SpriteRenderer(Square(colour)) { SortingOrder = order, MaskInteraction = masks }).Scaled(4));

        // Lime beats the red patch of equal order because depth -1 is nearer than 0. The red patch
        // at -5 is nearer still but loses, since its order of 0 is compared first.
        Patch(SKColors.Lime, 1).AtDepth(-1);
        Patch(SKColors.Red, 1);
        Patch(SKColors.Red, 0).AtDepth(-5);
        // Blue has the highest order, so it covers Lime wherever the mask lets it show.
        Patch(SKColors.Blue, 2, MaskInteraction.VisibleInsideMask);
        Scene.Add(new Node("Mask", new SpriteMask(Vector2.One)).At(0, 1));

        using var frame = Frame(stage, 80);
        // The middle of the frame is near row 71. Row 61 lies above it, inside the mask that was
        // raised by 1, and row 81 lies below it, outside the mask.
        Assert.Equal((SKColors.Lime, SKColors.Blue), (frame.GetPixel(40, 81), frame.GetPixel(40, 61)));
    }

    [Fact]
    public void Games_on_two_threads_do_not_touch_each_other_and_a_seed_repeats_its_frames()
    {
        // The Stage is made on the thread that plays, because Scene and Rng are static and have to
        // find that thread's game. Bytes is a copy, so it outlives the bitmap disposed on return.
        static byte[] Play(int seed)
        {
            using var stage = new Stage(seed);
            for (var count = 0; count < 50; count++)
                Scene.Add(new Node("Gem", new SpriteRenderer(Square(SKColors.Red))).At(Rng.Range(-3f, 3f), Rng.Range(-6f, 6f))).Shake(1, 100);
            stage.Step(3000);
            using var frame = Frame(stage, 90);
            return frame.Bytes;
        }

        var frames = new byte[3][];
        // Each thread writes only its own slot and all are joined before the slots are read, so
        // the array needs no lock.
        var threads = new[] { 7, 7, 8 }.Select((seed, index) => new Thread(() => frames[index] = Play(seed))).ToList();
        threads.ForEach(thread => thread.Start());
        threads.ForEach(thread => thread.Join());

        Assert.Equal(frames[0], frames[1]);
        // A different seed must give a different picture, or blank frames would satisfy the
        // comparison above.
        Assert.NotEqual(frames[0], frames[2]);
    }

    [Fact]
    public void A_frame_in_which_nothing_changes_allocates_nothing()
    {
        using var stage = new Stage();
        using var surface = SKSurface.Create(new SKImageInfo(90, 160));
        using var renderer = new FrameRenderer();
        Scene.Add(new Node("Camera", new Camera(), new SpriteRenderer(Square(SKColors.Red)) { Color = Color.Grey }));
        Scene.Add(Canvas.OnScreen("Canvas", 0, Ui.Column("Rows", 4, Ui.Text("Text", Outlined, "Still").Sized(300, 80), new Node("Button", new Image(), new Button()).Sized(80))));
        var owner = stage.Owner();
        // This timer and the two routines below stay pending through all 110 frames, so the cost
        // of keeping and polling them is measured, not that of running them.
        owner.Every(1000, 1000, () => { });
        owner.Run(Waits(Wait.Seconds(1000)));
        owner.Run(Waits(Wait.Until(() => false)));
        long Allocated(int frames)
        {
            // The counter covers the current thread only, the one that steps and draws; what other
            // threads allocate does not show here.
            var before = GC.GetAllocatedBytesForCurrentThread();
            while (frames-- > 0)
            {
                stage.App.Step();
                renderer.Draw(stage.App, surface.Canvas, new SKRectI(0, 0, 90, 160));
            }

            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The first frames may allocate while layouts, caches and compiled code are built up. The
        // demand for zero holds only after this warm-up.
        Allocated(10);
        Assert.Equal(0, Allocated(100));

        static Routine Waits(Wait wait)
        {
            yield return wait;
        }
    }

    [Fact]
    public void Pixels_of_a_picture_left_undrawn_for_long_are_freed_and_rendered_again_when_it_returns()
    {
        using var stage = new Stage();
        using var surface = SKSurface.Create(new SKImageInfo(90, 160));
        using var renderer = new FrameRenderer();
        var paints = new Dictionary<string, int>();
        // The painter counts its own runs, which tells how often the pixels were rendered. The
        // lock is there because a painter can run on another thread than the test's.
        Sprite Counted(string name, SKColor colour) => Sprite.FromCode(name, new Vector2(100), canvas =>
        {
            lock (paints)
                paints[name] = paints.GetValueOrDefault(name) + 1;
            canvas.Clear(colour);
        });

        Scene.Add(new Node("Camera", new Camera()));
        var staying = new SpriteRenderer(Counted("staying", SKColors.Red));
        var leaving = new SpriteRenderer(Counted("leaving", SKColors.Blue));
        Scene.Add(new Node("Staying", staying).At(-2, 0).Scaled(2));
        Scene.Add(new Node("Leaving", leaving).At(2, 0).Scaled(2));
        // Plays whole frames, dropping any fraction, and returns a pixel from the right half,
        // where Leaving stands, so the colour tells whether it is on screen.
        SKColor Play(float seconds)
        {
            for (var frames = (int)(seconds * Time.FramesPerSecond); frames > 0; frames--)
            {
                stage.App.Step();
                renderer.Draw(stage.App, surface.Canvas, new SKRectI(0, 0, 90, 160));
            }

            using var pixels = surface.Snapshot();
            using var bitmap = SKBitmap.FromImage(pixels);
            return bitmap.GetPixel(60, 80);
        }

        Play(1);
        leaving.Enabled = false;
        // Five seconds out of sight are too few to free the pixels, so the return costs no second
        // painting.
        Play(5);
        leaving.Enabled = true;
        Play(1);
        Assert.Equal(1, paints["leaving"]);

        leaving.Enabled = false;
        // Twenty-five seconds are enough to free them. The picture must be painted again and be
        // visible within 0.1 s, while the one that stayed on screen keeps its single painting.
        Play(25);
        leaving.Enabled = true;
        Assert.Equal(SKColors.Blue, Play(0.1f));
        Assert.Equal((1, 2), (paints["staying"], paints["leaving"]));
    }

    [Fact]
    public void A_picture_got_ready_ahead_waits_longer_to_be_shown_only_while_its_screen_is_up()
    {
        using var stage = new Stage();
        using var surface = SKSurface.Create(new SKImageInfo(90, 160));
        using var renderer = new FrameRenderer();
        var paints = new Dictionary<string, int>();
        Sprite Counted(string name) => Sprite.FromCode(name, new Vector2(100), canvas =>
        {
            lock (paints)
                paints[name] = paints.GetValueOrDefault(name) + 1;
            canvas.Clear(SKColors.Blue);
        });

        // The worker has as long as the frames would last in a game, however fast they are played here.
        void Play(App app, float seconds)
        {
            for (var frames = (int)(seconds * Time.FramesPerSecond); frames > 0; frames--)
            {
                app.Step();
                renderer.Draw(app, surface.Canvas, new SKRectI(0, 0, 90, 160));
            }

            App.State<PreloadQueue>().Finish();
        }

        Scene.Add(new Node("Camera", new Camera()));
        var (map, gameOver) = (Counted("map"), Counted("game over"));
        var shown = new SpriteRenderer(map) { Enabled = false };
        Scene.Add(new Node("Shown", shown));
        map.Preload();
        Play(stage.App, 1);

        // Another game gets a picture ready and ends before showing it.
        using (var other = new Stage())
        {
            Scene.Add(new Node("Camera", new Camera()));
            gameOver.Preload();
            Play(other.App, 1);
        }

        Assert.Equal((1, 1), (paints["map"], paints["game over"]));
        // Twelve seconds are enough, further down, to lose a picture nobody awaits. This one
        // outlasts twenty because its Preload still stands.
        Play(stage.App, 20);
        shown.Enabled = true;
        Play(stage.App, 0.1f);
        Assert.Equal(1, paints["map"]);

        shown.Enabled = false;
        map.Preload();
        Play(stage.App, 1);
        // Withdraws the ask, so the ordinary limit applies again: after 12 s undrawn the pixels
        // are gone, and showing the map paints it a second time.
        map.NoLongerAwaited();
        Play(stage.App, 12);
        shown.Enabled = true;
        Play(stage.App, 0.1f);
        // The game that asked for this picture has ended and its ask with it, so the pixels have
        // been freed and are painted again here.
        shown.Sprite = gameOver;
        Play(stage.App, 0.1f);
        Assert.Equal((2, 2), (paints["map"], paints["game over"]));

        // Its screen goes before the worker comes to it, as when the worker is late: it is not rendered only to be let go.
        Play(stage.App, 12);
        // The map has been off screen for another 12 s, so rendering it now would raise its count
        // to 3.
        map.Preload();
        map.NoLongerAwaited();
        Play(stage.App, 1);
        Assert.Equal(2, paints["map"]);

        // Its screen goes and comes back before the picture's turn: the ask made since counts, and it waits for that screen.
        var next = Counted("next map");
        (shown.Enabled, shown.Sprite) = (false, next);
        next.Preload();
        next.NoLongerAwaited();
        next.Preload();
        Play(stage.App, 20);
        shown.Enabled = true;
        Play(stage.App, 0.1f);
        Assert.Equal(1, paints["next map"]);
    }

    [Fact]
    public void Behind_a_dimmer_at_full_strength_the_screen_stands_still_until_the_dimmer_or_what_is_behind_changes()
    {
        using var stage = new Stage();
        using var surface = SKSurface.Create(new SKImageInfo(90, 160));
        using var renderer = new FrameRenderer();
        var behind = new Image(Square(SKColors.White)) { Color = new Color(1, 0, 0) };
        var dimmer = new Image { Color = Color.Black.WithAlpha(0.5f), HoldsBackdrop = true };
        var front = new Image(Square(SKColors.White)) { Color = new Color(0, 1, 0) };
        Node dimmerNode;
        Scene.Add(Canvas.OnScreen("Canvas", 0,
            new Node("Behind", behind).Stretch(),
            dimmerNode = new Node("Dimmer", dimmer).Stretch(),
            new Node("Front", front).Sized(200, 200).At(Anchor.Top, 0, -300)));
        // Compares one pixel of the next frame, allowing a total difference of 6 for rounding.
        // With 800 canvas units on 90 pixels, the front image, 300 units below the top, is met
        // near row 34; row 120 is well clear of it and shows only what is dimmed.
        void Shows(int red, int green, int blue, int y = 120)
        {
            stage.Step();
            renderer.Draw(stage.App, surface.Canvas, new SKRectI(0, 0, 90, 160));
            using var pixels = surface.Snapshot();
            using var bitmap = SKBitmap.FromImage(pixels);
            var pixel = bitmap.GetPixel(45, y);
            Assert.True(Math.Abs(pixel.Red - red) + Math.Abs(pixel.Green - green) + Math.Abs(pixel.Blue - blue) <= 6,
                $"Expected ({red}, {green}, {blue}) at y {y}, saw {pixel}.");
        }

        // Half-strength black leaves 255 × 0.5 = 127.5 of the red, rounded to 128.
        Shows(128, 0, 0);

        // What changes behind the dimmer is not seen; what is in front of it is.
        behind.Color = new Color(0, 0, 1);
        front.Color = new Color(1, 1, 0);
        Shows(128, 0, 0);
        Shows(255, 255, 0, y: 34);

        // While the dimmer fades, everything is drawn as it is; at full strength it is held anew.
        dimmerNode.Alpha = 0.99f;
        // The dimmer's strength is now 0.5 × 0.99 = 0.495, which leaves 255 × 0.505 = 128.8 of the
        // blue that was unseen until here.
        Shows(0, 0, 129);
        dimmerNode.Alpha = 1;
        Shows(0, 0, 128);
        behind.Color = new Color(1, 0, 0);
        Shows(0, 0, 128);

        // Something that comes or goes behind it is drawn at once.
        behind.Node.Parent!.Add(new Node("Under", new Image(Square(SKColors.White)) { SortingOrder = -1 }).Stretch());
        // The new image lies beneath the red one and cannot be seen itself; red in place of the
        // held blue shows that the whole backdrop was redrawn. Switching the red one off then
        // uncovers it as dimmed white.
        Shows(128, 0, 0);
        behind.Enabled = false;
        Shows(128, 128, 128);
    }

    [Fact]
    public void A_text_that_changes_behind_a_dimmer_is_drawn_anew_and_one_set_to_what_it_says_is_not()
    {
        using var stage = new Stage();
        using var surface = SKSurface.Create(new SKImageInfo(90, 160));
        using var renderer = new FrameRenderer();
        var behind = new Image(Square(SKColors.White)) { Color = new Color(1, 0, 0) };
        var count = new Label(Outlined, "3");
        Scene.Add(Canvas.OnScreen("Canvas", 0,
            new Node("Behind", behind).Stretch(),
            new Node("Count", count).Sized(200, 100).At(Anchor.Top, 0, -100),
            new Node("Dimmer", new Image { Color = Color.Black.WithAlpha(0.5f), HoldsBackdrop = true }).Stretch()));
        // Reads the red channel at a point clear of the count: about 128 while the red backdrop is
        // held, about 0 once it is redrawn in blue. So the answer does not depend on how the
        // digits look.
        int Red()
        {
            stage.Step();
            renderer.Draw(stage.App, surface.Canvas, new SKRectI(0, 0, 90, 160));
            using var pixels = surface.Snapshot();
            using var bitmap = SKBitmap.FromImage(pixels);
            return bitmap.GetPixel(45, 120).Red;
        }

        Assert.InRange(Red(), 122, 134);

        // The colour alone stays unseen while the screen is held; the text set to what it says keeps it held, and a new text
        // brings the whole screen behind up to date.
        behind.Color = new Color(0, 0, 1);
        count.Text = "3";
        Assert.InRange(Red(), 122, 134);
        count.Text = "2";
        Assert.InRange(Red(), 0, 6);
    }

    [Fact]
    public void A_screen_held_behind_a_dimmer_shows_the_very_pixels_it_was_drawn_with_wherever_the_view_lies()
    {
        using var stage = new Stage();
        using var surface = SKSurface.Create(new SKImageInfo(130, 190));
        using var renderer = new FrameRenderer();
        // Its 300 units come to 33.75 pixels, so an edge falls between two pixels, and a held copy
        // that was shifted or resampled would differ there.
        var corner = new Image(Square(SKColors.White)) { Color = new Color(1, 0.5f, 0) };
        Scene.Add(Canvas.OnScreen("Canvas", 0,
            new Node("Behind", new Image(Square(SKColors.White)) { Color = new Color(0.2f, 0.4f, 1) }).Stretch(),
            new Node("Corner", corner).Sized(300, 300).At(Anchor.BottomLeft, 150, 150),
            new Node("Dimmer", new Image { Color = Color.Black.WithAlpha(0.5f), HoldsBackdrop = true }).Stretch()));
        byte[] Frame()
        {
            stage.Step();
            // Wipes the previous frame, margins included, so equal bytes must come from this draw.
            surface.Canvas.Clear(SKColors.Purple);
            renderer.Draw(stage.App, surface.Canvas, new SKRectI(25, 10, 115, 170));
            using var pixels = surface.Snapshot();
            return SKBitmap.FromImage(pixels).Bytes;
        }

        var drawn = Frame();
        // Makes the second frame prove that it is the held one: drawn afresh, the corner would be
        // green and the bytes would differ.
        corner.Color = new Color(0, 1, 0);
        Assert.Equal(drawn, Frame());
    }

    [Fact]
    public void A_missing_picture_sound_or_template_is_logged_and_the_game_goes_on()
    {
        using var stage = new Stage();
        // Three lookups fail here: the template, the sprite and the clip. Spawn still returns a
        // node, so the chain goes on.
        Templates.Spawn("Popups/Nothing").With(new SpriteRenderer("Nothing"), new AudioSource { Clip = AudioClip.Load("Nothing"), PlayOnEnable = true });
        Frame(stage, 90).Dispose();
        // RemoveAll returns how many errors it took out, one for each missing thing.
        Assert.Equal(3, stage.Errors.RemoveAll(error => error.Contains("Nothing")));
    }

    /// <summary>
    /// The name is the same for every colour, so tests must tell these sprites apart by their
    /// pixels.
    /// </summary>
    private static Sprite Square(SKColor colour) => Sprite.FromCode("square", new Vector2(100), canvas => canvas.Clear(colour));

    /// <summary>
    /// The pixels are copied out of the captured image before that is disposed; the caller owns the
    /// bitmap and disposes it.
    /// </summary>
    private static SKBitmap Frame(Stage stage, int width)
    {
        using var image = FrameRenderer.Capture(stage.App, width);
        return SKBitmap.FromImage(image);
    }
}
