namespace Plumora.Game.Level;

/// <summary>The screen between the map and a level, which shows a hint while the board is built.</summary>
public sealed class LevelHintLoadingScreen(Node screen, Node hintImage, Label hintDescriptionTxt) : Component
{
    /// <summary>The first hints show how special pieces are made, and need no words.</summary>
    private const int WordlessHints = 3;

    private const int CombinationHint = 3, BoosterHint = 4;

    /// <summary>Chooses and shows a hint, and calls back with its number, by which the caller allows time to read it.</summary>
    public void ChangeLoadingScreen(Action<int> callback)
    {
        var hint = ChooseHint(LevelsMap.GetMaximumUnlockedLevel());
        SetLoadingScreen(hint);
        callback(hint);
    }

    public void SetLoadingScreen(int hint)
    {
        Reset();
        hintImage.Add(HintPictures.Build(hint));
        hintDescriptionTxt.Node.Active = hint >= WordlessHints;
        var tip = Localization.Get(DefaultData.SharedData().GetLoadingScreenTipText(hint + 1));
        hintDescriptionTxt.Text = $"<size=44><color=#7B2D8E>{Localization.Get("Did you know?")}</color></size>\n{tip}";
        screen.Active = true;
    }

    public void Reset() => hintImage.DestroyChildren();

    internal static Node Build()
    {
        var picture = Ui.Surface("HintImage", "Kit/inset").Sized(Theme.ContentWidth, 380);
        var text = Theme.Body("HintDescription", null);
        var panel = Theme.Panel("Panel", Theme.PanelWidth, 0,
            new StackLayout(Axis.Vertical, Gap.Medium) { Padding = new Insets(60), FitsWidth = false }, picture, text);
        var screen = Ui.Surface("LevelHintLoadingScreen", "Loading/plain",
            Theme.Character(Mood.Pointing, 300).At(-170, 385),
            panel.Pivoted(Anchor.Top).At(0, 280),
            Theme.Spinner().At(Anchor.Bottom, 0, 240),
            Theme.Text("LoadingText", "Level_Loading", TextStyles.Title).Sized(600, 80).At(Anchor.Bottom, 0, 140)).Stretch().Hidden();
        return new Node("LevelHints", new LevelHintLoadingScreen(screen, picture, text.Require<Label>()), screen).Stretch();
    }

    /// <summary>Early on, a hint is kept back until the player has met what it is about.</summary>
    private static int ChooseHint(int highestUnlocked) => (highestUnlocked, Rng.Range(0, HintPictures.Count)) switch
    {
        (9, _) => CombinationHint,
        (13, _) => BoosterHint,
        ( >= 5 and <= 8, _) or ( >= 10 and <= 12, BoosterHint) => Rng.Range(0, WordlessHints),
        (_, var drawn) => drawn,
    };
}
