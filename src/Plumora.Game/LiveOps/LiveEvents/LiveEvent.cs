namespace Plumora.Game.LiveOps;

/// <summary>One row of the live events list: a picture, the event's name, day, message, requirement and when it opens.</summary>
public sealed class LiveEvent(Image mainImage, Label unlockText, Label dayText, Label nameText, Label eventRequirementText,
    Label requirementText, Label dashText) : Component
{
    public const string Template = "Pell/EventBG";

    private const float TextLeft = 164;
    private const float TextWidth = 396;
    public const float RowHeight = 210;
    private static readonly Color Running = new(0, 1, 0);

    private string rowName = "";
    private Action<string, LiveEvent>? tapped;
    private Func<State?>? follow;
    private Func<Sale?>? followSale;
    private EventRow? ownRow;
    private Color restingColor;

    /// <summary>The row's name in the settings, by which a feature knows its own row in every language.</summary>
    internal string? SettingsName { get; set; }

    /// <summary>The row stands for the store's gem sale, whose countdown it shows.</summary>
    internal bool IsSale => followSale is not null;

    /// <summary>What a row of a weekly or running event says now: what its pill stands for, the pill, and whether it runs.</summary>
    public readonly record struct State(string Requirement, string Unlock, bool IsRunning);

    /// <summary>What the sale's row says of the offer that it opens now.</summary>
    public readonly record struct Sale(string Name, string Message);

    public void Init(Sprite? picture, string? unlock, string? day, string name, string? message, string dash, string? requirement,
        Action<string, LiveEvent> onTap)
    {
        (mainImage.Sprite, mainImage.Enabled) = (picture, picture is not null);
        unlockText.Text = unlock ?? "";
        dayText.Text = day ?? "";
        nameText.Text = rowName = name;
        eventRequirementText.Text = message ?? "";
        requirementText.Text = requirement ?? "";
        dashText.Text = dash;
        tapped = onTap;
        restingColor = unlockText.Style.Color;
    }

    /// <summary>The row tells its event's state, as it changes, every second; it goes when the event has nothing to show.</summary>
    public void Follow(Func<State?> state) => follow = state;

    /// <summary>The sale's row tells the offer on sale now, every second, and its countdown; it goes when there is none.</summary>
    internal void FollowSale(Func<Sale?> sale) => followSale = sale;

    protected override void OnEnabled()
    {
        if (follow is not null)
        {
            CancelCalls(ShowState);
            Every(1, 1, ShowState);
            ShowState();
        }

        if (IsSale) ShowSale();

        if (Features.EventRowOf(SettingsName) is not { } own || !own.Runs()) return;
        ownRow = own;
        CancelCalls(ShowOwnRow);
        Every(1, 1, ShowOwnRow);
        ShowOwnRow();
    }

    /// <summary>A purchase changes the sale behind the row at once, so the row reads it on every frame, not every second.</summary>
    protected override void OnUpdate()
    {
        if (IsSale) ShowSale();
    }

    private void OnTapped() => Guard.Run(tapped, rowName, this);

    /// <summary>A feature's countdown in place of the unlock text, as the level rush's, until it stops and the row goes.</summary>
    private void ShowOwnRow()
    {
        if (ownRow is not { } own || !own.Runs())
        {
            Log.Info($"Class - LiveEvent : {ownRow?.Name} Finished");
            CancelCalls(ShowOwnRow);
            Node.Active = false;
            return;
        }

        ShowCountdown(own.Countdown());
    }

    /// <summary>
    /// The special-bonus sale's name and message of the offer on sale now, and its countdown in place of the unlock text, until the
    /// sale ends and the row goes.
    /// </summary>
    private void ShowSale()
    {
        if (followSale?.Invoke() is not { } words || SpecialOfferWaterfall.sharedInstance is not { } sale)
        {
            Log.Info("Class - LiveEvent : Special Offer Bnous Finished");
            followSale = null;
            Node.Active = false;
            return;
        }

        nameText.Text = rowName = words.Name;
        eventRequirementText.Text = words.Message;
        ShowCountdown(sale.GetTimer());
    }

    private void ShowState()
    {
        if (follow?.Invoke() is not { } state)
        {
            CancelCalls(ShowState);
            Node.Active = false;
            return;
        }

        requirementText.Text = state.Requirement;
        unlockText.Text = state.Unlock;
        unlockText.Style = unlockText.Style with { Color = state.IsRunning ? Running : restingColor };
    }

    private void ShowCountdown(string timer)
    {
        if (timer.Length == 0) return;
        unlockText.Text = timer;
        unlockText.Style = unlockText.Style with { Color = Running };
    }

    [Template(Template)]
    private static Node Build()
    {
        var name = Ui.Text("Name", TextStyles.Heading.Sized(34) with { Wraps = false, MinScale = 0.6f, Align = TextAlign.Left });
        var day = Ui.Text("Day", TextStyles.Small with { Color = Palette.Plum, Wraps = false, Align = TextAlign.Left });
        var message = Ui.Text("Message", TextStyles.Small with { Align = TextAlign.Left, MinScale = 0.7f });
        var requirement = Ui.Text("Requirement", TextStyles.Small with { Wraps = false, MinScale = 0.6f, Align = TextAlign.Right });
        var dash = Ui.Text("Dash", TextStyles.Small with { Wraps = false });
        var unlock = Ui.Text("Unlock", TextStyles.Number.Sized(26));
        return Theme.Pressable("EventBG", Ui.Surface("Face", "Kit/row",
                    Ui.Surface("Frame", "Kit/cell", Ui.Picture("Picture", (Sprite?)null).Sized(116).Keep(out var picture)).Sized(136)
                        .At(Anchor.Left, 82, 0),
                    name.Sized(TextWidth, 44).At(Anchor.TopLeft, TextLeft + TextWidth / 2, -34),
                    day.Sized(TextWidth, 30).At(Anchor.TopLeft, TextLeft + TextWidth / 2, -70),
                    message.Sized(TextWidth, 62).At(Anchor.TopLeft, TextLeft + TextWidth / 2, -118),
                    Ui.Row("Needs", Gap.Small, requirement.Sized(150, 34), dash.Sized(16, 34),
                            Ui.Surface("UnlockPill", "Kit/pill", unlock.Stretch(new Insets(14, 2, 14, 4))).Sized(210, 42))
                        .At(Anchor.BottomLeft, TextLeft + TextWidth / 2, 32))
                .Sized(Theme.ContentWidth, RowHeight))
            .OnClick((LiveEvent row) => row.OnTapped())
            .With(new LiveEvent(picture.Require<Image>(), unlock.Require<Label>(), day.Require<Label>(), name.Require<Label>(),
                message.Require<Label>(), requirement.Require<Label>(), dash.Require<Label>()));
    }
}
