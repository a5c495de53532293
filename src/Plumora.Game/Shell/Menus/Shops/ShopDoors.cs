namespace Plumora.Game.Shell;

/// <summary>The ways into the gem store and the lives offer, shared by the menus and the top bar.</summary>
internal static class ShopDoors
{
    private static MiniChallengesController Hunt => MiniChallengesController.SharedController();

    public static void OpenGems()
    {
        Menu.Click();
        if (FreeCurrencyTutorial.IsAvailable) InitScript.Instance.EnableCanvasPell();
        if (Scene.Find<FreeCurrencyTutorial>() is { IsFreeCurrencyTutorialActive: true } tutorial)
        {
            tutorial.OpenStarterPack();
            return;
        }

        if (Hunt.status == MiniChallengeStatus.MAP) Hunt.StopAnimation();
        Features.GemStore?.Open("gems button");
    }

    public static void OpenLives()
    {
        Menu.Click();
        if (InitScript.lifes >= InitScript.Instance.CapOfLife) return;
        if (Hunt.status == MiniChallengeStatus.MAP || Hunt.IsMiniWorldMapChallengeLevel) Hunt.StopAnimation();
        PollfishSurveyController.SharedController().ShowPollfishRefilLivesOfferPopup();
    }
}
