namespace Plumora.Game.LiveOps;

/// <summary>What the wheel's buttons do: the one beside the map, and the one of its lesson.</summary>
internal static class PrizeWheelButton
{
    /// <summary>
    /// Until its lesson has been shown the button offers an early turn. Then it opens the wheel; from the lesson, which promises a
    /// free turn, the wheel opens with one.
    /// </summary>
    public static void Pressed()
    {
        var (game, popups) = (InitScript.Instance, PopupManager.SharedManager());
        SoundController.SharedController().PlaySwishSound();
        if (!game.IsSpinWheelTutorialShown())
        {
            popups.CreateSpinWheelPopup();
            return;
        }

        game.EnableCanvasPell();
        if (game.CanvasPell.FindDeep("SpinButton") is null)
        {
            popups.CreateLuckySpinPopup();
        }
        else if (game.CanvasPell.FindDeep("SpinWheelTutorial") is not null)
        {
            game.HideSpinWheelTutorial();
            if (popups.CreateLuckySpinPopup().Find<FortuneWheelManager>() is { _isFreeTurnAvailable: false } wheel)
                wheel.SpinWheelPurchaseSuccess();
        }
    }

    /// <summary>A finished map is celebrated with a free turn, while the wheel is there.</summary>
    public static Routine? FreeSpinForMap() => FortuneWheelManager.IsAvailable ? GiveFreeSpin() : null;

    private static Routine GiveFreeSpin()
    {
        FortuneWheelManager.canShowExtraPopups = false;
        var popup = PopupManager.SharedManager().CreateLuckySpinPopup();
        var wheel = popup.Require<FortuneWheelManager>();
        wheel.IsMapCompletionSpin = true;
        if (!wheel._isFreeTurnAvailable) wheel.SpinWheelPurchaseSuccess();

        // The wheel may report its closing more than once.
        var isClosed = false;
        wheel.OnClosedFortuneWheel += () => isClosed = true;
        yield return Wait.Until(() => isClosed);
        popup.Destroy();
    }
}
