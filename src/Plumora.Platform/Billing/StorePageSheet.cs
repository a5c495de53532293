namespace Plumora.Platform;

/// <summary>
/// The pretend store's page: the game by its name, five stars to choose from, a line for a review, that nothing is posted, and
/// Post or Cancel. Post waits for a star, as a store's own does, and the page thanks the player for a moment before it goes: the
/// game is told only that the player is back, so the page alone can answer the post.
/// </summary>
internal static class StorePageSheet
{
    public const string Name = "StorePageSheet";

    private const int Stars = 5;
    private const float StarSize = 96;
    private const int LongestReview = 80;
    private const float ThanksSeconds = 1.5f;

    private static readonly Color Unlit = Color.Hex(0xDADCE0);
    private static readonly Color Lit = Color.Hex(0xFBBC04);

    public static void Show(App app, string title, Action closed)
    {
        var answer = new SheetAnswer<bool>(app, _ => Guard.Run(closed));
        var (chosen, isPosted) = (0, false);
        var stars = Enumerable.Range(1, Stars).Select(star => Ui.Surface($"Star{star}", "Sheets/star").Sized(StarSize)).ToArray();
        var prompt = PretendUi.Term("RatePrompt", "PretendStorePage_Rate", 30, PretendUi.Ink);
        Node post = null!;
        post = PretendUi.Button("Post", "PretendStorePage_Post", isMain: true, () =>
        {
            if (chosen == 0 || isPosted) return;
            isPosted = true;
            prompt.Require<LocalizedLabel>().Term = "PretendStorePage_Thanks";
            post.Require<Image>().Color = Unlit;
            post.Require<Button>().After(ThanksSeconds, () => answer.Give(true));
        });
        void Choose(int star)
        {
            if (isPosted) return;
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
                prompt,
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
