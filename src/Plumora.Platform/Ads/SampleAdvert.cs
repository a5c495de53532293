namespace Plumora.Platform;

/// <summary>
/// A few seconds of the game's own art that stand for an advert, plainly labelled as a sample. Skip leaves at once; Close comes
/// when the advert has run its length, and only that counts as watched. The back key is Close once it is there, and nothing
/// while the advert plays, as a phone's advert holds its back key until it may be closed.
/// </summary>
internal static class SampleAdvert
{
    public const string Name = "SampleAdvert";
    public const int Seconds = 5;

    private static readonly Color Night = Color.Hex(0x2B1B3F);

    /// <param name="ended">Told once how the player left.</param>
    public static void Show(App app, bool rewarded, Action<AdEnding> ended)
    {
        var answer = new SheetAnswer<AdEnding>(app, ended);

        var skip = Pill("Skip", "PretendAdvert_Skip", () => answer.Give(AdEnding.Skipped));
        var close = Pill("Close", "PretendAdvert_Close", () => answer.Give(AdEnding.Watched)).With(new AnswersBackKey()).Hidden();
        var count = PretendUi.Text("Countdown", $"{Seconds}", 30, Color.White, FontWeight.Bold, TextAlign.Center).Sized(60, 60);
        var reward = rewarded ? PretendUi.Term("Reward", "PretendAdvert_Reward", 28, Color.White, align: TextAlign.Center, height: 84) : null;
        var screen = answer.Screen = PretendUi.Screen(Name, Night,
            Ui.Picture("Scenery", "Story/background").Stretch(),
            new Node("Shade", new Image { Color = Night.WithAlpha(0.45f), CatchesTouches = false }).Stretch(),
            Ui.Column("Body", 28,
                Ui.Picture("Logo", "Brand/logo").Scaled(0.8f),
                Ui.Picture("Friends", "Story/friends").Scaled(0.9f),
                PretendUi.Term("Tagline", "PretendAdvert_Tagline", 40, Color.White, FontWeight.Black, TextAlign.Center, 120),
                reward)
                .At(0, -20),
            Badge().Dock(Anchor.TopLeft, 28, -36),
            Ui.Row("Controls", 16, count, skip, close).Dock(Anchor.TopRight, -28, -28),
            new Node("Clock", new AdvertClock(count, skip, close, reward)));
        Scene.Add(screen);
    }

    private static Node Badge()
    {
        var label = PretendUi.Term("Text", "PretendAdvert_Label", 26, PretendUi.Ink, FontWeight.Bold, TextAlign.Center).Stretch(new Insets(20, 10));
        return new Node("Badge", new Image { Color = Color.Hex(0xFFD54F), CornerRadius = 12, CatchesTouches = false }).Sized(300, 56).With(label);
    }

    private static Node Pill(string name, string term, Action clicked)
    {
        var label = PretendUi.Term("Text", term, 28, Color.White, FontWeight.Bold, TextAlign.Center).Stretch(new Insets(18, 10));
        return new Node(name, new Image { Color = new Color(0, 0, 0, 0.6f), CornerRadius = 30 }, new Button(clicked)).Sized(200, 64).With(label);
    }

    /// <summary>Counts the advert down, and at its end swaps Skip for Close and the promise of a reward for how to collect it.</summary>
    private sealed class AdvertClock(Node count, Node skip, Node close, Node? reward) : Component
    {
        private int left = Seconds;

        protected override void OnCreated() => Every(1, 1, Tick);

        private void Tick()
        {
            left--;
            count.Require<Label>().Text = $"{Math.Max(left, 0)}";
            if (left > 0)
                return;
            CancelCalls();
            (count.Active, skip.Active, close.Active) = (false, false, true);
            reward?.Require<LocalizedLabel>().Term = "PretendAdvert_Ended";
        }
    }
}
