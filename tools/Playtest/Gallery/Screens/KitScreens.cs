/*
 * Draws the shared artwork and the widgets of the UI kit onto sheets, without opening a player.
 * Each [Gallery] method hands the Studio a sheet name and a function that builds the node tree to
 * draw. Pictures come from the shipped sprites, picked by the start of their names, and from image
 * files under the content root's remote folder. The small helpers at the end change a freshly
 * built node and hand the same node back, so they can be nested inside the tree being built.
 */
namespace Plumora.Playtest;

/// <summary>Sheets of the shared art and of the UI kit.</summary>
internal static class KitScreens
{
    [Gallery]
    private static void Art(Studio studio)
    {
        studio.TakeSheet("art-board", () => Pictures("Pieces/", "Board/"));
        // A prefix need not be a whole folder: "Map/node" takes the sprites whose names start that
        // way and leaves the rest of Map/ out.
        studio.TakeSheet("art-icons", () => Pictures("Icons/", "Boosters/", "Map/node", "Heroine/", "Effects/"));
    }

    [Gallery]
    private static void Maps(Studio studio)
    {
        // The last two characters of the name become the sheet's suffix, so a name ending in 07
        // gives art-map-07. The remote maps below are named the same way, so endings must differ
        // across both sets for each map to keep its own sheet.
        foreach (var map in Sprite.ShippedNames.Where(name => name.StartsWith("MapBackgrounds/", StringComparison.Ordinal)))
            studio.TakeSheet($"art-map-{map[^2..]}", () => Ui.Picture("Map", map));

        // The maps that are offered for download, as the player receives them.
        foreach (var picture in Directory.EnumerateFiles(Path.Combine(Content.Root, "remote"), "map_background_*.png", SearchOption.AllDirectories))
            studio.TakeSheet($"art-map-{Path.GetFileNameWithoutExtension(picture)[^2..]}", () => Ui.Picture("Map", Sprite.FromFile(picture)).Sized(800, 1280));
    }

    [Gallery]
    private static void Kit(Studio studio)
    {
        // The inner parts are arguments, so their texts are set before the last Saying runs on the
        // finished popup. That one writes to whichever label Find returns for the whole popup.
        studio.TakeSheet("kit-popup", () => Theme.Popup("Popup", "",
                Theme.Character(Mood.Happy, 240),
                Theme.Heading("Heading", null).Saying("A heading"),
                Theme.Body("Body", null).Saying("Body text wraps, and may be <b>bold</b>, <i>italic</i> or <color=#C2185B>coloured</color>."),
                Theme.Well("Well", Ui.Row("Prizes", Gap.Medium,
                    Theme.RewardCell("Gems", "Icons/gem", "25"), Theme.RewardCell("Bomb", "Boosters/Bomb", "×3"), Theme.RewardCell("Life", "Icons/heart", "1"))),
                Theme.PriceButton("Buy", "", 90).Saying("Buy"),
                Theme.Button("Play", null).Saying("Play"))
            .WithClose<Button>(_ => { }).Saying("A popup"));

        // One button is built for each ButtonKind value, so a new kind joins the sheet without a
        // change here.
        studio.TakeSheet("kit-parts", () => Ui.Column("Parts", Gap.Large,
            Theme.Text("Headline", null, TextStyles.Headline).Sized(700, 120).Saying("Wonderful!"),
            Ui.Row("Pills", Gap.Large * 2, Theme.Pill("Lives", "Icons/heart", TimeLeft.Clock(1799)), Theme.Pill("Gems", "Icons/gem", "1250")),
            Ui.Grid("Buttons", 2, Gap.Small, Enum.GetValues<ButtonKind>().Select(kind => Theme.Button("Button", null, kind, 340).Saying($"{kind}"))),
            Theme.Buttons(
                InState(ButtonState.Hovered, Theme.Button("Hover", null, width: 230).Saying("Hover")),
                InState(ButtonState.Pressed, Theme.Button("Pressed", null, width: 230).Saying("Pressed")),
                InState(ButtonState.Disabled, Theme.Button("Off", null, width: 230).Saying("Off"))),
            Theme.Buttons(
                Theme.RoundButton("Gear", "gear").With(Theme.Badge("Badge", "3").At(Anchor.TopRight, -10, -10)), Theme.RoundButton("Plus", "plus", ButtonKind.Go),
                Theme.Switch("On", true), Theme.Switch("Off", false), Theme.Spinner()),
            Filled(Theme.ProgressBar("Bar", 580), 0.6f),
            Theme.ListRow("Row", Theme.Text("Text", null, TextStyles.Body).Stretch().Saying("A row of a list")),
            Theme.SpeechBubble("Bubble", null, tailX: -120).Saying("Swap two gems to make a line of three!"),
            Theme.Plate("Plate", 700, 150, Theme.Number("Moves", "25", 72))));
    }

    /// <summary>
    /// Each of the five texts yields two nodes, one wrapped as body and one as a title in a 660 by
    /// 130 box, so ten samples stand in the column.
    /// </summary>
    [Gallery]
    private static void Scripts(Studio studio) => studio.TakeSheet("kit-text", () => Theme.Panel("Panel", 780, 1380, Ui.Column("Texts", Gap.Small,
    [
        .. ((string[])
        [
            "Match three gems of one colour to clear them from the board.",
            "Соберите три самоцвета одного цвета, чтобы убрать их с поля.",
            "同じ色の宝石を3つそろえると、ボードから消すことができます。",
            "将三颗相同颜色的宝石连成一线，即可将它们从棋盘上消除。",
            "จับคู่อัญมณีสีเดียวกันสามเม็ดเพื่อเคลียร์ออกจากกระดานและเก็บคะแนนให้ได้มากที่สุด",
        ]).SelectMany(text => (Node[])[Theme.Body("Body", null).Saying(text), Theme.Text("Title", null, TextStyles.Title).Sized(660, 130).Saying(text)]),
    ])));

    /// <summary>
    /// Pictures keep the order of the prefixes, then the order of ShippedNames within each. The
    /// match is case-sensitive, and a sprite that fits two prefixes would appear twice.
    /// </summary>
    private static Node Pictures(params string[] prefixes) => Ui.Grid("Pictures", 7, Gap.Small, prefixes
        .SelectMany(prefix => Sprite.ShippedNames.Where(name => name.StartsWith(prefix, StringComparison.Ordinal)))
        .Select(name => Theme.Icon(name, name, 98)));

    /// <summary>
    /// Replaces the text of the label that Find returns and gives the node back for chaining. The
    /// node must hold a label, or this throws.
    /// </summary>
    private static Node Saying(this Node node, string text)
    {
        node.Find<Label>()!.Text = text;
        return node;
    }

    private static Node Filled(Node bar, float value)
    {
        bar.Require<ProgressBar>().Value = value;
        return bar;
    }

    /// <summary>
    /// Puts a button into a state by sending it the pointer events a player would cause, in their
    /// natural order: hover first, then press. No release follows, so a pressed button stays
    /// pressed for the picture. A disabled button is hovered too, after Interactable is cleared.
    /// </summary>
    private static Node InState(ButtonState state, Node node)
    {
        var button = node.Require<Button>();
        button.Interactable = state != ButtonState.Disabled;
        ((IPointerHandler)button).OnHover(true);
        if (state == ButtonState.Pressed)
            ((IPointerHandler)button).OnPress();
        return node;
    }
}
