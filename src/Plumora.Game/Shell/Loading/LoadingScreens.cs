namespace Plumora.Game.Shell;

/// <summary>The play scene's covers, its waiting panel and tooltip, and the picture behind the board.</summary>
internal static class LoadingScreens
{
    /// <summary>Also sets the level holder's generic loading overlay. The scene hands the panel to all who show it.</summary>
    public static LoadingPanel Build(GameScene scene)
    {
        var canvas = scene.CanvasLoading;
        var firstLevelCover = DynamicLoading.Build().Named("LoadingScreenOnFirstLevel").Hidden();
        var cover = new DisableLoading { levelMap = scene.LevelsMap.Require<LevelsMap>(), loadingScreenOnFirstLvl = firstLevelCover };
        canvas.With(TitleArt.Backdrop("Loading", TitleArt.Logo(), cover), firstLevelCover);
        scene.LevelManager.genericLoadingObj = canvas.Add(DynamicLoading.Build().Hidden());
        scene.Level.Add(Background.Build());
        canvas.With(LoadingPanel.Build().Hidden().KeepPart(out LoadingPanel panel), AutoFadeTooltip.Build());
        return panel;
    }
}
