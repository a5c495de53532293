/*
 * Shows the boards of HelpPicture.Pages one at a time, each with its text. Build wires the popup's
 * nodes into the component's fields, enabling it opens the first page, and the round buttons then
 * go through TurnTo, which alone changes the page index and redraws what depends on it. Closing,
 * by the close button or by Next on the last page, also settles the level's menu: its touch
 * buttons come back, or a guided player gets just the menu button with an arrow.
 */
namespace Plumora.Game.Level;

/// <summary>The how-to-play popup: a picture and a text on each page.</summary>
public sealed class Tutorial : Component
{
    /// <summary>
    /// Compared with the page number counted from one, so it marks the page at index 9.
    /// </summary>
    private const int _proTipTutorialIndex = 10;

    /// <summary>A player who has come this far is being walked through the pause menu by level 9's tutorial.</summary>
    private const int GuidedProgress = 8;

    private const float TextHeight = 132, PagerHeight = 104, PagerButtonX = 200;
    private const float ArrowDistance = 120, ArrowTextDistance = 380;

    private Node image = null!, backButton = null!, arrow = null!, nextGlyph = null!;
    private Label descText = null!, tutorialNumberInfoTxt = null!;
    /// <summary>
    /// Counted from zero. HelpPicture.Pages is indexed with it unchecked, so Next and Back must
    /// keep it between 0 and PageCount - 1.
    /// </summary>
    private int i;

    private static int PageCount => HelpPicture.Pages.Count;

    /// <summary>
    /// The unlocked level must be exactly 8; at 9 the arrows no longer appear.
    /// </summary>
    private static bool IsGuided => LevelsMap.GetMaximumUnlockedLevel() == GuidedProgress && Scene.Find<TutorialManager>() is not null;

    public void Next()
    {
        // With ten pages, index 8 turns to 9, and index 9 closes.
        if (i + 1 == PageCount)
            Close();
        else
            TurnTo(i + 1);
    }

    public void Back() => TurnTo(Math.Max(0, i - 1));

    public void Close()
    {
        Node.Require<AnimationManager>().CloseMenu();
        CheckTutorialStatus();
    }

    /// <summary>Gives the pause menu's buttons back, or only the way back into the level while the player is being guided.</summary>
    public void CheckTutorialStatus()
    {
        Scene.Find<TutorialManager>()?.SetForthLevelTutorialPrefs();
        if (GUIEvents.OfLevel is { } menu)
        {
            if (IsGuided)
                ShowArrow(menu);
            else
                menu.EnableTouchMenuButtons();
        }

        InitScript.Instance.DisableCanvasPell();
    }

    protected override void OnEnabled()
    {
        TurnTo(0);
        // Judged anew at each opening, since the player's progress may have changed in between.
        arrow.Active = IsGuided;
    }

    [Template("Popups/TutorialPause")]
    private static Node Build()
    {
        // Created before the nodes so that the click handlers can bind to it and the Keep calls
        // can fill its fields.
        var pages = new Tutorial();
        var next = Theme.RoundButton("Next", "next", ButtonKind.Go).At(PagerButtonX, 0).OnClick(pages.Next);
        pages.nextGlyph = next.FindDeep("Glyph")!;
        return Theme.Popup("TutorialPause", "Pause_HowToPlay",
                new Node("Image").Sized(Theme.ContentWidth, HelpPicture.Height).Keep(out pages.image),
                Ui.Text("Description", TextStyles.Body).Sized(Theme.ContentWidth, TextHeight).KeepPart(out pages.descText),
                new Node("Pager",
                    Theme.RoundButton("Back", "back").At(-PagerButtonX, 0).OnClick(pages.Back).Keep(out pages.backButton),
                    Ui.Text("Counter", TextStyles.Heading).Sized(260, 60).KeepPart(out pages.tutorialNumberInfoTxt),
                    next,
                    SetArrowPosition.Arrow("ArrowUpDownZub").At(PagerButtonX, -PagerHeight - Gap.Small).Rotated(180)
                        .Hidden().Keep(out pages.arrow))
                    .Sized(Theme.ContentWidth, PagerHeight))
            .WithClose((Tutorial tutorial) => tutorial.Close())
            .With(new AnimationManager(), pages);
    }

    private static void ShowArrow(GUIEvents menu)
    {
        // The offsets add up: the arrow stands 120 to the right of the menu button and the text
        // 500.
        var arrowAt = menu.Node.Find("MenuButton")!.AnchoredPosition + new Vector2(ArrowDistance, 0);
        menu.Node.Find("ArrowLeftRightZub")!.At(arrowAt).Active = true;
        menu.Node.Find("ArrowText")!.At(arrowAt + new Vector2(ArrowTextDistance, 0)).Active = true;
        menu.EnableMenuButton();
    }

    /// <summary>
    /// A non-empty text from the settings wins; null or empty falls back to the translation, such
    /// as MatchingTypesTexts_3 for page index 2.
    /// </summary>
    private static string? TextOf(int number) =>
        DefaultData.SharedData().GetMatchingTypeText($"{number}") is { Length: > 0 } text
            ? text
            : Localization.Get($"MatchingTypesTexts_{number}");

    private void TurnTo(int page)
    {
        i = page;
        var number = page + 1;
        descText.Text = number == _proTipTutorialIndex ? $"{Localization.Get("Pro tip:")}\n{TextOf(number)}" : TextOf(number) ?? "";
        tutorialNumberInfoTxt.Text = $"{number} {Localization.Get("of")} {PageCount}";
        backButton.Require<Button>().Interactable = page > 0;
        // On the last page the forward button closes the pages, and shows a tick instead of an arrow that leads nowhere.
        nextGlyph.Require<Image>().Sprite = Sprite.Load(number == PageCount ? "Kit/glyph_check" : "Kit/glyph_next");
        // The old board must go first, or the pages would pile up in the same node.
        image.DestroyChildren();
        image.Add(HelpPicture.Pages[page].Build());
    }
}
