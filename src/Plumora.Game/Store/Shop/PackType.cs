namespace Plumora.Game.Store;

/// <summary>The bundles at the top of the gem store, as the settings name them.</summary>
public enum PackType
{
    None,
    StarterPack,
    ProPack,
    SuperPack,
    MasterPack,
    ChampionPack,
    LegendaryPack,
}
