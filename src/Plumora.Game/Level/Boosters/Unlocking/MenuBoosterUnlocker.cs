/*
 * Sets up the pre-level boosters and introduces each on the level that unlocks it. AddSlots builds
 * the buttons once; whenever the unlocker is enabled, OnEnabled refreshes the locks and schedules
 * CheckStatus for after the popup's slide. CheckStatus gives the gift and may open a tutorial
 * layer, which ShowNormalUI takes down on Continue or on a press of a booster. A stored mark per
 * booster type keeps the gift from being given twice.
 */
namespace Plumora.Game.Level;

/// <summary>The booster row of the pre-level popup: it locks each booster until its level, and there gives some and points at it.</summary>
public sealed class MenuBoosterUnlocker : Component
{
    private const string boostShownTutorialKey = "MenuBoostShown";
    /// <summary>
    /// Only its being nonzero matters, as HasShownBoostTutorial compares the stored value with 0.
    /// </summary>
    private const int ShownMark = 121;
    private const float SlotSize = 132, SlotPitch = 160;
    private const float PauseAroundSlide = 0.25f;

    /// <summary>High enough that the bubble's tail leaves the goal's line readable.</summary>
    private const float BubbleAboveSlot = 290;

    private readonly List<BoostIcon> buttons = [];
    private Node infoTransform = null!;
    private Node? tutorial;

    /// <summary>Builds "Boost1" to "Boost3" in a row on the pre-level popup's panel and adds the unlocker to the popup.</summary>
    public static void AddSlots(Node popup, Node panel, Vector2 rowCentre)
    {
        var unlocker = new MenuBoosterUnlocker();
        foreach (var (index, booster) in BoosterCatalogue.PreLevel.Index())
        {
            // Subtracting 1 from the index centres a row of three: the offsets are -160, 0 and
            // 160.
            panel.Add(BoostIcon.Build($"Boost{index + 1}", booster.boostType, SlotSize).KeepPart(out BoostIcon button)
                .At(rowCentre + new Vector2((index - 1) * SlotPitch, 0)).Floats());
            button.OnActivateBooster += _ => unlocker.ShowNormalUI();
            unlocker.buttons.Add(button);
        }

        unlocker.infoTransform = panel.FindDeep("BoostInfoButton")!;
        // Added last, so that the buttons and infoTransform are in place before OnEnabled reads
        // them.
        popup.Add(unlocker);
    }

    public static string GetKey(BoostType type) => $"{boostShownTutorialKey}{type}";

    protected override void OnEnabled()
    {
        buttons.ForEach(button => button.Tile.IsLocked = !BoosterCatalogue.IsUnlocked(button.type));
        infoTransform.Active = buttons.Exists(button => HasShownBoostTutorial(button.type));
        // Waits for the slide plus 0.25 s, so that the slot is at rest when ShowTutorial reads its
        // position. Without a PopupShow only the 0.25 s remain.
        After((Node.Find<PopupShow>()?.animTime ?? 0) + PauseAroundSlide, CheckStatus);
    }

    private static bool HasShownBoostTutorial(BoostType type) => Prefs.GetInt(GetKey(type)) != 0;

    private static (int Amount, string TextKey) Introduction(BoostType type) => type switch
    {
        BoostType.Packages => (DefaultData.SharedData().StartingPackages, "PackageBoostUnlockTutorialStr"),
        BoostType.Stripes => (DefaultData.SharedData().StartingStripes, "StripeBoostUnlockTutorialStr"),
        _ => (DefaultData.SharedData().StartingRainbows, "RainbowBoostUnlockTutorialStr"),
    };

    private void CheckStatus()
    {
        // The level must equal the unlock level exactly, so a booster unlocked on an earlier level
        // gets no introduction here.
        var button = buttons.Find(button => BoosterCatalogue.UnlockLevel(button.type) == LevelManager.THIS.currentLevel);
        if (button is null || button.Tile.IsLocked || HasShownBoostTutorial(button.type))
            return;

        var (amount, textKey) = Introduction(button.type);
        Prefs.SetInt(GetKey(button.type), ShownMark);
        InitScript.Instance.AddBoost(button.type, price: 0, amount);
        EventLogger.LogUnlockedAchievementEvent($"{button.type} Booster");
        infoTransform.Active = true;

        // A quick player has pressed Play already, and just keeps the gift.
        if (IsRunning && Node.Interactable)
            ShowTutorial(button, DefaultData.SharedData().GetBasicTutorialText(textKey));
    }

    private void ShowTutorial(BoostIcon button, string? message)
    {
        // The slot's position is converted to the popup's space, where the bubble's tail, the
        // bubble's height and the arrow are all placed from it.
        var slot = Node.ToLocal(button.Node.Position);
        button.Tile.Spotlight(true);
        tutorial = Node.Add(new Node("BoosterTutorial",
            Theme.Dimmer(),
            Theme.SpeechBubble("Bubble", null, 640, tailX: slot.X).KeepPart(out Label text).Pivoted(Anchor.Bottom).At(0, slot.Y + BubbleAboveSlot)
                .With(Theme.Button("Continue", "Booster_Continue", ButtonKind.Plain, 280, 80).OnClick(ShowNormalUI)),
            SetArrowPosition.Arrow("Arrow").At(slot + new Vector2(0, 140))).Stretch());
        text.Text = message ?? "";
        tutorial.Faded(0).FadeTo(1, 0.25f);
    }

    private void ShowNormalUI()
    {
        // Every booster press lands here, with or without a tutorial open, so a null tutorial is
        // the ordinary case.
        if (tutorial is null)
            return;

        tutorial.Destroy();
        tutorial = null;
        buttons.ForEach(button => button.Tile.Spotlight(false));
    }
}
