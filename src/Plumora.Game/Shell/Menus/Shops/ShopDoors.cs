namespace Plumora.Game.Shell;

/// <summary>The ways into the gem store and the lives offer, shared by the menus and the top bar.</summary>
internal static class ShopDoors
{
    /// <summary>The side map in view, or else the one whose level is chosen; the main map's kind when there is neither.</summary>
    public static LevelKind SideMap => LevelPlay.MapInView.IsMainMap ? LevelPlay.Kind : LevelPlay.MapInView;

    public static void OpenGems()
    {
        Menu.Click();
        if (FreeCurrencyTutorial.IsAvailable) InitScript.Instance.EnableCanvasPell();
        if (Scene.Find<FreeCurrencyTutorial>() is { IsFreeCurrencyTutorialActive: true } tutorial)
        {
            tutorial.OpenStarterPack();
            return;
        }

        Guard.Run(LevelPlay.MapInView.Animate, false);
        Features.GemStore?.Open("gems button");
    }

    public static void OpenLives()
    {
        Menu.Click();
        if (InitScript.lifes >= InitScript.Instance.CapOfLife) return;
        Guard.Run(SideMap.Animate, false);
        Guard.Run(Features.LivesShop);
    }
}
