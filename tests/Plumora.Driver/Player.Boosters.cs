namespace Plumora.Driver;

// Holding and using boosters.
public sealed partial class Player
{
    public int Stock(BoostType booster) => Read(() => InitScript.GetBoostCount(booster));

    /// <summary>Sets the stock of every booster and marks them all as introduced, so that no booster tutorial gets in the way.</summary>
    public Player KnowingBoosters(int stock = 0)
    {
        App.MakeCurrent();
        foreach (var booster in BoosterCatalogue.All)
        {
            Prefs.SetInt($"{booster}", stock);
            var isPreLevel = BoosterCatalogue.InLevelBooster(booster) is null;
            Prefs.SetInt(isPreLevel ? MenuBoosterUnlocker.GetKey(booster) : InGameBoosterUnlocker.ShownKey(booster), 1);
        }

        return this;
    }

    /// <summary>Taps a button of the booster bar.</summary>
    public Player TapBooster(BoostType booster) => Tap($"BoosterBar/{booster}");

    /// <summary>Uses the armed booster on a cell; the hand drags its piece to the left.</summary>
    public Player PlaceBooster(int cell) => Level.ActivatedBoost.type == BoostType.Hand ? Swap(cell, cell - 1) : TapCell(cell);
}
