/*
 * Runs as a chain of tweens in which each stage is started from the completion callback of the one
 * before, so dropping a callback stops all that follows it. Build lays out the hidden panel and
 * hands its nodes to the component; PlayWinningAnimations resets them, shows the panel and starts
 * the chain through cup, ribbon, badge and banner. After a pause PlayAddGemsAnimations clears the
 * banner and cup away, then starts the gem flights and the counter's routine together. That
 * routine hides the panel and reports back to the caller. The prize must already be in
 * InitScript.Gems, because the count works backwards from that balance.
 */
namespace Plumora.Game.LiveOps;

/// <summary>
/// The celebration of a top-three place: the cup drops in, the ribbon and the rank badge follow under a turning beam, then
/// the prize gems fly to the gem counter, which counts them in. The prize itself was paid at the press; this only shows it.
/// </summary>
public sealed class WinningCelebration : Component
{
    /// <summary>
    /// Delay before the cup's tween starts; the cup stays inactive until then.
    /// </summary>
    private const float ResetSeconds = 0.01f;
    /// <summary>
    /// How far below its resting place the banner starts: 430 - 275 puts it at y 155.
    /// </summary>
    private const float BannerDrop = 275;
    private const float RibbonDrop = 100;
    /// <summary>
    /// Counted from the ribbon's arrival. The badge (0.3 s) and the banner (0.2 s) come in during
    /// this time, so raising their durations eats into the seconds in which the finished picture
    /// stands still.
    /// </summary>
    private const float GemPause = 3;
    /// <summary>
    /// One spot in the middle and ten on a circle, which is why the angle is divided by Spots - 1.
    /// </summary>
    private const int Spots = 11;

    /// <summary>By flight: its seconds, and how far both control points are moved.</summary>
    private static readonly (float Seconds, Vector2 Shift)[] Flights =
        [(0.5f, new(0.1f, -0.1f)), (0.7f, new(-0.1f, 0.1f)), (0.9f, new(0.2f, -0.2f)), (1.2f, new(-0.2f, 0.2f))];

    public required Node WinningCupImg;
    /// <summary>
    /// The banner with the "you won" text; the congratulations title sits on the ribbon, RibonImg.
    /// </summary>
    public required Node CongratsImg;
    public required Node CircleBeamImg;
    public required Node RibonImg;
    public required Node WinningRankImg;
    public required Node winningSparkles;
    public required Node circularLight;
    public required Node gemsParentTrans;
    /// <summary>
    /// An empty node that only marks a place. Its position is read when a gem takes off, so moving
    /// it in Build bends the flights.
    /// </summary>
    public required Node controlPointTrans1;
    public required Node controlPointTrans2;

    /// <summary>The resting places of the banner and the ribbon, fixed: each opening starts from the same places.</summary>
    private static readonly Vector2 targetPosForCongratsImg = new(0, 430);

    /// <summary>
    /// Build, the reset and the entry tween share this value, so the ribbon is laid out, offset and
    /// brought home by the same place.
    /// </summary>
    private static readonly Vector2 targetPosForRibonImg = new(0, -190);
    private readonly List<Node> gems = [];

    private static SoundController Sounds => SoundController.SharedController();

    /// <summary>
    /// The panel comes back hidden and stays so until PlayWinningAnimations. Each Keep hands out
    /// the node that fills one of the required fields below, so a part that is animated needs both.
    /// </summary>
    public static Node Build() => new Node("WinningPanel",
        Ui.Fill("Backdrop", Palette.Dim).Stretch(-Gap.Small),
        Theme.Rays(760).Named("CircleBeam").At(0, 60).Keep(out var beam),
        Theme.Sparkles(620, 520, 10).Keep(out var sparkles),
        new Node("CircularLight", new Particles("Effects/glow")
        {
            Burst = 6,
            Speed = (10, 40),
            Lifetime = (0.8f, 1.4f),
            Size = (260, 420),
            Palette = [Palette.Gold.WithAlpha(0.5f), Color.White.WithAlpha(0.4f)],
        }).At(0, 60).Keep(out var light),
        Ui.Picture("WinningCup", "Tournament/winning_cup_gold").Sized(210).At(0, 80).Keep(out var cup),
        Ui.Surface("Ribbon", "Kit/ribbon",
                Theme.Text("Title", "StarTournament_Congratulations", TextStyles.Title).Stretch(new Insets(96, 17, 96, 33)))
            .Sized(640, 130).At(targetPosForRibonImg).Keep(out var ribbon),
        Ui.Picture("RankBadge", "Tournament/rank_1").Sized(130).At(0, -330).Keep(out var badge),
        Ui.Picture("Banner", "Tournament/banner",
                Theme.Text("Text", "StarTournament_YouWon", TextStyles.Headline.Sized(64)).Stretch(new Insets(60, 30, 60, 50)))
            .Sized(620, 190).At(targetPosForCongratsImg).Keep(out var banner),
        new Node("Gems").Keep(out var gemsParent),
        new Node("Control1").At(-260, 420).Keep(out var control1),
        new Node("Control2").At(220, -120).Keep(out var control2)).Stretch().Hidden().With(new WinningCelebration
        {
            WinningCupImg = cup,
            CongratsImg = banner,
            CircleBeamImg = beam,
            RibonImg = ribbon,
            WinningRankImg = badge,
            winningSparkles = sparkles,
            circularLight = light,
            gemsParentTrans = gemsParent,
            controlPointTrans1 = control1,
            controlPointTrans2 = control2,
        });

    /// <summary>Puts every part out of sight, ready to come in.</summary>
    public void ResetWinningAnimtions()
    {
        // The light comes on later than the other two: beam and sparkles appear with the ribbon,
        // the light only once the badge is in.
        winningSparkles.Active = circularLight.Active = CircleBeamImg.Active = false;
        WinningCupImg.Active = false;
        // Starts at twice the size it settles at, so that shrinking from 4 to 2 reads as a fall
        // towards the map.
        WinningCupImg.Scale = new Vector2(4);
        CongratsImg.Active = false;
        CongratsImg.Scale = Vector2.Zero;
        CongratsImg.AnchoredPosition = targetPosForCongratsImg - new Vector2(0, BannerDrop);
        RibonImg.Active = false;
        RibonImg.Alpha = 0;
        // Only the width is doubled; scaling to 1 then draws the ribbon together sideways while it
        // fades in.
        RibonImg.Scale = new Vector2(2, 1);
        RibonImg.AnchoredPosition = targetPosForRibonImg - new Vector2(0, RibbonDrop);
        WinningRankImg.Active = false;
        WinningRankImg.Scale = Vector2.Zero;
    }

    /// <summary>The celebration of rank 1, 2 or 3; <paramref name="done"/> runs when the counter has counted the gems in.</summary>
    public void PlayWinningAnimations(int rank, int gemsPaid, Action done)
    {
        // A finished run leaves the cup at scale 0 and the banner 500 above its place, so the
        // parts are put back before the panel becomes visible.
        ResetWinningAnimtions();
        Node.Active = true;
        // Any rank but 1 and 2 gets the bronze cup, while the badge is loaded by the number
        // itself: rank 3 gives winning_cup_bronze and rank_3. Pass only ranks that have a badge
        // picture.
        var medal = rank switch { 1 => "gold", 2 => "silver", _ => "bronze" };
        WinningCupImg.Require<Image>().Sprite = Sprite.Load($"Tournament/winning_cup_{medal}");
        WinningRankImg.Require<Image>().Sprite = Sprite.Load($"Tournament/rank_{rank}");

        // Parts are activated in OnStart or by the stage before, not up front, so none is seen
        // waiting in its starting pose.
        WinningCupImg.ScaleTo(2, 0.2f).Delayed(ResetSeconds).Eased(Ease.InOutQuart).OnStart(() =>
        {
            WinningCupImg.Active = true;
            Sounds.PlayOnShot(Sounds.WinningTrophyEntryClip);
        }).OnComplete(() =>
        {
            Sounds.PlayOnShot(Sounds.GemsEffectClicp);
            CircleBeamImg.Active = winningSparkles.Active = true;
            RibonImg.Active = true;
            // Fade, move and scale run side by side for 0.4 s. The end of the move schedules the
            // gems and the end of the scale brings the badge, so both branches hang on the ribbon.
            RibonImg.FadeTo(1, 0.4f);
            RibonImg.MoveAnchoredTo(targetPosForRibonImg, 0.4f).Eased(Ease.InOutQuart)
                .OnComplete(() => After(GemPause, () => PlayAddGemsAnimations(gemsPaid, done)));
            RibonImg.ScaleTo(1, 0.4f).Eased(Ease.InOutQuart).OnComplete(ShowBadge);
        });
    }

    /// <summary>
    /// The banner waits for the badge to reach full size, so the two do not compete for the eye.
    /// </summary>
    private void ShowBadge() => WinningRankImg.ScaleTo(1, 0.3f).Eased(Ease.InOutQuart).OnStart(() => WinningRankImg.Active = true)
        .OnComplete(() =>
        {
            circularLight.Active = true;
            CongratsImg.Active = true;
            // Replaces the zero scale of the reset, so the banner pops up at 0.7 and grows to 1
            // while it rises from y 155 to 430.
            CongratsImg.Scale = new Vector2(0.7f);
            CongratsImg.MoveAnchoredTo(targetPosForCongratsImg, 0.2f).Eased(Ease.Linear);
            CongratsImg.ScaleTo(1, 0.2f).Eased(Ease.Linear);
            // Five seconds outlast what remains of the gem pause, so the beam is still turning
            // when the cup leaves.
            CircleBeamImg.RotateBy(259, 5).Eased(Ease.Linear);
        });

    private void PlayAddGemsAnimations(int gemsPaid, Action done)
    {
        CongratsImg.MoveAnchoredTo(targetPosForCongratsImg + new Vector2(0, 500), 0.2f).OnComplete(() =>
        {
            CongratsImg.ScaleTo(0, 0.35f).Eased(Ease.Linear);
            // A hop before the exit: 200 up, then 400 down while shrinking to nothing. Both
            // targets are taken from the cup's position at that moment, so the second step must
            // wait for the first to end.
            WinningCupImg.MoveAnchoredTo(WinningCupImg.AnchoredPosition + new Vector2(0, 200), 0.2f).OnComplete(() =>
            {
                WinningCupImg.MoveAnchoredTo(WinningCupImg.AnchoredPosition - new Vector2(0, 400), 0.2f);
                WinningCupImg.ScaleTo(0, 0.2f).Eased(Ease.Linear).OnComplete(() =>
                {
                    Sounds.PlayOnShot(Sounds.WinningTrophyExitClip);
                    WinningCupImg.Active = RibonImg.Active = false;
                    // Flights and count start together, and the count does not wait for the gems
                    // to land; its length is one frame for each gem.
                    FlyGems(gemsPaid);
                    Run(IncreamentGems(gemsPaid, done));
                });
            });
        });
    }

    /// <summary>The gems start around the cup and fly to the gem counter along curves of four kinds.</summary>
    private void FlyGems(int count)
    {
        // Without a top bar there is no target, and the gems fly to a point offset from the panel
        // instead.
        var target = Scene.Find<TopUI>()?.gemsText.Node;
        for (var index = 0; index < count; index++)
        {
            var spot = Rng.Range(0, Spots);
            // Steps of 36 degrees: spot 3 lies at 108 degrees, spot 10 closes the circle at 360.
            var angle = spot * MathF.Tau / (Spots - 1);
            var gem = gemsParentTrans.Add(Templates.Create("Pell/Gem"))
                .At(spot == 0 ? Vector2.Zero : new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 90 + WinningCupImg.AnchoredPosition);
            gems.Add(gem);
            var (seconds, shift) = Flights[Rng.Range(0, Flights.Length)];
            var end = target.OrNull()?.Position ?? Node.Position + new Vector2(2, 6);
            // The gem rests 0.3 s at its spot first and may be gone by then, hence the check. One
            // shift moves both control points, so the curve is displaced without changing the
            // distance between them.
            After(0.3f, () => gem.OrNull()?.Require<BezierMove>().MoveCurvePath(null, end,
                controlPointTrans2.Position + shift, controlPointTrans1.Position + shift, seconds));
        }
    }

    /// <summary>The counter shows the balance before the prize and counts up one gem a frame.</summary>
    private Routine IncreamentGems(int count, Action done)
    {
        var counter = Scene.Find<TopUI>();
        // With a balance of 140 and a prize of 40 the label runs from 101 to 140 in 40 frames. The
        // balance is read again at each step, so a change during the count moves its end. A prize
        // of 0 skips the loop, and without a counter the frames still pass.
        for (var shown = InitScript.Gems - count; shown < InitScript.Gems; shown++)
        {
            counter?.gemsText.Text = $"{shown + 1}";
            yield return Wait.Frame;
        }

        counter?.UpdateGems();
        // The panel is hidden before the callback, so whatever done opens does not find the
        // celebration still up.
        Node.Active = false;
        Guard.Run(done);
    }
}
