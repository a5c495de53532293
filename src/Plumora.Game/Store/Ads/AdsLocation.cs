namespace Plumora.Game.Store;

/// <summary>Where an interstitial may show. A value's name is its placement in the settings.</summary>
public enum AdsLocation
{
    Win,
    Loss,
    Loading,
    None,
    SpinWheel,
}
