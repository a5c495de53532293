/*
 * Fills a scrolling popup with one row for each gem record that the server returns. Enabling the
 * component starts the fetch; its callback writes the total, clears the list and creates the rows
 * from their own template. Write finds the labels of a row by the names that BuildRow gives them,
 * so a name must change in both places.
 */
using System.Globalization;

namespace Plumora.Game.Online;

/// <summary>The developers' list of every player's gem balance online, richest first.</summary>
public sealed class UserGemsInfo(Label totalRecText, Node parentTrans) : Component
{
    public const string TemplateName = "Pell/CheatUnlocker/UserGemsInfo";
    public const string RowTemplateName = "Pell/CheatUnlocker/GemsRecord";
    private const float ListHeight = 620;

    public void OnClickCloseButton() => Node.Destroy();

    protected override void OnEnabled() => ServerController.SharedController().FetchAllUsersGemsInfo(list =>
    {
        // The answer can arrive after the screen was closed, when its labels and rows must no
        // longer be touched.
        if (!IsRunning) return;
        totalRecText.Text = LocalizationController.GetTranslation("Total Records : ") + list.Count.ToString(CultureInfo.InvariantCulture);
        // Each enabling fetches again, so the rows of an earlier answer go first or they would be
        // listed twice.
        parentTrans.DestroyChildren();
        // Walks the list backwards while the numbers count up, so the richest comes first only
        // when the list arrives in ascending order. With three records, index 2 becomes "1. " and
        // index 0 becomes "3. "; an empty list adds no rows.
        for (var (index, number) = (list.Count - 1, 1); index >= 0; index--, number++)
        {
            var row = parentTrans.Add(Templates.Create(RowTemplateName));
            row.Scale = Vector2.One;
            Write(row, "OrderText", number.ToString(CultureInfo.InvariantCulture) + ". ");
            Write(row, "FBIDText", list[index].facebookID);
            Write(row, "GemsCountText", list[index].gemsCount.ToString(CultureInfo.InvariantCulture));
        }
    });

    private static void Write(Node row, string part, string text) => row.FindDeep(part)!.Require<Label>().Text = text;

    [Template(TemplateName)]
    private static Node Build()
    {
        var rows = Ui.Column("Rows", Gap.Small).Sized(Theme.ContentWidth, 0);
        return Theme.Popup("UserGemsInfo", "UserGemsInfo_Title",
                Theme.Heading("TotalRecText", null).KeepPart(out Label total),
                Ui.Scroll("Scroll", rows).Sized(Theme.ContentWidth, ListHeight))
            .WithClose((UserGemsInfo screen) => screen.OnClickCloseButton())
            .With(new UserGemsInfo(total, rows));
    }

    [Template(RowTemplateName)]
    private static Node BuildRow() => Theme.ListRow("GemsRecord",
        Theme.Text("OrderText", null, TextStyles.Heading.Sized(32) with { Wraps = false }).Sized(80, 60).At(Anchor.Left, 56, 0),
        Theme.Text("FBIDText", null, TextStyles.Small with { Align = TextAlign.Left, Wraps = false }).Stretch(new Insets(100, 16, 170, 16)),
        Theme.Icon("Gem", "Icons/gem", 44).At(Anchor.Right, -136, 0),
        Theme.Text("GemsCountText", null, TextStyles.Heading.Sized(32) with { Align = TextAlign.Right, Wraps = false })
            .Sized(100, 60).At(Anchor.Right, -64, 0));
}
