/*
 * Shows the back story as a short timed sequence and then hands control back to start-up.
 * FirstStart preloads the pictures, spawns the template and sets
 * CheckDirectGamePlay.OnClickLetsGo; enabling the node fills in the text and starts the
 * animations. The button hides the screen and runs that action, which fades the music and leads to
 * the play scene.
 */
namespace Plumora.Game.Shell;

/// <summary>The heroine tells a new player why she sets out.</summary>
public sealed class BackStoryController : Component
{
    public const string TemplateName = "Pell/BackStoryBackground";

    private const string Scenery = "Story/background";
    private const float StripTravel = 200;
    private const float CharacterTravel = 400;
    private const float StepSeconds = 0.2f;
    private const float CharacterSeconds = 0.3f;
    private const float RustleDelay = 0.15f;

    public required Node upperStripTrans;
    public required Node lowerStripTrans;
    public required Node characterTrans;
    public required Node storyPlaceholderTrans;
    public required Label storyMessageText;

    /// <summary>
    /// MainScene puts its music source on the camera, so this is the same source that FirstStart
    /// fades out.
    /// </summary>
    private static AudioSource Speaker => Camera.Main!.Node.Require<AudioSource>();

    public static void PreloadPictures()
    {
        BackgroundTint.Soften(Sprite.Load(Scenery))?.Preload();
        foreach (var picture in (string[])["character", "flowers", "friends", "strip_top", "strip_bottom"])
            Sprite.Load("Story/" + picture).Preload();
    }

    protected override void OnEnabled()
    {
        Node.Require<Image>().Sprite = BackgroundTint.Soften(Sprite.Load(Scenery));
        BackgroundTint.UpdateGradient(Node.Find("BlackTintImage")!.Require<Image>());
        storyMessageText.Text = DefaultData.SharedData().BackStoryText;
        // Hidden by scale until the character has arrived, when it grows to 1.
        storyPlaceholderTrans.Scale = Vector2.Zero;

        // The strips move from 0.2 to 0.4 seconds and the character from 0.4 to 0.7; then the
        // story grows until 0.9. The rustle, 0.15 after the lower strip lands, falls at 0.55, in
        // the middle of the character's slide.
        SlideIn(upperStripTrans, StripTravel, StepSeconds).Delayed(StepSeconds);
        SlideIn(lowerStripTrans, -StripTravel, StepSeconds).Delayed(StepSeconds)
            .OnComplete(() => After(RustleDelay, PlaySoundOnCharacterMovement));
        SlideIn(characterTrans, -CharacterTravel, CharacterSeconds).Delayed(2 * StepSeconds).OnComplete(() =>
        {
            storyPlaceholderTrans.ScaleTo(1, StepSeconds).Eased(Ease.Linear);
            PlayBackStoryMusic();
        });
    }

    [Template(TemplateName)]
    private static Node Build()
    {
        // The idle swelling belongs to the inner picture, so it stays apart from the slide, which
        // moves the outer node.
        var character = new Node("Character", Ui.Picture("Picture", "Story/character", new Idle { Swell = 0.012f }))
            .At(Anchor.TopLeft, 260, -1090);
        var story = new Node("Story",
            Ui.Picture("Friends", "Story/friends", new Idle { Bob = 8, Period = 3.2f }).At(80, -200),
            Ui.Surface("MessageBox", "Kit/bubble",
                Ui.Text("Text", TextStyles.Body with { Size = 36, MinScale = 0.72f })
                    .Stretch(new Insets(44, 26, 44, 32)).KeepPart(out Label text))
                .Sized(700, 270).At(0, 125)).At(Anchor.Top, 0, -450);
        return Ui.Surface("BackStoryBackground", Scenery,
            Ui.Fill("BlackTintImage", Color.White),
            TitleArt.Motes(),
            character,
            Ui.Picture("Flowers", "Story/flowers").Dock(Anchor.Bottom),
            Ui.Picture("UpperStrip", "Story/strip_top").Dock(Anchor.Top).Keep(out var upper),
            Ui.Picture("LowerStrip", "Story/strip_bottom").Dock(Anchor.Bottom).Keep(out var lower),
            story,
            Theme.Button("LetsGo", "BackStory_LetsGo", ButtonKind.Go, 330).At(Anchor.BottomRight, -195, 200)
                .With(new Idle { Swell = 0.03f, Period = 1.3f })
                .OnClick((BackStoryController screen) => screen.OnClickLetsGo()),
            new BackStoryController
            {
                upperStripTrans = upper,
                lowerStripTrans = lower,
                characterTrans = character,
                storyPlaceholderTrans = story,
                storyMessageText = text,
            }).Stretch();
    }

    private static Tween SlideIn(Node piece, float fromY, float seconds)
    {
        // The built position is the goal, so the piece must be at rest when this is called. The
        // character, built at -1090, is put at -1490 and moves back up.
        var rest = piece.AnchoredPosition;
        piece.AnchoredPosition += new Vector2(0, fromY);
        return piece.MoveAnchoredTo(rest, seconds).Eased(Ease.Linear);
    }

    /// <summary>As a one-shot, so that the music does not cut it off.</summary>
    private static void PlaySoundOnCharacterMovement() => Speaker.PlayOneShot(AudioPlayer.Effect("leaves"));

    private static void PlayBackStoryMusic()
    {
        var speaker = Speaker;
        (speaker.Clip, speaker.Loop) = (AudioClip.Load("Music/story"), true);
        speaker.Play();
    }

    private void OnClickLetsGo()
    {
        // Hidden first, so the button cannot be pressed again while the music fades.
        Node.Active = false;
        Guard.Run(CheckDirectGamePlay.OnClickLetsGo);
    }
}
