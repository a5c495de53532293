namespace Plumora.Game.Shell;

// The wheel's lesson on the map's tutorial canvas, and the gems it has won that wait for their flight on the map.
public sealed partial class InitScript
{
    private const string SpinWheelTutorialKey = "spinwt<#k{_+}de$%}_+)(*)";
    private const string SpinWheelGemsKey = "wheel.pending.gems";
    private const float SpinWheelTutorialLinger = 1;

    private Node? spinWheelTutorial;

    /// <summary>Gems won on the prize wheel still wait for their animation on the map. They are kept on disk, so a kill loses none.</summary>
    public bool IsSpinWheelGemsAwarded
    {
        get => Prefs.GetInt(SpinWheelGemsKey) > 0;
        set
        {
            if (!value) Prefs.Delete(SpinWheelGemsKey);
        }
    }

    public int GemsAwardedAmount
    {
        get => Prefs.GetInt(SpinWheelGemsKey);
        set => Store(SpinWheelGemsKey, value);
    }

    public bool IsSpinWheelTutorialShown() => !FortuneWheelManager.IsAvailable || Prefs.GetInt(SpinWheelTutorialKey) == 1;

    public void SetSpinWheelTutorialPlayerPref() => Store(SpinWheelTutorialKey, 1);

    /// <summary>A player who comes back past the wheel's level is not introduced to it.</summary>
    public void CheckSpinWheelTutorial()
    {
        if (LevelsMap.GetMaximumUnlockedLevel() + 1 >= DefaultData.SharedData().LuckySpinActivatorLevel) SetSpinWheelTutorialPlayerPref();
    }

    public void ShowSpinWheelTutorial()
    {
        spinWheelTutorial = Templates.Spawn("Pell/SpinWheelTutorial", CanvasPell);
        spinWheelTutorial.Name = nameof(SpinWheelTutorial);
        EnableCanvasPell();
        spinWheelTutorial.Require<SpinWheelTutorial>().start();
    }

    public void HideSpinWheelTutorial()
    {
        spinWheelTutorial.OrNull()?.Active = false;
        MapUIController.SharedController()?.rightUIGroup.Node.Active = true;
        DisableCanvasPell();
        spinWheelTutorial.OrNull()?.Destroy(SpinWheelTutorialLinger);
    }
}
