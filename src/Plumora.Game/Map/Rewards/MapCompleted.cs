/*
 * Plays the show for a finished map in two acts on one node tree. Build makes the tree with
 * confetti, picture and message hidden, and hands the component the parts it animates. OnEnabled
 * brings in the banner and trophies by itself. After that MapsLevelsInfo sets the pace: it waits 3
 * seconds, calls Dismiss, waits 1.5 more, runs Congratulate to its end and later destroys the
 * node.
 */
namespace Plumora.Game.Map;

/// <summary>The celebration of a finished map: a banner that rises with its trophies, then the heroine's congratulations.</summary>
/// <param name="triumphs">They spring up around the banner once it stands.</param>
public sealed class MapCompleted(Node banner, Node[] triumphs, Node confetti, Node congratsImage, Node message) : Component
{
    private const float animDuration = 0.5f;
    private const float standardYPos = -110;
    private const float lowerYPos = -900;
    private const float EntranceDelay = 0.2f;
    private const float DropSeconds = 0.25f;
    private const float DropHeight = 800;
    private const float FallDepth = 1100;
    private const float MessageSeconds = 3;

    /// <summary>
    /// Starts the exit and returns at once, so the caller has to wait for it. The trophies shrink
    /// for 0.25 seconds, then the banner sinks for 0.5: 0.75 in all, within the 1.5 seconds that
    /// MapsLevelsInfo allows.
    /// </summary>
    public void Dismiss()
    {
        foreach (var triumph in triumphs) triumph.ScaleTo(0, animDuration / 2).Eased(Ease.InBack);
        banner.MoveLocalYTo(lowerYPos, animDuration).Delayed(animDuration / 2).Eased(Ease.InBack);
    }

    public Routine Congratulate()
    {
        // The resting height is read from the layout, so Build can move the picture without a
        // change here. With its 70, the picture starts at 870, drops to 70 and finally leaves for
        // -1030.
        var rest = congratsImage.LocalY;
        congratsImage.LocalY = rest + DropHeight;
        congratsImage.Active = true;
        SoundController.SharedController().PlayOnShot(SoundController.SharedController().crowdCheeringClip);
        yield return Wait.For(congratsImage.MoveLocalYTo(rest, DropSeconds).Eased(Ease.Linear));

        message.Active = true;
        message.Faded(0).FadeTo(1, DropSeconds);
        yield return Wait.Seconds(MessageSeconds);

        // The text is gone after 0.125 seconds, half the time of the picture's fall, so both can
        // be switched off together afterwards.
        message.FadeTo(0, DropSeconds / 2);
        yield return Wait.For(congratsImage.MoveLocalYTo(rest - FallDepth, DropSeconds).Eased(Ease.Linear));
        congratsImage.Active = message.Active = false;
    }

    protected override void OnEnabled()
    {
        // Shrunk to nothing first, the trophies stay unseen until the banner arrives after 0.7
        // seconds.
        foreach (var triumph in triumphs) triumph.Scaled(0);
        banner.LocalY = lowerYPos;
        banner.MoveLocalYTo(standardYPos, animDuration).Delayed(EntranceDelay).Eased(Ease.OutBack).OnComplete(() =>
        {
            confetti.Active = true;
            foreach (var triumph in triumphs) triumph.ScaleTo(1, 0.75f * animDuration).Eased(Ease.OutBack);
        });
    }

    [Template("Popups/MapCompletedCeleberations")]
    private static Node Build()
    {
        // The same array supplies the node's children and the component's triumphs, so a piece
        // added here joins the entrance and the exit.
        Node[] triumphs =
        [
            new Node("Glory", Theme.Rays(1000), Theme.Sparkles(640, 520, 10)).At(0, 160),
            Star(-232, 40, 170, 16), Star(232, 40, 170, -16), Star(-272, 215, 104, 28), Star(272, 215, 104, -28),
            new Node("Trophy", Theme.Icon("Picture", "Map/trophy", 440).At(0, 190)).At(0, -36),
        ];
        var banner = Theme.Ribbon("Banner", "MapCompleted_Title").Scaled(1.26f);
        var confetti = Theme.Confetti(110).Hidden();
        var congratulations = new Node("CongratsImage",
            Theme.Rays(900).At(0, 20), Theme.Character(Mood.Cheering, 440), Theme.Sparkles(560, 460),
            Theme.Text("Headline", "MapCompleted_Congratulations", TextStyles.Headline with { Wraps = false }).Sized(740, 130).At(0, 300))
            .At(0, 70).Hidden();
        var message = Theme.Plate("MessageText", 660, 190,
            Theme.Text("Text", "MapCompleted_Message", TextStyles.Outlined.Sized(38)).Stretch(new Insets(44, 30, 44, 34)))
            .At(0, -270).Hidden();

        return new Node("MapCompletedCeleberations", Theme.Dimmer()).With(triumphs)
            .With(banner, confetti, congratulations, message)
            .With(new MapCompleted(banner, triumphs, confetti, congratulations, message)).Stretch();
    }

    private static Node Star(float x, float y, float size, float tilt) =>
        new Node("Star", Theme.Icon("Picture", "Icons/star", size).With(new Idle { Sway = 5 })).Rotated(tilt).At(x, y);
}
