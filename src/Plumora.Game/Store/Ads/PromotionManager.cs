namespace Plumora.Game.Store;

/// <summary>Spaces out promotions. They are switched off, so none is ever due.</summary>
public static class PromotionManager
{
    public static bool IsReadyToShowNextPromotion() => false;

    public static void SetTimeForNextPromotion() { }
}
