namespace Plumora.Game.Store;

/// <summary>
/// The starter pack: a one-time offer for the first 72 hours after the first start. It keeps the offer's window, puts its button
/// with a countdown on the map while the window runs, and starts the gem safe's and the star chest's doublers when it is bought.
/// </summary>
public sealed class StarterPackController : Component
{
    public const int StarterPackTotalTime = 259200;
    public const string TimeKey = "starterPackTime";
    public const string ShownKey = "isStarterPackShown";
    public const string ExpireKey = "starterPackExpire";
    public const int ProductIndex = 14;

    private const int ExpiredMark = 12;

    private sealed class Statics
    {
        public StarterPackData? Data;
    }

    /// <summary>The settings' starter-pack record, kept when they are ready; nothing in play depends on its values.</summary>
    public static ref StarterPackData? data => ref App.State<Statics>().Data;

    public StarterPackButton? starterpackBtn;
    public int remainingSeconds;

    private bool isActive;

    public static StarterPackController? sharedInstance => Shared<StarterPackController>.Current;

    /// <summary>The button is on the map.</summary>
    public static bool IsStarterPackActive => sharedInstance?.isActive ?? false;

    /// <summary>The map's column of feature buttons on the right, which the button joins.</summary>
    public static Node? StarterPackParent => MapUIController.SharedController()?.rightUIGroup.Node;

    /// <summary>Seconds left in the window; never more than the window, whatever the clock did.</summary>
    public static int GetRemainingSeconds()
    {
        var seconds = 0;
        if (!IsStarterPackExpired() && !PackData.IsStarterPackPurchased()
            && StoredMoment.ReadPast(TimeKey, CustomDateTime.Now) is { } start)
            seconds = StarterPackTotalTime - StoredMoment.SecondsSince(start, CustomDateTime.Now);
        sharedInstance?.remainingSeconds = seconds;
        return seconds;
    }

    public static bool IsStarterPackShown() => Prefs.GetInt(ShownKey) != 0;

    public static bool IsStarterPackExpired() => Prefs.GetInt(ExpireKey) != 0;

    public static void ExpireStarterPack()
    {
        Prefs.SetInt(ExpireKey, ExpiredMark);
        Prefs.Save();
    }

    public static void DeleteStarterPackTime()
    {
        Prefs.Delete(TimeKey);
        Prefs.Save();
    }

    public static void OnDefaultDataDownloadCompleted() => data = DefaultData.SharedData().GetStarterPackData();

    public static void CheckForStarterPackButton()
    {
        if (sharedInstance is not { } controller || controller.starterpackBtn.Exists() || StarterPackParent is not { } parent) return;
        if (GetRemainingSeconds() <= 0 || LevelsMap.GetMaximumUnlockedLevel() < DefaultData.SharedData().LevelToShowStarterPack) return;

        var button = Templates.Create(StarterPackButton.Template);
        parent.Add(button);
        button.SiblingIndex = Math.Max(parent.Children.Count - 2, 0);
        controller.isActive = true;
        controller.starterpackBtn = button.Require<StarterPackButton>();
        controller.starterpackBtn.Init(ShowStarterPackOffer);
        MapUIController.SharedController()?.AddToList(button);
    }

    public static void RemoveStarterPackButton()
    {
        if (sharedInstance is not { } controller) return;
        controller.starterpackBtn.OrNull()?.Node.Destroy();
        (controller.starterpackBtn, controller.isActive) = (null, false);
    }

    public static void ShowStarterPackOffer() => PopupManager.SharedManager().CreateStarterPackPopup2();

    /// <summary>What a purchase leaves behind; the pack's own goods are paid with the purchase.</summary>
    public static void OnStarterPackPurchased()
    {
        RemoveStarterPackButton();
        DeleteStarterPackTime();
        if (IsStarterPackExpired()) return;
        Features.DoublersStart();
        RefreshBonusMultiplierButtons();
    }

    public static void RefreshBonusMultiplierButtons()
    {
        foreach (var button in Scene.FindAll<BonusMultiplierButton>()) button.CheckStatus();
    }

    protected override void OnCreated()
    {
        if (!Shared<StarterPackController>.Register(this)) return;
        isActive = false;
        var isOver = PackData.IsStarterPackPurchased() || IsStarterPackExpired();
        if (!isOver && !IsStarterPackShown())
        {
            if (StoredMoment.Read(TimeKey) is null) StoredMoment.Write(TimeKey, CustomDateTime.Now);
            Prefs.SetInt(ShownKey, 1);
            Prefs.Save();
        }

        if (IsStarterPackShown() && !IsStarterPackExpired() && !PackData.IsStarterPackPurchased() && GetRemainingSeconds() <= 0)
        {
            DeleteStarterPackTime();
            ExpireStarterPack();
        }
    }

    protected override void OnFirstFrame()
    {
        if (sharedInstance == this && LevelManager.THIS.gameStatus == GameState.Map) CheckForStarterPackButton();
    }
}
