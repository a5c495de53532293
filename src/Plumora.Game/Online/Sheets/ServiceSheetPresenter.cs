using System.Globalization;
using static Plumora.Platform.PretendUi.Card;

namespace Plumora.Game.Online;

/// <summary>
/// Draws the sheets of the pretend services: the account picker of the sign-ins and the leaderboard. They look like a phone's
/// own plain sheets (<see cref="PretendUi.Card"/>), not like the game, and say that they are pretend, so nobody takes them for a
/// real account.
/// </summary>
public static class ServiceSheetPresenter
{
    private const int MostAccountsShown = 5;

    public static void Install()
    {
        var sheets = App.Service<ServiceSheets>();
        sheets.PickerPresenter = Present;
        sheets.LeaderboardPresenter = Present;
    }

    [Template("Sheets/AccountPicker")]
    private static Node PickerPreview() => Picker(new AccountPicker(AccountPicker.Purpose.SocialLogin, ["Hazel", "Quentin"], _ => { }));

    [Template("Sheets/Leaderboard")]
    private static Node LeaderboardPreview() => Board(new LeaderboardSheet("Stars",
        [new(1, "Mira Vale", 48, false), new(2, "Quentin", 31, true), new(3, "Hazel Brook", 28, false), new(4, "Pip Thistle", 18, false)], null));

    private static void Present(AccountPicker picker) => Scene.Add(Picker(picker));

    private static void Present(LeaderboardSheet board) => Scene.Add(Board(board));

    private static Node Picker(AccountPicker picker)
    {
        var canvas = PretendUi.Screen("AccountPicker", PretendUi.AbovePopups, Ui.Fill("Scrim", Scrim));
        void Answer(Action answer)
        {
            // Once answered the sheet takes no more touches, so a second click cannot sign in twice.
            if (picker.IsAnswered) return;
            canvas.Require<Canvas>().ReceivesTouches = false;
            canvas.Destroy();
            answer();
        }

        var field = Ui.Text("Text", Plain with { Wraps = false, Align = TextAlign.Left }).Stretch(new Insets(24, 8));
        var entry = new TextEntry(field.Require<Label>()) { MaxLength = AccountPicker.LongestName };
        var shown = picker.Accounts.TakeLast(MostAccountsShown).ToArray();
        var nameLabel = Line("NewNameLabel", shown.Length > 0 ? "SignIn_OrNewName" : "SignIn_NewName", Muted, 34);

        // A name that cannot be an account leaves the sheet open: closing it would leave the sign-in waiting for ever. The line
        // above the field then says, in red, what is missing.
        void ChooseTyped(string name)
        {
            if (AccountPicker.Clean(name) is { } clean)
            {
                Answer(() => picker.Choose(clean));
                return;
            }

            var label = nameLabel.Require<Label>();
            label.Style = label.Style with { Color = Tag.Color, Weight = Tag.Weight };
            nameLabel.Require<LocalizedLabel>().Term = "SignIn_NameNeeded";
        }

        entry.Submitted += ChooseTyped;

        var accounts = shown.Select((name, index) => Row($"Account{index}",
                Ui.Picture("Avatar", index % 2 == 0 ? "Avatars/guest_a" : "Avatars/guest_b").Sized(64).At(Anchor.Left, 52, 0),
                Ui.Text("Name", Plain with { Align = TextAlign.Left, Wraps = false }, name).Stretch(new Insets(100, 8, 24, 8)))
            .With(new Button(() => Answer(() => picker.Choose(name))))).ToArray();
        // The boards' own sign-in says that it is one: it keeps no progress, which the account sign-in does.
        var forBoards = picker.For == AccountPicker.Purpose.GameServices;

        SceneObject?[] rows =
        [
            Line("Pretend", "SignIn_Pretend", Tag, 34),
            Line("Title", forBoards ? "SignIn_GameServicesTitle" : "SignIn_Title", Title, 56),
            shown.Length > 0 ? Line("AccountsLabel", "SignIn_Accounts", Muted, 34) : null,
            .. accounts,
            nameLabel,
            Field("NameField", field, entry),
            Button("Continue", "SignIn_Continue", isMain: true, () => ChooseTyped(entry.Text)),
            Button("Cancel", "SignIn_Cancel", isMain: false, () => Answer(picker.Cancel)).ClosesOnBackKey(),
            Paragraph("NoPassword", forBoards ? "SignIn_GameServicesNote" : "SignIn_NoPassword", Muted),
        ];
        return canvas.With(Sheet("AccountPickerSheet", rows));
    }

    private static Node Board(LeaderboardSheet board)
    {
        var scrim = Ui.Fill("Scrim", Scrim);
        var canvas = PretendUi.Screen("LeaderboardView", PretendUi.AbovePopups, scrim);
        void Close()
        {
            if (board.IsClosed && canvas.Require<Canvas>().ReceivesTouches is false) return;
            canvas.Require<Canvas>().ReceivesTouches = false;
            canvas.Destroy();
            board.Close();
        }

        scrim.With(new Button(Close));
        var list = Ui.Column("Entries", 10, [.. board.Entries.Select(entry => Row($"Entry{entry.Rank}",
            Ui.Text("Rank", Plain with { Weight = FontWeight.Bold, Wraps = false }, entry.Rank.ToString(CultureInfo.InvariantCulture))
                .Sized(64, 60).At(Anchor.Left, 44, 0),
            Ui.Text("Name", (entry.IsPlayer ? Plain with { Weight = FontWeight.Bold, Color = Color.Hex(0x2F6FDE) } : Plain) with
            {
                Align = TextAlign.Left,
                Wraps = false,
            }, entry.Name).Stretch(new Insets(90, 8, 150, 8)),
            Ui.Picture("Star", "Icons/star").Sized(40).At(Anchor.Right, -130, 0),
            Ui.Text("Score", Plain with { Weight = FontWeight.Bold, Align = TextAlign.Right, Wraps = false },
                entry.Score.ToString(CultureInfo.InvariantCulture)).Stretch(new Insets(Inner - 104, 8, 28, 8))))]);
        var visible = Math.Min(board.Entries.Count, 7) * (RowHeight + 10);

        SceneObject?[] rows =
        [
            Line("Pretend", "Leaderboard_Pretend", Tag, 34),
            Line("Title", "Leaderboard_Title", Title, 56),
            board.Entries.Count == 0 ? Paragraph("Empty", "Leaderboard_Empty", Muted) : Ui.Scroll("List", list).Sized(Inner, visible),
            Button("Close", "Leaderboard_Close", isMain: true, Close).ClosesOnBackKey(),
        ];
        return canvas.With(Sheet("LeaderboardSheet", rows));
    }
}
