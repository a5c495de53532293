/*
 * Checks that moving things end where they should, even when they are cut short or overlap. Game
 * time advances only as the player waits, so the tests can stop a motion midway and compare
 * positions afterwards. The simple motions share one theory fed from a table of factories; the gem
 * icon and the curtains have tests of their own.
 */
namespace Plumora.Game.Tests.Shell;

public class MotionTests
{
    public static TheoryData<string> Motions => [.. Makers.Keys];

    /// <summary>
    /// The keys are also the theory's cases, so a motion added here is tested without further
    /// change.
    /// </summary>
    private static Dictionary<string, Func<Component>> Makers => new()
    {
        [nameof(Oscillations)] = () => new Oscillations(10, 0.5f),
        [nameof(DelayedRotation)] = () => new DelayedRotation(30, 0.3f, 0.2f),
        [nameof(AnimateText)] = () => new AnimateText(),
        [nameof(MoveUpDown)] = () => new MoveUpDown(),
        [nameof(ButtonAnimations)] = () => new ButtonAnimations { StartsWhenShown = true },
    };

    [Theory]
    [MemberData(nameof(Motions))]
    public void A_motion_cut_short_leaves_its_node_as_it_found_it(string motion)
    {
        using var player = Player.OnEmptyStage();
        var node = Scene.Add(new Node("Moving", Makers[motion]()).At(30, 40));
        (Vector2, Vector2, float) Pose() => (node.LocalPosition, node.Scale, node.Rotation);
        var rest = Pose();
        // The second showing catches a motion that took a displaced pose for its rest.
        for (var showing = 0; showing < 2; showing++)
        {
            node.Active = true;
            // Waits until the node has left its rest, so that hiding it really interrupts a
            // motion.
            player.Wait(1).WaitUntil(() => Pose() != rest, 2);
            node.Active = false;
            player.Wait(1.3);
            Assert.Equal(rest, Pose());
        }
    }

    [Fact]
    public void The_gem_icon_is_back_in_its_place_after_overlapping_gains()
    {
        using var player = Player.AtLevel(5);
        var icon = player.Find("GemIcon")!;
        var (home, place, gems) = (icon.Parent, icon.LocalPosition, player.Gems);
        InitScript.Instance.AddGems(3, playEffect: true, isFromCheatCode: false);
        // The second gain must start while the first effect still has the icon.
        player.WaitUntil(icon.Require<AnimatedGemIcon>().IsPlayingEffect);
        InitScript.Instance.AddGems(4, playEffect: true, isFromCheatCode: false);
        player.Wait(5);
        Assert.Equal((home, $"{gems + 7}"), (icon.Parent, player.TextOf("TopBar/Gems")));
        Assert.True(Vector2.Distance(place, icon.LocalPosition) + Vector2.Distance(Vector2.One, icon.Scale) < 0.01f);
    }

    [Fact]
    public void The_curtains_call_back_once_they_cover_the_screen()
    {
        using var player = Player.OnEmptyStage();
        var curtains = Scene.Add(Canvas.OnScreen("Canvas", 0)).Add(Curtains.Build());
        var closed = false;
        curtains.Require<Curtains>().Init(() => closed = true);
        // The call has to come between 0.9 and about 1.2 seconds, when the two halves meet edge to
        // edge.
        player.Wait(0.9);
        Assert.False(closed);
        player.WaitUntil(() => closed, 0.3);
        Assert.Equal(curtains.Find("BackLeft")!.WorldRect.Max.X, curtains.Find("BackRight")!.WorldRect.Min.X, 0.01f);
    }
}
