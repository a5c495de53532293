namespace Plumora.Game.Level;

/// <summary>Covers the counters while a booster is armed and says how to use it. The clock stands still meanwhile.</summary>
public sealed class BoosterInfoPanel : Component
{
    private const float FadeSeconds = 0.15f;

    /// <summary>Over the level's counters, even one that is lifted.</summary>
    private const int CardOrder = 7;

    /// <summary>Between the world's picture and the cells.</summary>
    private const int ShadeOrder = -1;

    private Node parts = null!;
    private Image BoosterImg = null!;
    private Label BoosterTitleTxt = null!, BoosterInfoText = null!;
    private BoostType CurrentBoostType = BoostType.None;

    public bool IsHandBoosterSelected => CurrentBoostType == BoostType.Hand;

    private bool IsOpen => CurrentBoostType != BoostType.None;

    private static LevelManager Level => LevelManager.THIS;

    public static Node Build()
    {
        var panel = new BoosterInfoPanel();
        var card = Theme.Plate("Card", 800, 276,
            new Node("Booster", Theme.Rays(270),
                Ui.Picture("Picture", (Sprite?)null, new Idle { Bob = 5 }).Sized(150).KeepPart(out panel.BoosterImg))
                .At(Anchor.Left, 150, 0),
            Ui.Text("Title", TextStyles.Headline.Sized(52)).Sized(480, 76).At(110, 52).KeepPart(out panel.BoosterTitleTxt),
            Ui.Text("Info", TextStyles.Outlined.Sized(32)).Sized(480, 104).At(110, -38).KeepPart(out panel.BoosterInfoText),
            new Canvas(CardOrder)).Dock(Anchor.Top);
        panel.parts = new Node("Parts", Ui.Fill("Shade", Palette.Dim, new Canvas(ShadeOrder, SortingLayer.Default)), card)
            .Stretch().Untouchable().Hidden();
        return new Node(nameof(BoosterInfoPanel), panel, panel.parts).Stretch();
    }

    public void OnActivateBooster(BoostType type)
    {
        // A tutorial gives its own instructions.
        if (InGameBoosterUnlockerController.SharedController().IsTutorialShowing()
            || BoosterCatalogue.InLevelBooster(type) is not { } booster)
            return;

        BoosterImg.Sprite = booster.boosterSprite;
        BoosterTitleTxt.Text = Localization.Get(booster.boosterTitle) ?? "";
        BoosterInfoText.Text = Localization.Get(booster.boosterInfo) ?? "";
        if (!IsOpen)
            parts.Faded(0).FadeTo(1, FadeSeconds);
        Show(type);
        if (Level.limitType == LIMIT.TIME)
            Level.StopTimerOnBoostUsed();
    }

    /// <summary>Closes the panel and lets the clock run again.</summary>
    public void Reset()
    {
        if (!IsOpen)
            return;

        Show(BoostType.None);
        if (Level.limitType == LIMIT.TIME)
            Level.StartTimerAfterBuyTime();
    }

    // The last second can run out, or the board be reshuffled, while a booster is armed.
    protected override void OnUpdate()
    {
        if (IsOpen && Level.gameStatus is not (GameState.Playing or GameState.Pause))
            Level.CancelArmedBoost();
    }

    protected override void OnDisabled()
    {
        if (IsOpen && Shared<LevelManager>.Current is not null)
            Show(BoostType.None);
    }

    private void Show(BoostType type)
    {
        CurrentBoostType = type;
        parts.Active = IsOpen;
        foreach (var button in Level.InGameBoosts)
            button.Tile.IsShining = button.type == type;
        if (Level.menuBtnGObj.OrNull() is { } menuButton)
            (menuButton.Interactable, menuButton.Alpha) = (!IsOpen, IsOpen ? 0.45f : 1);
    }
}
