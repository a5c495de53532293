namespace Plumora.Game.LiveOps;

/// <summary>Hosts the stars alert: how many more tournament stars a replayed level can still earn, with those stars blinking.</summary>
public sealed class StarsPopup : Component
{
    public const string Template = "Pell/StarPopUp";

    private const float StarsDelay = 0.2f;
    private const float StarScale = 1.1f;
    private const float BlinkPeriod = 2;
    private const float BlinkSeconds = 0.4f;

    public Image? blickingImg1;
    public Image? blickingImg2;
    public string StarsAlertString = "";
    public Node? StarsAlertPopUp;
    public Label? starsAlertText;

    private static StarTournamentController Controller => StarTournamentController.instance;

    [Template(Template)]
    private static Node Build()
    {
        // The alert is shown enlarged, over the level's popup: drawn that much narrower, it is as wide as the popup it covers.
        const float Content = Theme.ContentWidth - (Theme.PanelWidth - Theme.PanelWidth / StarScale);
        var popup = Theme.Popup("StarPopUpAlert", "StarTournament_StarsTitle",
            Ui.Row("Stars", Gap.Small,
                StarSlot("Star1", 96), StarSlot("Star2", 116), StarSlot("Star3", 96)).Sized(Content, 140),
            Theme.Paragraph("Message", null, TextStyles.Body, Content),
            Theme.Button("GreenButton", "StarTournament_GotIt"));
        popup.Find("Panel")!.Named("StarPopUp").Width = Theme.PanelWidth / StarScale;
        var close = Theme.CloseButton("Cross").At(Anchor.TopRight, -20, -20);
        popup.Find("StarPopUp")!.Add(close);
        return popup;
    }

    /// <summary>Raises the alert for a number of stars; with one or two, the stars still to earn blink.</summary>
    public void ShowStarAlertPopUp(int stars)
    {
        LeaderboardData.IsBackTouchDisable = true;
        Node.Active = true;
        var alert = Node.Add(Templates.Create(Template).Hidden());
        alert.Stretch(new Insets(-2));
        StarsAlertPopUp = alert;
        var panel = alert.FindDeep("StarPopUp")!;
        panel.Scale = new Vector2(StarScale);
        alert.Active = true;
        starsAlertText = alert.FindDeep("Message")?.Get<Label>();
        SetTextForStarAlertPopUp(stars);
        alert.FindDeep("GreenButton")?.OnClick(() => Controller.OnClickGotItButton(panel));
        alert.FindDeep("Cross")?.OnClick(() => Controller.OnClickCrossStarsAlertPopup(panel));
        var slots = Enumerable.Range(1, 3).Select(index => alert.FindDeep($"Star{index}")!).ToArray();
        foreach (var slot in slots) slot.Active = false;
        Run(ShowStars(slots, stars));
    }

    /// <summary>The host covers the map only while an alert is up.</summary>
    public void OnAlertClosed(Node alert)
    {
        alert.Destroy();
        Node.Active = Node.Children.Any(child => child != alert);
    }

    public void SetTextForStarAlertPopUp(int stars)
    {
        StarsAlertString = stars == 1
            ? (Localization.Get("StarPopUp_Message1") ?? "").Replace("{star}", $"{stars}")
            : (Localization.Get("StarPopUp_Message2") ?? "").Replace("{stars}", $"{stars}");
        starsAlertText?.Text = StarsAlertString;
    }

    private static Node StarSlot(string name, float size) =>
        new Node(name, Theme.Icon("Empty", "Icons/star_empty", size), Theme.Icon("Lit", "Icons/star", size)).Sized(size);

    private Routine ShowStars(Node[] slots, int stars)
    {
        yield return Wait.Seconds(StarsDelay);
        foreach (var slot in slots)
        {
            slot.Active = true;
            slot.Scale = new Vector2(StarScale);
        }

        (blickingImg1, blickingImg2) = stars switch
        {
            2 => (Lit(slots[2]), Lit(slots[1])),
            1 => (Lit(slots[2]), null),
            _ => (null, null),
        };
        if (blickingImg1 is { } first) Blink(first);
        if (blickingImg2 is { } second) Blink(second);
    }

    private static Image Lit(Node slot) => slot.Find("Lit")!.Require<Image>();

    /// <summary>From nothing to full and back, twice, every two seconds: a star still to be won.</summary>
    private void Blink(Image star)
    {
        star.Color = Color.Clear;
        Every(0, BlinkPeriod, () =>
        {
            if (!star.Exists()) return;
            star.Color = Color.Clear;
            star.TintTo(Color.White, BlinkSeconds).Eased(Ease.InOutSine).Loops(2).OnComplete(() => star.Color = Color.Clear);
        });
    }
}
