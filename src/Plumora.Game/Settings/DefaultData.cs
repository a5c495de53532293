namespace Plumora.Game.Settings;

// PENDING(settings)
public sealed partial class DefaultData : Component
{
    public static bool isDefautlDataLogsEnabled { get => false; set { } }

    public bool CanShowTermsOfPolicy { get; set; }

    public static DefaultData SharedData() => App.State<DefaultData>();

    public static void DebugLog(string message) { }

    public bool IsTestingMode() => false;

    public Notification? GetNotification(int notifNumber) => null;

    public List<InActiveAward> GetInActiveAwards() => [];
}
