/*
 * Shows each booster from its unlocking and tutorial to its use, then the shops and the offers
 * after a lost level. Most shoots start with At, which puts a plain board in place of the level so
 * that the pictures don't depend on its real layout. KnowingBoosters is called where a shoot needs
 * the boosters ready for use, and left out where the tutorial itself is the picture. Stock and
 * gems are set through InitScript before the step that depends on them.
 */
namespace Plumora.Playtest;

/// <summary>The boosters, their shops and tutorials, and the offer to continue.</summary>
internal static class BoosterScreens
{
    /// <summary>
    /// Counted row by row from 0, the middle of a 9 by 9 board is 4 * 9 + 4 = 40. It must change
    /// with the SIZE in Text.
    /// </summary>
    private const int Middle = 40;

    /// <summary>
    /// The rules are followed by nine rows of nine equal cells, matching SIZE 9/9.
    /// </summary>
    private static readonly string Text =
        "MODE 1\nSIZE 9/9\nLIMIT 0/25\nCOLOR LIMIT 6\nSTARS 9000/19000/29000\nCOLLECT COUNT 40/40\nCOLLECT ITEMS 1/2\n"
        + string.Join('\n', Enumerable.Repeat(string.Join(' ', Enumerable.Repeat("10", 9)), 9));

    [Gallery]
    private static void Bar(Studio studio)
    {
        using var player = At(24).KnowingBoosters(2).JumpIntoLevel(24).WaitForBoard();
        // One player goes through all the boosters on the same board, so each pass waits for the
        // board to come to rest before the next booster is armed.
        foreach (var booster in BoosterCatalogue.InLevel.Select(booster => booster.boostType))
        {
            studio.Take(player.WaitForBoard().TapBooster(booster).Wait(0.4), $"booster-{booster}-armed");
            // Placed and acting are two moments of one use, 0.15 and 0.7 after the placing.
            studio.Take(player.PlaceBooster(Middle).Wait(0.15), $"booster-{booster}-placed");
            studio.Take(player.Wait(0.55), $"booster-{booster}-acting");
            player.Wait(1);
        }
    }

    [Gallery]
    private static void LockedAndSoldOut(Studio studio)
    {
        using var player = At(18).KnowingBoosters();
        // Hand gets a stock, so the bar shows one booster with a count beside those without; the
        // next two taps show a locked booster and one that has to be bought.
        InitScript.Instance.AddBoost(BoostType.Hand, price: 0, count: 12);
        studio.Take(player.JumpIntoLevel(18).WaitForBoard().Wait(1), "booster-bar");
        studio.Take(player.TapBooster(BoostType.VerticalRemove).Wait(1), "booster-locked");
        studio.Take(player.Tap("GenericInfoPopup/CloseButton").TapBooster(BoostType.Bomb).Wait(1), "booster-purchase");
    }

    [Gallery]
    private static void Tutorials(Studio studio)
    {
        foreach (var booster in BoosterCatalogue.InLevel)
        {
            // Each booster needs a new player at its own unlock level, as that is where its
            // tutorial is waited for. The second picture is the step after the booster is tapped.
            using var player = At(booster.unlockLevel).JumpIntoLevel(booster.unlockLevel).WaitFor("BoosterTutorial");
            studio.Take(player.Wait(0.6), $"booster-{booster.boostType}-tutorial-1");
            studio.Take(player.TapBooster(booster.boostType).Wait(0.4), $"booster-{booster.boostType}-tutorial-2");
        }
    }

    [Gallery]
    private static void Unlocking(Studio studio)
    {
        // The block closes this player before the loop opens others.
        using (var player = At(13))
        {
            InGameBoosterUnlockerController.SharedController().CheckToShowBoosterPopup(13, static () => { });
            studio.Take(player.Wait(1.8), "booster-unlocked");
        }

        foreach (var booster in BoosterCatalogue.PreLevel)
        {
            // These tutorials sit in the menu before a level, so the level is tapped on the map
            // and not jumped into.
            using var player = At(booster.unlockLevel).TapLevel(booster.unlockLevel).WaitFor("MenuPlay/BoosterTutorial");
            studio.Take(player.Wait(0.6), $"booster-{booster.boostType}-tutorial");
        }
    }

    [Gallery]
    private static void PreLevel(Studio studio)
    {
        using var player = At(18).KnowingBoosters();
        InitScript.Instance.AddBoost(BoostType.Stripes, price: 0, count: 2);
        // Boost1 is picked from stock, while tapping Boost2 opens the shop, which must be closed
        // before Play can be tapped.
        studio.Take(player.TapLevel(18).Wait(1).Tap("MenuPlay/Boost1").Wait(1), "booster-row");
        studio.Take(player.Tap("MenuPlay/Boost2").Wait(1), "booster-shop");
        studio.Take(player.Tap("BoostShop/CloseButton").Tap("MenuPlay/Play").WaitFor("Herald").Wait(0.3), "booster-pre-level-placed");
    }

    [Gallery]
    private static void Refill(Studio studio)
    {
        using var player = At(18).KnowingBoosters(3);
        // The negative count takes away as many as KnowingBoosters was given, so the two numbers
        // belong together. The popup comes only after the restart.
        InitScript.Instance.AddBoost(BoostType.Bomb, price: 0, count: -3);
        studio.Take(player.Restart().WaitFor("BoosterRefilPopup", seconds: 60).Wait(1), "booster-refill");
    }

    [Gallery]
    private static void Continue(Studio studio)
    {
        using var player = At(24).KnowingBoosters().JumpIntoLevel(24);
        // The gems must cover the three purchases in the loop below.
        InitScript.Instance.AddGems(100, playEffect: false, isFromCheatCode: false);
        studio.Take(player.Lose().Wait(0.8), "continue-plain");
        // Each purchase carries the level on, and losing it again brings up the next offer, so the
        // pictures must be taken in this order within one game.
        for (var rung = 1; rung <= 3; rung++)
            studio.Take(player.Tap("PreFailed/Buy").WaitForLevel().Lose().Wait(0.8), $"continue-rung-{rung}");

        // Set before giving up, because the plea is built from what is still to be collected. The
        // second tap on GiveUp then leads to the failed menu.
        player.Level.ingrCountTarget = [3, 0];
        studio.Take(player.Tap("PreFailed/GiveUp").Wait(0.6), "continue-plea");

        var video = player.Tap("PreFailed/GiveUp").WaitFor("MenuFailed").Wait(1).Find("MenuFailed")!.Require<RewardedVideoForExtraMoves>();
        // The range 24 to 24 covers just the level being played, and has to be in place before
        // ShowOffer.
        LevelsModifier.Init([new LevelsModifierRangeData(24, 24, FailingCount: 1, MovesCount: 3)]);
        video.ShowOffer();
        studio.Take(player.Wait(1), "continue-video-offer");
        player.Tap("ExtraMovesOffer/CloseButton").Wait(1);
        // The end of the video is reported directly, so no advert has to play for the reward.
        video.OnRewardedVideoEnded(watched: true);
        studio.Take(player.Wait(1), "continue-video-reward");
    }

    /// <summary>A shipped level against the clock whose goal is a score, lost short of it.</summary>
    [Gallery]
    private static void OutOfTime(Studio studio)
    {
        const int Level = 14;
        // Starts from Player.AtLevel because At would put Text in place of the level.
        using var player = Player.AtLevel(Level).KnowingBoosters().JumpIntoLevel(Level);
        studio.Take(player.Lose().Wait(0.8), "continue-out-of-time");
    }

    /// <summary>
    /// Only the level with this number is replaced, so callers must enter the same one.
    /// </summary>
    private static Player At(int level) => Player.AtLevel(level).ReplaceLevel(level, Text);
}
