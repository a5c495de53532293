/*
 * Builds the booster buttons from the catalogue's InLevel list and connects each to the info panel
 * and the tutorial. The finished parts are then handed to the LevelManager and to a new unlocker
 * controller, which must come after the loop because they collect the buttons by searching the
 * bar.
 */
namespace Plumora.Game.Level;

/// <summary>Lays out the bar under the board, with its info panel and its tutorial layer.</summary>
internal static class BoosterBar
{
    private const float ButtonSize = 108, ButtonPitch = 120;

    public static void Build(GameScene scene)
    {
        var infoPanel = BoosterInfoPanel.Build().KeepPart(out BoosterInfoPanel info);
        var tutorial = scene.CanvasPell.Add(BoosterTutorialPanel.Build()).Require<BoosterTutorialPanel>();
        var bar = Theme.Plate("BoosterBar", 668, 164).At(Anchor.BottomRight, -336, 80);
        foreach (var (index, booster) in BoosterCatalogue.InLevel.Index())
        {
            var button = bar.Add(BoostIcon.Build($"{booster.boostType}", booster.boostType, ButtonSize).KeepPart(out BoostIcon icon));
            // Centres the row: five buttons lie at -242, -122, -2, 118 and 238. The unlocker added
            // here is what makes the icon act as a bar button.
            button.At((index - ((BoosterCatalogue.InLevel.Count - 1) / 2f)) * ButtonPitch - 2, 5)
                .Add(new InGameBoosterUnlocker(icon, booster, tutorial));
            icon.OnActivateBooster += info.OnActivateBooster;
        }

        scene.LevelCanvas.With(infoPanel, bar);
        scene.LevelManager.bottemPanelGObj = bar;
        scene.LevelManager.BoosterPanel = info;
        scene.LevelManager.InGameBoosts = bar.FindAll<BoostIcon>(includeInactive: true);
        scene.Managers.Add(new InGameBoosterUnlockerController(bar.FindAll<InGameBoosterUnlocker>(includeInactive: true), tutorial));
    }
}
