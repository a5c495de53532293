/*
 * Drives start-up along two paths that meet at the scene change. One begins with the remote
 * settings callback, goes through SetupNotificationPopup for consent, then picks the opening level
 * and signs in. The other waits for DefaultData to report its downloads complete, passes the
 * update alert and loads the play scene in the background. The stored terms flag joins them: until
 * it is 1, CheckForSceneChange turns each report down. Activate finishes whatever the first path
 * still has pending before it lets the new scene in.
 */
namespace Plumora.Game.Shell;

/// <summary>Runs the loading scene: starts the services, waits for settings and consent, and brings in the play scene.</summary>
public sealed class CheckDirectGamePlay : Component
{
    public const string TermsOfUsePrefs = "touap%^&*()_";

    /// <summary>Present once the back story has been left, which ends the first start.</summary>
    public const string backStoryPrefs = "bsp^&*^%#@!@#5678";

    private const float ConsentDelay = 0.5f;
    private const float SignInDelay = 1;
    private const float FullBarSeconds = 0.5f;
    private const float SceneShareOfBar = 0.5f;
    private const float SettingsShareOfFullBar = 0.25f;

    private sealed class Statics
    {
        public Action? OnClickLetsGo;
    }

    public required Label versionCodeText;
    public required LoadingProgressController loadingScreen;
    internal FirstStart? firstStart;
    private readonly UpdateAlert updateAlert = new();
    private bool areNotificationsSetUp;
    private bool isSignInStarted;

    /// <summary>
    /// Returned by reference, so FirstStart can assign the action through this property; the value
    /// lives in App's state, not in the component.
    /// </summary>
    public static ref Action? OnClickLetsGo => ref App.State<Statics>().OnClickLetsGo;

    public static bool HasTermsOfUseAccepted() => Prefs.GetInt(TermsOfUsePrefs) == 1;

    /// <summary>Has the play scene open this level at once, in place of the map.</summary>
    public static void SetLevel(int level)
    {
        Prefs.SetInt(InitScript.OpenLevelKey, level);
        Prefs.Save();
        // Set for whichever level is passed, so opening level 2 raises this flag too.
        if (!DefaultData.ShowMapDirectly) LevelsMap.playLevel1Directly = true;
    }

    internal static void LogFirstSession(string action) => EventLogger.OnFirstSessionActionsEvent(action, 1);

    protected override void OnCreated()
    {
        EventLogger.InitializeGameAnalytics();
        // Subscribed before the settings are initialized, so a completion reported during that
        // work is not missed.
        DefaultData.OnAllDownloadsCompleted += CheckForSceneChange;
        ZubAlertView.sharedInstance.AlertViewReturned += updateAlert.OnAlertViewReturned;
        DatabaseManager.Initialize(() => DefaultData.SharedData().Initialize());
    }

    protected override void OnFirstFrame()
    {
        Features.LoadingStarted();
        RemoteConfigManager.Initialize(OnRemoteConfig);
        if (App.Service<ISocialAnalytics>() is { IsInitialized: false } facebook) facebook.Initialize(EventLogger.LogActivateAppEvent);
        CustomNotificationsController.Initialize();
        versionCodeText.Text = $"{Device.AppVersion}_{Device.VersionCode}";
        EventLogger.LogOneTimeGraphicsMemoryEvent();
    }

    protected override void OnDestroyed()
    {
        // CheckForSceneChange may have removed itself already; removing a handler twice does no
        // harm.
        DefaultData.OnAllDownloadsCompleted -= CheckForSceneChange;
        ZubAlertView.sharedInstance.AlertViewReturned -= updateAlert.OnAlertViewReturned;
        OnClickLetsGo = null;
    }

    private static void AcceptTermsOfPolicy()
    {
        Prefs.SetInt(TermsOfUsePrefs, 1);
        Prefs.Save();
        // The flag must be stored first, because CheckForSceneChange reads it and ignores reports
        // that come earlier.
        DefaultData.SharedData().CheckSceneChangeStatus();
    }

    /// <summary>A new player skips the map until the first two levels are won.</summary>
    private static void ChooseOpeningLevel()
    {
        // With level 2 locked, level 1 opens; with 2 unlocked and 3 locked, level 2 opens; with
        // both unlocked, the map comes up.
        if (LevelsMap.IsLevelLocked(2)) SetLevel(1);
        else if (LevelsMap.IsLevelLocked(3)) SetLevel(2);
        else DefaultData.ShowMapDirectly = LevelsMap.playLevel1Directly = false;
    }

    private static void ReportProgress(float sceneShare)
    {
        DefaultData.sceneTransitionProgress = sceneShare;
        Guard.Run(DefaultData.OnDownloadingProgressIncreased);
    }

    private void OnRemoteConfig(string? termsOfUseUrl, string? privacyPolicyUrl)
    {
        (RemoteConfigValues.TermsOfUseUrl, RemoteConfigValues.PrivacyPolicyUrl) = (termsOfUseUrl, privacyPolicyUrl);
        // The addresses are kept in any case, but the answer may arrive after this component is
        // gone, and then no popup may be scheduled.
        if (this.Exists()) After(ConsentDelay, SetupNotificationPopup);
    }

    /// <summary>
    /// May run twice: AcceptTermsAndGoOn stores the flag and schedules it again after 0.5 seconds,
    /// and that second pass takes the first branch. The notification popup skips the second pass
    /// and leads to GoToNextScene by itself.
    /// </summary>
    private void SetupNotificationPopup()
    {
        var settings = DefaultData.SharedData();
        if (HasTermsOfUseAccepted())
        {
            AcceptNotifications();
            After(SignInDelay, GoToNextScene);
        }
        else if (settings.CanShowTermsOfPolicy)
            ShowCustomAlertView();
        else if (!PushNotificationPopup.IsNotificationAccepted() && PushNotificationPopup.CanShowPopup()
            && settings.ShouldShowNotificationExtraPopup)
            Templates.Spawn("Popups/PushNotificationPopup", Node).Require<PushNotificationPopup>().Init(OnNotificationsAnswered);
        else
            AcceptTermsAndGoOn();
    }

    private void ShowCustomAlertView()
    {
        var dialog = Templates.Spawn(CustomAlertView.TemplateName, Node).Require<CustomAlertView>();
        LogFirstSession("Terms of use popup viewed");
        dialog.OnClickTermsOfUse = () => LegalPages.OpenTermsOfUse(level: 1);
        dialog.OnClickPrivacyPolicy = () => LegalPages.OpenPrivacyPolicy(level: 1);
        dialog.OnClickAccept = () =>
        {
            LogFirstSession("Terms of Service accepted");
            AcceptTermsAndGoOn();
        };
    }

    private void AcceptTermsAndGoOn()
    {
        AcceptTermsOfPolicy();
        After(ConsentDelay, SetupNotificationPopup);
    }

    private void OnNotificationsAnswered()
    {
        // Set here so that AcceptNotifications, which Activate calls later, does not accept on top
        // of the answer given in the popup.
        areNotificationsSetUp = true;
        PushNotificationPopup.SetCanShowPopup(false);
        AcceptTermsOfPolicy();
        After(SignInDelay, GoToNextScene);
    }

    private void AcceptNotifications()
    {
        if (areNotificationsSetUp) return;
        areNotificationsSetUp = true;
        PushNotificationPopup.AcceptNotification();
        RemoteNotificationsController.Initialize();
    }

    /// <summary>Signing in may restore progress, so the opening level is chosen again if the answer comes in time.</summary>
    private void GoToNextScene()
    {
        // Reached from a delayed call and from Activate, whichever comes first; the flag keeps
        // sign-in from starting twice.
        if (isSignInStarted) return;
        isSignInStarted = true;
        ChooseOpeningLevel();
        ServerController.SharedController().Initialize(() =>
        {
            // If restored progress has unlocked level 3, for instance, this second choice replaces
            // an earlier level 1 with the map.
            if (this.Exists()) ChooseOpeningLevel();
        });
    }

    private void CheckForSceneChange(bool allDownloadsCompleted)
    {
        if (!allDownloadsCompleted || !HasTermsOfUseAccepted()) return;
        // Dropped only once both conditions hold: a report turned down above leaves the handler in
        // place for the next one, and an accepted one cannot start a second load.
        DefaultData.OnAllDownloadsCompleted -= CheckForSceneChange;
        updateAlert.CheckForUpdateGamePopup(() => Run(LoadNextScene()));
    }

    private Routine LoadNextScene()
    {
        // A fast machine would be done before the logo has landed, and the title would only flash by.
        yield return Wait.Until(() => loadingScreen.IsBarShown);

        var load = Scene.LoadInBackground(GameScene.Name);
        // Holds the loaded scene back, so that the full bar and the first-start screens can still
        // be shown; Activate releases it.
        load.AllowActivation = false;
        while (load.Progress < SceneLoad.ReadyProgress)
        {
            // Loading fills at most half: a progress of 0.6 is reported as 0.3.
            ReportProgress(load.Progress * SceneShareOfBar);
            yield return Wait.Frame;
        }

        SetFullProgressForefully();
        yield return Wait.Seconds(FullBarSeconds);
        if (firstStart is null) Activate(load);
        else firstStart.Begin(() => Activate(load));
    }

    private void SetFullProgressForefully()
    {
        // The two shares, 0.25 here and 0.75 below, add up to a full bar whatever was reported
        // before.
        DefaultData.defaultDataPlistProgress = SettingsShareOfFullBar;
        ReportProgress(1 - SettingsShareOfFullBar);
        loadingScreen.ForceUpdate();
    }

    private void Activate(SceneLoad load)
    {
        // Delayed calls die with this scene, so whatever they have not done yet is done now.
        AcceptNotifications();
        GoToNextScene();
        // Comes last, since letting the play scene in ends this one, and the opening level must be
        // stored by then.
        load.AllowActivation = true;
    }
}
