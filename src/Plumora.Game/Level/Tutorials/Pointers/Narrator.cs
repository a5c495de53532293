namespace Plumora.Game.Level;

/// <summary>The heroine and her speech bubble, side by side under the board.</summary>
internal static class Narrator
{
    public const float TextWidth = BubbleWidth - 80;

    private const float BubbleWidth = 520, BubbleX = 116;
    private const float CharacterSize = 250, CharacterX = -276;
    private const float Floor = 40, TailHeight = 64, OffScreen = -600;

    /// <summary>A "Background" bubble with its "Text" and a "TutorialCharacter", over the cells that a tutorial has raised.</summary>
    public static Node Build(out Node bubble, out Label text, bool popsUp = true)
    {
        bubble = Theme.SpeechBubble("Background", null, BubbleWidth).KeepPart(out text).Dock(Anchor.Bottom, BubbleX, Floor);
        bubble.Find("Tail")!.At(Anchor.BottomLeft, 0, TailHeight).Rotated(-90);
        var character = Ui.Picture("TutorialCharacter", MoveCharacter.GetTutorialCharacterSprite(), new Idle { Swell = 0.015f })
            .Sized(CharacterSize).At(CharacterX, CharacterSize / 2 + Gap.Medium);
        if (popsUp)
            character.Add(new ZubTutorialCharacter(new Vector2(CharacterX, OffScreen)));
        else
            bubble.Add(new MoveCharacter());
        return new Node("Narrator", new Canvas(Spotlight.OverCells), character, bubble).At(Anchor.Bottom, 0, 0);
    }

    public static Node ContinueButton(Action action) =>
        Theme.Button("Continue", "Booster_Continue", ButtonKind.Go, 320, 88).OnClick(action);

    /// <summary>For the corner of the bubble. A lesson is closed by hand only: the back key leaves it for the player to read.</summary>
    public static Node DismissButton() =>
        Theme.CloseButton("Dismiss", backKey: false).At(Anchor.TopRight, -18, -6).Scaled(0.8f)
            .OnClick(() => GUIEvents.OfLevel?.DismissLevel4Tutorial());
}
