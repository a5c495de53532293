/*
 * Walks through the first start from the language choice to the story, and lines up popups that
 * are hard to meet together in play. The first method follows the real order of screens, so a tap
 * there must succeed for the next wait to end. The second creates its popups by hand over one map
 * and passes them in turn to a local helper.
 */
namespace Plumora.Playtest;

internal static class StartupScreens
{
    [Gallery]
    private static void FirstStart(Studio studio)
    {
        using var player = Player.Start();
        studio.Take(player.Wait(1.5), "start-1-language");
        studio.Take(player.Tap("OkayButton").WaitFor("CustomAlertView").Wait(1), "start-2-terms");
        studio.Take(player.Tap("Accept").Wait(0.5), "start-3-loading");
        studio.Take(player.WaitFor("BackStoryBackground").Wait(2), "start-4-story");
        studio.Take(player.Tap("LetsGo").Wait(1.1), "start-5-on-the-way");

        // A first start left during the story passes the first scene next time, and asks for the language where the story begins.
        using var resumed = Player.Start();
        resumed.Tap("OkayButton").Tap("Accept").WaitFor("BackStoryBackground").Kill().Launch();
        studio.Take(resumed.WaitFor("LanguageSelectPopup").Wait(1), "start-6-language-again");
    }

    [Gallery]
    private static void Popups(Studio studio)
    {
        using var player = Player.AtLevel(9);
        var popups = PopupManager.SharedManager();
        // One real localized text fills the info popups, so their labels are proof-read with words
        // the game does show.
        var hint = Localization.Get(RandomLoadingText.loadingTexts[0]);

        // Hides the screen again after its picture, so that it does not cover the next one.
        void Show(string name, Node screen)
        {
            screen.Active = true;
            studio.Take(player.Wait(1), name);
            screen.Active = false;
        }

        Show("settings", popups.CreatePrefab("Settings", popups.canvasGlobalTransform));
        Show("settings-gift-code", Templates.Spawn("PasswordCanvas", popups.canvasGlobalTransform));
        Show("loading-hint", LevelManager.THIS.genericLoadingObj!);
        Show("loading-popup", popups.CreateLoadingPopup());

        // Keep hands out the popup's node in mid-chain, because Require moves on to the component
        // that Init belongs to, while Show needs the node.
        popups.CreateGenericInfoPopup().Keep(out var info).Require<GenericInfoPopup>().Init(null, hint, null, null, null);
        Show("info", info);
        popups.CreateGenericInfoCharacterPopup().Keep(out var heroine).Require<GenericInfoCharacterPopup>().Init(hint, null, null);
        Show("info-heroine", heroine);
        popups.CreateMessagePopup().Keep(out var message).Require<MessagePopup>().Init(hint, null, null);
        Show("info-message", message);

        // The panel may still be inactive before Show is called on it, so the search includes
        // inactive nodes.
        var panel = Scene.Find<LoadingPanel>(includeInactive: true)!;
        panel.Show(Localization.Get("Checking your code..."));
        Scene.Find<ReferenceContainerToolTip>()!.toolTip.ActivateToolTip(true);
        Show("loading-panel", panel.Node);

        var settings = DefaultData.SharedData();
        // The alert comes last because nothing here hides it, and it would stand in front of later
        // pictures.
        ZubAlertView.sharedInstance.ShowAlertViewCSAndroid(
            settings.UpdateGamePopupTitle, settings.UpdateGamePopupMessage,
            settings.UpdateGamePopupBtn2Text, settings.UpdateGamePopupBtn1Text, tag: 0);
        studio.Take(player.Wait(1), "info-alert");
    }
}
