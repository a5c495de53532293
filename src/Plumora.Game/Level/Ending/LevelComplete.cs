/*
 * Plays the win celebration on a node that Build leaves hidden. Once enabled, it resets its parts
 * and runs two routines side by side: Animate raises the banner and then pops out the trophies,
 * while SoundFireworks keeps time with the particle bursts. Dismiss plays the exit and hands back
 * a tween to wait for. The timings share the constants below, so a change to one shifts picture
 * and sound together.
 */
namespace Plumora.Game.Level;

/// <summary>The celebration of a won level: fireworks, and a banner that rises and brings out its trophies.</summary>
public sealed class LevelComplete(Node levelCompleteImageRect, Node[] triumphsRect, Node dimmer) : Component
{
    /// <summary>
    /// The lower position is where the banner waits before its entry and where Dismiss sends it
    /// back.
    /// </summary>
    private const float lowerYPos = -900, standardYPos = -70;
    private const float animDuration = 0.5f;
    private const float BannerDelay = 1;
    private const int Fireworks = 9;
    private const float SecondsPerFirework = 0.28f;

    /// <summary>Takes the trophies and then the banner away.</summary>
    public Tween Dismiss()
    {
        // The trophies shrink in the first 0.25 s, and only then do the banner and the dimmer
        // leave, so the whole exit takes 0.75 s.
        Play(sounds => sounds.WinningTrophyExitClip);
        foreach (var trophy in triumphsRect)
            trophy.ScaleTo(0, animDuration / 2).Eased(Ease.InBack);
        dimmer.FadeTo(0, animDuration).Delayed(animDuration / 2);
        return levelCompleteImageRect.MoveLocalYTo(lowerYPos, animDuration).Delayed(animDuration / 2).Eased(Ease.InBack);
    }

    internal static LevelComplete Build()
    {
        // The first entry, the rays and sparkles, is treated apart: Build puts it in before the
        // confetti and the others after. All four scale in and out together.
        Node[] trophies =
        [
            new Node("Glory", Theme.Rays(1100), Theme.Sparkles(700, 520, 14)).At(0, 110),
            Theme.Icon("LeftTrophy", "Icons/score", 190).At(-225, 50).Rotated(14),
            Theme.Icon("RightTrophy", "Icons/score", 190).At(225, 50).Rotated(-14),
            Theme.Character(Mood.Cheering, 400).At(0, 150),
        ];
        var title = Theme.Text("Title", "Level_Complete", TextStyles.Headline.Sized(66) with { Wraps = false });
        var banner = Ui.Surface("Banner", "Kit/ribbon", title.Stretch(new Insets(116, 22, 116, 44))).Sized(790, 176);
        var dimmer = Ui.Fill("Dimmer", Palette.Night.WithAlpha(0.66f)).Stretch(-Gap.Small);
        var celebration = new LevelComplete(banner, trophies, dimmer);
        new Node("LevelCompleteCelebrations", celebration, dimmer)
            .With([.. Enumerable.Range(0, Fireworks).Select(Firework), trophies[0], Confetti(), .. trophies[1..], banner])
            .Stretch().Untouchable().Hidden();
        return celebration;
    }

    protected override void OnEnabled()
    {
        // Everything is put back to its starting state, so the celebration can play again after an
        // earlier showing.
        foreach (var trophy in triumphsRect)
            trophy.Scale = Vector2.Zero;
        levelCompleteImageRect.LocalY = lowerYPos;
        dimmer.Faded(0).FadeTo(1, animDuration);
        Run(Animate());
        Run(SoundFireworks());
    }

    private static void Play(Func<SoundController, AudioClip> clip) =>
        SoundController.SharedController().PlayOnShot(clip(SoundController.SharedController()));

    /// <summary>The bursts go left and right in turn, at heights that never repeat.</summary>
    private static Node Firework(int number)
    {
        // Each burst starts 0.28 s after the one before, so the ninth starts at 8 * 0.28 = 2.24 s.
        // The colours start over when the palette runs out.
        var (delay, color) = (number * SecondsPerFirework, Palette.Festive[number % Palette.Festive.Length]);
        var flash = new Particles("Effects/firework")
        {
            Burst = 1,
            Delay = delay,
            Lifetime = 0.8f,
            Size = 420,
            Color = color,
            Additive = true,
            SizeOverLife = new Curve((0, 0.1f), (1, 1)) { Ease = Ease.OutCubic },
        };
        var sparks = new Particles("Effects/sparkle", "Effects/dot")
        {
            Burst = 30,
            Delay = delay,
            Lifetime = (0.8f, 1.3f),
            Speed = (420, 760),
            Drag = 3.2f,
            Gravity = 160,
            Size = (16, 38),
            Palette = [color, color, Color.White],
        };
        // Even numbers go left and odd ones right, 130 to 269 from the centre. For number 3, x is
        // 130 + 159 % 140 = 149 and y is 420 - 930 % 820 = 310.
        return new Node("Firework", flash, sparks).At((number % 2 == 0 ? -1 : 1) * (130 + (number * 53 % 140)), 420 - (number * 310 % 820));
    }

    private static Node Confetti()
    {
        var confetti = Theme.Confetti(90);
        // Comes to 1.5 s, the moment at which the banner ends its rise.
        confetti.Require<Particles>().Delay = BannerDelay + animDuration;
        return confetti;
    }

    private Routine Animate()
    {
        // The trophies wait for the banner to arrive. They are at full size after 1 + 0.5 + 0.375
        // = 1.875 s, within the 3 s that EndBonus waits before dismissing.
        yield return Wait.For(levelCompleteImageRect.MoveLocalYTo(standardYPos, animDuration).Delayed(BannerDelay).Eased(Ease.OutBack));
        Play(sounds => sounds.WinningTrophyEntryClip);
        foreach (var trophy in triumphsRect)
            trophy.ScaleTo(1, animDuration * 0.75f).Eased(Ease.OutBack);
    }

    private static Routine SoundFireworks()
    {
        // Sounds every second burst only: five sounds, 0.56 s apart, which fall on bursts 0, 2, 4,
        // 6 and 8.
        for (var number = 0; number < Fireworks; number += 2)
        {
            Play(sounds => sounds.FireWorksExplodeClip);
            yield return Wait.Seconds(2 * SecondsPerFirework);
        }
    }
}
