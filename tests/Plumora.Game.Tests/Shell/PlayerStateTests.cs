/*
 * Checks how lives, gems, unlimited lives, music and volumes change. A test sets up a Player at
 * level 12, acts on the game's own singletons such as InitScript and MusicBase, and reads the
 * outcome from the player or the scene. The singletons belong to the running game, so the Player
 * is made before they are used. Waits in between give counters and fades time to settle.
 */
namespace Plumora.Game.Tests.Shell;

public sealed class PlayerStateTests
{
    [Fact]
    public void The_first_gifts_pay_for_a_continue_and_are_given_once()
    {
        using var player = Player.AtLevel(12);
        Assert.Equal(5, player.Lives);
        Assert.True(player.Gems >= LevelManager.THIS.FailedCost);

        // Asks for ten gems more than there are, so the zero after the relaunch also shows that
        // the balance stops there. Gifts given a second time would show up in the same check.
        InitScript.Instance.SpendGems(player.Gems + 10);
        InitScript.Instance.SpendLife(5);
        player.Kill().Launch().WaitForPlayScene();
        Assert.Equal((0, 0), (player.Lives, player.Gems));
    }

    [Fact]
    public void Gems_do_not_overflow()
    {
        using var player = Player.AtLevel(12);
        // The player holds gems already, so a plain int sum would wrap round to a negative number.
        InitScript.Instance.AddGems(int.MaxValue, playEffect: true, isFromCheatCode: false);
        Assert.Equal(int.MaxValue, player.Wait(2).Gems);
    }

    [Theory]
    [InlineData(3, "1h 59m")]
    [InlineData(4, "23h 59m")]
    public void A_purchase_pays_its_gems_and_hours_once(int pack, string hours)
    {
        using var player = Player.AtLevel(12);
        var expected = player.Gems + (InitScript.waitedPurchaseGems = LevelManager.THIS.gemsProducts[pack].count);
        InitScript.Instance.IsEligibleForInfiniteLives = true;
        // One purchase reported twice must pay once: if the first pack's two hours were given
        // again, the timer would start near 3h 59m.
        InitScript.Instance.PurchaseSucceded();
        InitScript.Instance.PurchaseSucceded();

        Assert.Equal(expected, player.Wait(2).Gems);
        Assert.StartsWith(hours, Scene.Find<TopUI>()!.inifiniteTimerText.Text);
    }

    [Fact]
    public void A_video_refills_the_lives_and_its_reward_takes_the_place_of_the_shop()
    {
        using var player = Player.AtLevel(12);
        InitScript.Instance.SpendLife(3);
        player.Tap("LivesPlus").WaitFor("LiveShop").Wait(1).Tap("LiveShop/Watch").WaitFor("SampleAdvert");
        player.Tap("Reward/Continue").WaitUntilGone("Reward");
        Assert.Equal((5, true), (player.Lives, player.IsMapFree()));
    }

    [Fact]
    public void Music_started_during_a_fade_stays_audible()
    {
        using var player = Player.AtLevel(12);
        MusicBase.Instance.StopMusic();
        player.Wait(1);
        MusicBase.Instance.PlayGamePlayMusic();
        Assert.Equal(["Music/play"], player.Wait(3).Audio.AudibleLoops);

        MusicBase.Instance.StopMusic();
        Assert.Empty(player.Wait(3).Audio.AudibleLoops);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_volumes_of_the_settings_apply_from_the_start_or_once_sound_is_switched_on(bool startsMuted)
    {
        using var player = Player.AtLevel(12, () =>
        {
            // The two volumes differ, so the expected 0.6 can come from the second alone.
            DefaultData.SharedData().gameVolumeController = new(0.3f, 0.6f);
            if (startsMuted) Prefs.SetInt("Lauched", 1);
        });
        if (startsMuted) player.Tap("SettingsButton").Tap("Settings/Sound");
        Assert.Equal((0.6f, 0.6f), (SoundBase.Instance.Source.Volume, SoundController.SharedController().soundAudioSourceOneShot.Volume));
    }
}
