namespace Plumora.Platform;

/// <summary>
/// The pretend store's page: the game by its name, five stars to choose from, a line for a review, that nothing is posted, and
/// Post or Cancel. Post waits for a star, as a store's own does.
/// </summary>
internal static class StorePageSheet
{
    public const string Name = "StorePageSheet";

    private const int Stars = 5;
    private const float StarSize = 96;
    private const int LongestReview = 80;

    private static readonly Color Unlit = Color.Hex(0xDADCE0);
    private static readonly Color Lit = Color.Hex(0xFBBC04);

    public static void Show(App app, string title, Action closed)
    {
        var answer = new SheetAnswer<bool>(app, _ => Guard.Run(closed));
        var chosen = 0;
        var stars = Enumerable.Range(1, Stars).Select(star => Ui.Surface($"Star{star}", "Sheets/star").Sized(StarSize)).ToArray();
        var post = PretendUi.Button("Post", "PretendStorePage_Post", isMain: true, () =>
        {
            if (chosen > 0) answer.Give(true);
        });
        void Choose(int star)
        {
            chosen = star;
            for (var index = 0; index < Stars; index++)
                stars[index].Require<Image>().Color = index < star ? Lit : Unlit;
            post.Require<Image>().Color = PretendUi.Accent;
        }

        for (var index = 0; index < Stars; index++)
        {
            var star = index + 1;
            stars[index].With(new Button(() => Choose(star))).Require<Image>().Color = Unlit;
        }

        post.Require<Image>().Color = Unlit;
        var typed = new TextStyle { Size = 30, Color = PretendUi.Ink, Weight = FontWeight.Medium, Align = TextAlign.Left, Wraps = false, MinScale = 0.6f };
        var field = Ui.Text("Text", typed).Stretch(new Insets(24, 8));
        answer.Screen = PretendUi.Screen(Name, PretendUi.Dim,
            PretendUi.Sheet(
                PretendUi.Term("Store", "PretendStore_Title", 26, PretendUi.Quiet, FontWeight.Bold),
                PretendUi.Text("Game", title, 38, PretendUi.Ink, FontWeight.Bold),
                PretendUi.Divider(),
                PretendUi.Term("RatePrompt", "PretendStorePage_Rate", 30, PretendUi.Ink),
                Ui.Row("Stars", 24, stars),
                PretendUi.Term("ReviewPrompt", "PretendStorePage_Review", 26, PretendUi.Quiet),
                Ui.Surface("Review", "Sheets/field", field, new TextEntry(field.Require<Label>()) { MaxLength = LongestReview })
                    .Sized(PretendUi.InnerWidth, PretendUi.ButtonHeight),
                PretendUi.Term("NothingPosted", "PretendStorePage_NothingPosted", 28, PretendUi.Quiet, height: 84),
                post,
                PretendUi.Button("Cancel", "PretendStore_Cancel", isMain: false, () => answer.Give(false)).With(new AnswersBackKey())));
        Scene.Add(answer.Screen);
    }
}
