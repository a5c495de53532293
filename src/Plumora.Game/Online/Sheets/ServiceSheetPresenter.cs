using System.Globalization;

namespace Plumora.Game.Online;

/// <summary>
/// Draws the sheets of the pretend services: the account picker of the sign-ins and the leaderboard. They look like a phone's
/// own plain sheets, not like the game, and say that they are pretend, so nobody takes them for a real account.
/// </summary>
public static class ServiceSheetPresenter
{
    /// <summary>Above the game's popups, below the system's alerts.</summary>
    private const int SheetOrder = 90;

    private const float SheetWidth = 740, Inner = 660, RowHeight = 88, ButtonHeight = 88, MostAccountsShown = 5;

    private static readonly Color Scrim = Color.Hex(0x10131A).WithAlpha(0.55f);
    private static readonly TextStyle Plain = new() { Size = 30, Weight = FontWeight.Medium, Color = Color.Hex(0x1F2430), MinScale = 0.7f };
    private static readonly TextStyle Muted = Plain with { Size = 26, Color = Color.Hex(0x5E6675) };
    private static readonly TextStyle Tag = Muted with { Size = 24, Weight = FontWeight.Bold, Color = Color.Hex(0xB4432F) };
    private static readonly TextStyle Title = Plain with { Size = 40, Weight = FontWeight.Bold };
    private static readonly TextStyle OnBlue = Plain with { Size = 32, Weight = FontWeight.Bold, Color = Color.White, Wraps = false };
    private static readonly TextStyle OnGrey = OnBlue with { Color = Color.Hex(0x1F2430) };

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
        var canvas = Canvas.OverEverything("AccountPicker", SheetOrder).KeepAcrossScenes();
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
        // A name that cannot be an account leaves the sheet open: closing it would leave the sign-in waiting for ever.
        void ChooseTyped(string name)
        {
            if (AccountPicker.Clean(name) is { } clean) Answer(() => picker.Choose(clean));
        }

        entry.Submitted += ChooseTyped;

        var shown = picker.Accounts.TakeLast((int)MostAccountsShown).ToArray();
        var accounts = shown.Select((name, index) => Surface($"Account{index}", "Sheets/row", Inner, RowHeight,
                Ui.Picture("Avatar", index % 2 == 0 ? "Avatars/guest_a" : "Avatars/guest_b").Sized(64).At(Anchor.Left, 52, 0),
                Ui.Text("Name", Plain with { Align = TextAlign.Left, Wraps = false }, name).Stretch(new Insets(100, 8, 24, 8)))
            .With(new Button()).OnClick(() => Answer(() => picker.Choose(name)))).ToArray();
        var title = picker.For == AccountPicker.Purpose.GameServices ? "SignIn_GameServicesTitle" : "SignIn_Title";

        SceneObject?[] rows =
        [
            Line("Pretend", "SignIn_Pretend", Tag, 34),
            Line("Title", title, Title, 56),
            shown.Length > 0 ? Line("AccountsLabel", "SignIn_Accounts", Muted, 34) : null,
            .. accounts,
            Line("NewNameLabel", shown.Length > 0 ? "SignIn_OrNewName" : "SignIn_NewName", Muted, 34),
            Surface("NameField", "Sheets/field", Inner, ButtonHeight, field, entry),
            SheetButton("Continue", "SignIn_Continue", "Sheets/button_blue", OnBlue).OnClick(() => ChooseTyped(entry.Text)),
            SheetButton("Cancel", "SignIn_Cancel", "Sheets/button_grey", OnGrey).OnClick(() => Answer(picker.Cancel)),
            Paragraph("NoPassword", "SignIn_NoPassword", Muted),
        ];
        return canvas.With(Ui.Fill("Scrim", Scrim), Sheet("AccountPickerSheet", rows));
    }

    private static Node Board(LeaderboardSheet board)
    {
        var canvas = Canvas.OverEverything("LeaderboardView", SheetOrder).KeepAcrossScenes();
        void Close()
        {
            if (board.IsClosed && canvas.Require<Canvas>().ReceivesTouches is false) return;
            canvas.Require<Canvas>().ReceivesTouches = false;
            canvas.Destroy();
            board.Close();
        }

        var list = Ui.Column("Entries", 10, [.. board.Entries.Select(entry => Surface($"Entry{entry.Rank}", "Sheets/row", Inner, RowHeight,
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
            SheetButton("Close", "Leaderboard_Close", "Sheets/button_blue", OnBlue).OnClick(Close),
        ];
        return canvas.With(Ui.Fill("Scrim", Scrim).With(new Button()).OnClick(Close), Sheet("LeaderboardSheet", rows));
    }

    /// <summary>A panel at the bottom of the screen, as tall as its rows.</summary>
    private static Node Sheet(string name, SceneObject?[] rows)
    {
        const float Padding = 44, Gap = 18;
        var column = Ui.Column("Rows", Gap, rows).Dock(Anchor.Top, 0, -Padding);
        var height = rows.OfType<Node>().Sum(row => row.Size.Y) + Gap * (rows.OfType<Node>().Count() - 1) + 2 * Padding;
        return Surface(name, "Sheets/panel", SheetWidth, height, column).Dock(Anchor.Bottom, 0, 24);
    }

    private static Node Surface(string name, string sprite, float width, float height, params ReadOnlySpan<SceneObject?> parts) =>
        Ui.Surface(name, sprite, parts).Sized(width, height);

    private static Node Line(string name, string key, TextStyle style, float height) =>
        Theme.Text(name, key, style with { Wraps = false }).Sized(Inner, height);

    private static Node Paragraph(string name, string key, TextStyle style) =>
        Theme.Text(name, key, style).Sized(Inner, style.Size * 2.6f);

    private static Node SheetButton(string name, string key, string sprite, TextStyle style) =>
        Surface(name, sprite, Inner, ButtonHeight, Theme.Text("Text", key, style).Stretch(new Insets(16, 6))).With(new Button());
}
