/*
 * Builds the local services and registers them with the app, so that the game can ask for them by
 * type. Install first settles the folders, then makes what the others share, such as the network
 * state, the preferences and the log filter, and hands these to the constructors that follow. The
 * order of the statements therefore matters: a service has to come after the ones it is given.
 */
namespace Plumora.Platform;

/// <summary>Gives an <see cref="App"/> the services of a phone and of the cloud, in their local forms.</summary>
public static class PlatformServices
{
    public static void Install(App app, PlatformOptions options)
    {
        // Works on a copy, so the caller's record is unchanged. Full paths keep the folders in
        // place if the working directory changes later, and the data folder exists before any
        // store is made in it.
        options = options with
        {
            DataFolder = Directory.CreateDirectory(options.DataFolder).FullName,
            ShippedFolder = Path.GetFullPath(options.ShippedFolder),
        };
        // A separate step because it needs the full DataFolder from the one before: with /data/a
        // and no CloudFolder, the cloud is /data/a/cloud.
        options = options with { CloudFolder = Path.GetFullPath(options.CloudFolder ?? Path.Combine(options.DataFolder, "cloud")) };
        var network = new Connectivity { IsReachable = !options.Offline };
        var scrubber = new SecretScrubber();
        // Set before the remaining services are built, so that lines they log while starting pass
        // through the filter too.
        app.FilterLog(scrubber.Around);
        app.Provide(scrubber);
        var trouble = new StorageTrouble(app);
        var prefs = new PrefsStore(Path.Combine(options.DataFolder, PrefsStore.FileName), trouble, options.Disk);
        // Steps save only when a save is due; pausing and quitting save outright, as no later step
        // may come.
        app.Stepped += prefs.SaveIfDue;
        app.Pausing += prefs.Save;
        app.Quitting += prefs.Save;

        app.Provide(options);
        app.Provide(network);
        app.Provide(trouble);
        app.Provide(prefs);
        app.Provide(new WebService(app, network, options));
        app.Provide(new AlertQueue(app));
        app.Provide(new Translator(app, prefs, TranslationTable.LoadFolder(Path.Combine(options.ShippedFolder, "translations"))));

        // One log, shared by the product, play and social analytics.
        var analytics = new AnalyticsLog(Path.Combine(options.DataFolder, AnalyticsLog.FileName), app.Clock, scrubber);
        app.Provide(analytics);
        app.Provide<IProductAnalytics>(new LocalProductAnalytics(analytics));
        app.Provide<IPlayAnalytics>(new LocalPlayAnalytics(analytics));
        app.Provide<INotificationScheduler>(new LocalNotificationScheduler(prefs, app.Clock));

        app.ProvideLocal<ISocialAnalytics, LocalSocialAnalytics>(new(app, analytics));
        app.ProvideLocal<ICloudStorage, LocalCloudStorage>(new(app, network, Path.Combine(options.ShippedFolder, "settings")));
        app.ProvideLocal<IRemoteConfig, LocalRemoteConfig>(new(app, network, prefs, options.ShippedFolder));
        app.ProvideLocal<IPushService, LocalPushService>(new(app, network, prefs));
        app.ProvideLocal<IWebView, LocalWebView>(new(app, options));

        app.ProvideLocal<IStoreBilling, LocalStoreBilling>(new(app, network, options));
        app.ProvideLocal<IStorePage, LocalStorePage>(new(app));
        app.ProvideLocal<IVessaAds, LocalVessaAds>(new(app, network));
        app.ProvideLocal<ICachedAds, LocalCachedAds>(new(app, network));
        app.ProvideLocal<ISurveys, LocalSurveys>(new(app, network));

        var cloud = CloudTree.OpenOrForget(options.CloudFolder!);
        var sheets = new ServiceSheets(app);
        // Kept in a variable because the social graph and the game services must get the same
        // login that the app provides.
        var socialLogin = new LocalSocialLogin(app, network, prefs, cloud, sheets);
        app.Provide(cloud);
        app.Provide(sheets);
        app.ProvideLocal<ISocialLogin, LocalSocialLogin>(socialLogin);
        app.ProvideLocal<IAccountSignIn, LocalAccountSignIn>(new(app, network, prefs, cloud));
        app.ProvideLocal<IOnlineDatabase, LocalOnlineDatabase>(new(app, network, cloud));
        app.ProvideLocal<ISocialGraph, LocalSocialGraph>(new(app, network, cloud, socialLogin, options.StartLink));
        app.ProvideLocal<IGameServices, LocalGameServices>(new(app, network, prefs, cloud, sheets, socialLogin));
    }

    /// <summary>The game asks for the interface; tests ask for the local class, to make it fail or stall.</summary>
    private static void ProvideLocal<TService, TLocal>(this App app, TLocal service)
        where TService : class
        where TLocal : LocalService, TService
    {
        // Registers one object under both types, so what a test sets on LocalSurveys is what the
        // game meets through ISurveys.
        app.Provide<TService>(service);
        app.Provide(service);
    }
}
