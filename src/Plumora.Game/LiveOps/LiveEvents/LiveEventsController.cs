using System.Globalization;

namespace Plumora.Game.LiveOps;

/// <summary>
/// The list of the events running now, behind the map's events button. A level rush row counts the rush down; a tap on
/// another row tells more. When the player first reaches level 6, a tutorial points at the button.
/// </summary>
public sealed class LiveEventsController : Component
{
    public const string ListName = "LiveEvents";
    private const string liveEventTutrialShownPref = "letsp%^!!_+)!";
    private const string SpecialSaleName = "BONUS SPECIAL";
    private const string FacebookRequirement = "FB Sign In Bonus";
    private const string LevelUpKey = "LiveEvent_LevelUpName";
    private const string MiniLevelUpKey = "LiveEvent_MiniName";
    private const string HuntKey = "LiveEvent_HuntName";
    private const string TournamentKey = "LiveEvent_TournamentName";
    private const float InfoGrowSeconds = 0.25f;
    private const float SaleInset = 5;

    private Node? liveEventsPopup;
    private Node? liveEventsTutGObj;
    private Node? sideBar;
    private bool isTutorialShown;
    private LiveEvent? selectedLiveEvent;

    /// <summary>The translated text of the information popup.</summary>
    public string? LiveEventInfo { get; private set; }

    public static LiveEventsController SharedController() => Shared<LiveEventsController>.Current ?? App.State<LiveEventsController>();

    private static Node? Button => MapUIController.SharedController()?.GetLeftSideUIGameObject(LeftSideUIEnum.LiveEvents);

    private static PopupManager Popups => PopupManager.SharedManager();

    public bool IsLiveEventsTutorialShown() => Prefs.GetInt(liveEventTutrialShownPref) == 1;

    public void SetLiveEventTutoriaPrefs()
    {
        Prefs.SetInt(liveEventTutrialShownPref, 1);
        Prefs.Save();
    }

    public static void SetBackgroundTouch(bool isBlocked) => LeaderboardData.IsBackTouchDisable = isBlocked;

    /// <summary>The button shows while there is something to list.</summary>
    internal void OnSettingsReady() => Button?.Active = DefaultData.SharedData().GetAllLiveEventsData().Count > 0;

    public void OnClickEventImage()
    {
        SoundController.SharedController().PlaySwishSound();
        EventLogger.LogLiveEventsTutorialShow(true);
        if (liveEventsTutGObj.Exists() && liveEventsTutGObj.Active && !IsLiveEventsTutorialShown()) HideLiveEventTutorial();

        // A player who opens the list by their own tap has found what the lesson would point at.
        else if (!IsLiveEventsTutorialShown()) SetLiveEventTutoriaPrefs();
        LoadEvents();
    }

    /// <summary>Builds the list from the settings, in their order, and opens it.</summary>
    public void LoadEvents()
    {
        var records = DefaultData.SharedData().GetAllLiveEventsData();
        records.Sort((a, b) => a.OrderToShow.CompareTo(b.OrderToShow));
        if (records.Count == 0)
        {
            // The tutorial locked the map for the list; with nothing to list, the way goes on from here.
            SetBackgroundTouch(false);
            OpenNextLevelAfterTutorial();
            return;
        }

        liveEventsPopup = Popups.CreateLiveEventsPopup();
        var list = liveEventsPopup.FindDeep("ContentList")!;
        foreach (var record in records) list.Add(Row(record));

        // The list is as tall as its rows, up to the most that the screen holds.
        var scroll = liveEventsPopup.FindDeep("Scroll")!;
        var rows = list.Children.Count(row => row.Active);
        scroll.Sized(scroll.Width, Math.Min(LiveEventsPopups.ListHeight, rows * LiveEvent.RowHeight + (rows - 1) * Gap.Small));
        liveEventsPopup.Active = true;
        SetBackgroundTouch(true);
    }

    public void OnClickCrossImage()
    {
        if (!liveEventsPopup.Exists()) return;
        var popup = liveEventsPopup;
        liveEventsPopup = null;
        PopupHideManager.HidePopupWithAnim(popup, () =>
        {
            Popups.RemoveLiveEventsPopup();
            SetBackgroundTouch(false);
            OpenNextLevelAfterTutorial();
        });
    }

    /// <summary>A row of no special kind: its description, in a small popup.</summary>
    public void OnButtonClick(string name, LiveEvent row)
    {
        var record = DefaultData.SharedData().GetAllLiveEventsData().Find(data => Translate(data.EventName) == name);
        LiveEventInfo = Translate(record?.EventInfo);
        var popup = Popups.CreateLiveEventsInfoPopup();
        popup.Active = true;
        var panel = popup.Find("Panel") ?? popup;
        panel.Scale = Vector2.Zero;
        panel.ScaleTo(1, InfoGrowSeconds).Eased(Ease.Linear);
        selectedLiveEvent = row;
    }

    /// <summary>The special-bonus row opens the store's gem sale, which waits on the loading panel while the store starts.</summary>
    public void OnSpecialOfferPressed(string name, LiveEvent row)
    {
        selectedLiveEvent = row;
        var offer = Templates.Create(SpecialOfferPopup.Template);
        offer.Require<SpecialOfferPopup>().loadingPanel = InitScript.Instance.loadingPanel.OrNull();
        Popups.canvasGlobalTransform.Add(offer);
        offer.Stretch(new Insets(-SaleInset));
        offer.Active = true;
        SoundController.SharedController().PlaySwishSound();
    }

    /// <summary>The sign-in row starts the sign-in; once it has succeeded, the row goes.</summary>
    public void OnFacebookLoginPressed(string name, LiveEvent row)
    {
        selectedLiveEvent = row;
        if (!ServerController.SharedController().IsLoggedIn()) InitScript.Instance.CallFBLogin();
    }

    public void DisableSelectedEventObjectFromList()
    {
        if (selectedLiveEvent.Exists()) selectedLiveEvent.Node.Active = false;
    }

    /// <summary>Points at the events button, lifted out of its column so that it shows above the tutorial's shade.</summary>
    public void ShowLiveEventTutorial()
    {
        if (liveEventsTutGObj.Exists() || Button is not { } button) return;
        button.Active = true;
        // On the canvas of the map's tutorials, which lies over the map's own buttons.
        var game = InitScript.Instance;
        game.EnableCanvasPell();
        liveEventsTutGObj = Templates.Spawn("Popups/LiveEventsTutorial", game.CanvasPell).Named("LiveEventsTutorial");
        liveEventsTutGObj.Require<LiveEventsTutorial>().AdjustArrow(button);

        // The button is lifted over the tutorial's shade, where the player can still press it.
        sideBar = button.Parent;
        button.SetParent(liveEventsTutGObj, keepWorldPlacement: true);
        sideBar?.Active = false;
        SetBackgroundTouch(true);
        isTutorialShown = true;
    }

    public void HideLiveEventTutorial()
    {
        if (!liveEventsTutGObj.Exists()) return;
        if ((Button ?? liveEventsTutGObj.FindDeep(nameof(LeftSideUIEnum.LiveEvents))) is { } button && sideBar.Exists())
        {
            // Back to the very spot it was lifted from: the column lays out again only when its buttons change, so a button
            // that kept the place it had over the shade would stay out of sight, off the column's side of the screen.
            button.SetParent(sideBar, keepWorldPlacement: true);
            button.SiblingIndex = 0;
            sideBar.Active = true;
        }

        liveEventsTutGObj.Destroy();
        liveEventsTutGObj = null;
        InitScript.Instance.DisableCanvasPell();
        SetLiveEventTutoriaPrefs();
    }

    public void PlayButtonClickSound() => SoundController.SharedController().PlayButtonClickSound();

    protected override void OnCreated() => Shared<LiveEventsController>.Replace(this);

    protected override void OnFirstFrame() => Button?.OnClick(OnClickEventImage);

    private static string? Translate(string? key) => LocalizationController.GetTranslation(key) ?? key;

    private void OpenNextLevelAfterTutorial()
    {
        if (!isTutorialShown) return;
        isTutorialShown = false;
        InitScript.Instance.StartLevel(LevelsMap.GetMaximumUnlockedLevel() + 1);
    }

    private Node Row(LiveEventsData record)
    {
        var (name, requirement) = (Translate(record.EventName) ?? "", Translate(record.EventRequirement) ?? "");
        var node = Templates.Create(LiveEvent.Template);
        var row = node.Require<LiveEvent>();
        row.SettingsName = record.EventName;
        Action<string, LiveEvent> tap = OnButtonClick;
        var isShown = true;

        var message = Translate(record.EventMessage);

        // The special rows are known by their names, which every language keeps as they are; the sale's also by the key of the
        // sale's own title. Its row opens that sale and goes by the name that the sale's popup shows today, so it is known again.
        if (record.EventName == SpecialOfferPopup.TitleKey || name.Contains(SpecialSaleName, StringComparison.Ordinal))
        {
            // The sale's words follow the offer that a tap opens now: a purchase moves the sale on to its next pack while the
            // list stays open.
            var template = message;
            Func<LiveEvent.Sale?> words = () => SaleWords(template);
            row.FollowSale(words);
            tap = OnSpecialOfferPressed;
            (name, message, isShown) = words() is { } sale ? (sale.Name, sale.Message, true) : (SpecialOfferPopup.Title(), "", false);
        }
        else if (requirement == FacebookRequirement)
        {
            isShown = ServerController.IsAvailable && !ServerController.SharedController().IsLoggedIn();
            tap = OnFacebookLoginPressed;
        }
        else if (Features.EventRowOf(record.EventName) is { } own && !own.Runs())
        {
            isShown = false;
        }

        row.Init(Sprite.TryLoad($"Events/{record.EventImageName}"), Translate(record.EventUnlockLevel), Translate(record.EventDay), name,
            message, "-", requirement, tap);
        if (StateOf(record.EventName) is { } state)
        {
            row.Follow(state);
            isShown = state() is not null;
        }

        node.Active = isShown;
        return node;
    }

    /// <summary>The sale row's name and message for the offer on sale now; none without an offer that keeps the row's word.</summary>
    private static LiveEvent.Sale? SaleWords(string? template)
    {
        // Without the store's sale there is no offer behind the row, and an ended sale has nothing left to count.
        if (SpecialOfferWaterfall.GetSpecialOfferToShow() is not { } offer || !KeepsItsWord(offer)
            || SpecialOfferWaterfall.sharedInstance is not { } sale || sale.HasLevelRushFinished())
            return null;
        var message = template?.Replace("{saleGems}", $"{offer.saleGems}").Replace("{normalGems}", $"{offer.normalGems}") ?? "";
        return new(SpecialOfferPopup.Title(), message);
    }

    /// <summary>
    /// The row promises twice the gems of a plain pack for that pack's price: it is listed only while the offer behind it gives
    /// that, by the store's own prices once it has quoted them.
    /// </summary>
    private static bool KeepsItsWord(SpecialOfferData offer)
    {
        var plain = Shared<GemsStoreController>.Current?.gemsPackOffersList.Find(pack => pack.GemsCount == offer.normalGems);
        if (plain is null || offer.saleGems < 2 * offer.normalGems || offer.inAppIndex < 0 || offer.inAppIndex >= GameIDs.IN_APP_IDs.Count)
            return false;
        var salePrice = VessaInAppsIntegration.GetLocalizedPrice(GameIDs.IN_APP_IDs[offer.inAppIndex]);
        var plainPrice = VessaInAppsIntegration.GetLocalizedPrice(GameIDs.IN_APP_IDs[plain.inAppIdIndex]);
        return salePrice.Length == 0 || plainPrice.Length == 0 || salePrice == plainPrice;
    }

    /// <summary>
    /// How the row of a weekly or running event learns its state: its time left while it runs, else when it opens. The rows are
    /// known by their names' keys, which stay the same in every language. Other rows keep the words of the settings.
    /// </summary>
    private static Func<LiveEvent.State?>? StateOf(string? nameKey) => nameKey switch
    {
        LevelUpKey => () => Weekly(InitScript.Instance.placeGiftBoxes.OrNull()),
        MiniLevelUpKey => () => Weekly(MiniLevelUpChallenge.SharedController()),
        HuntKey => Hunt,
        TournamentKey => Tournament,
        _ => null,
    };

    private static LiveEvent.State Running(int secondsLeft) => new(Localization.Get("LiveEvent_EndsIn") ?? "", TimeLeft.Clock(secondsLeft), true);

    /// <summary>The gift boxes' challenges: their time left, the level that lets the player in, or when the next week's opens.</summary>
    private static LiveEvent.State? Weekly(GiftBoxChallenge? challenge)
    {
        if (challenge is null || !challenge.isLevelUpChallengeEnable) return null;
        if (challenge.SecondsLeft() is > 0 and var left) return Running(left);
        if (!challenge.IsEligible)
        {
            var level = (challenge.HassClearedXXLevels + 1).ToString(CultureInfo.InvariantCulture);
            return new(Localization.Get("LiveEvent_LevelUpNeeds") ?? "", Localization.Get("LiveEvent_LevelUpUnlock")?.Replace("{level}", level) ?? "",
                false);
        }

        return challenge.NextOpening() is { } opening
            ? new(Localization.Get("LiveEvent_OpensIn") ?? "", TimeLeft.Clock(WeeklyStart.SecondsBetween(CustomDateTime.Now, opening)), false)
            : null;
    }

    /// <summary>The hunt is listed while it runs; it starts when the keys fill its chest, not on a day.</summary>
    private static LiveEvent.State? Hunt()
    {
        var hunt = MiniChallengesController.SharedController();
        var left = hunt.HasChallengeStarted ? hunt.GetChallengesObject()?.SecondsLeft() ?? 0 : 0;
        return left > 0 ? Running(left) : null;
    }

    /// <summary>A star tournament is listed while one runs for the player.</summary>
    private static LiveEvent.State? Tournament()
    {
        var running = StarTournamentController.instance.Tournaments.FirstOrDefault(tournament => tournament.IsStarTournamentStarted());
        return running?.GetRemainingSecondsToEndTournament() is > 0 and var left ? Running(left) : null;
    }
}
