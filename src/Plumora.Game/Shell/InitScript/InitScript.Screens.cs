namespace Plumora.Game.Shell;

// The map's tutorial canvas, and the small popups and pictures that many features share.
public sealed partial class InitScript
{
    private const string FreeCurrencyTutorialKey = "<>:kn$@crvh$%}_+)(*)";

    public bool isRatePopUpActive;
    private Node? rate;

    /// <summary>Lifts a popup above its neighbours on the canvas, unless it is already lifted.</summary>
    public static void AddCanvasAndRaycaster(Node popup, int sortingOrder)
    {
        if (popup.Get<Canvas>() is null) popup.Add(new Canvas(sortingOrder));
    }

    public bool IsFreeCurrencyTutorialShown() => !FreeCurrencyTutorial.IsAvailable || Prefs.GetInt(FreeCurrencyTutorialKey) == 1;

    public void SetFreeCurrencyTutorialPlayerPref() => Store(FreeCurrencyTutorialKey, 1);

    public void EnableCanvasPell() => CanvasPell.Active = true;

    /// <summary>
    /// Hides the tutorial canvas, but not while the welcome gift or a purchase's thank-you is on it: a lesson that ends, a wheel
    /// that closes or the map coming back would otherwise hide the note and free the map under it, and the next lesson to show
    /// the canvas would bring the note back over itself.
    /// </summary>
    public void DisableCanvasPell() => CanvasPell.Active = IsThanking;

    /// <summary>The welcome gift, or the thank-you that follows a purchase with its gem spin, is on the screen.</summary>
    public bool IsThanking => CanvasPell.Find(nameof(FreeCurrencyTutorial))?.Active == true;

    public void ShowFreeCurrencyTutorial()
    {
        // A purchase made from the prize wheel is thanked for once that wheel is closed: the thank-you leads to a gem wheel of
        // its own, which would otherwise turn on top of the first. A bought safe breaks open before it is thanked for.
        if (Features.HoldThanks())
        {
            After(WheelClosedCheckSeconds, ShowFreeCurrencyTutorial);
            return;
        }

        EnableCanvasPell();
        if (CanvasPell.Find(nameof(FreeCurrencyTutorial)) is not { } tutorial) return;

        // The thank-you after a purchase made over the popups of a side map's level lies over them, where its camera alone shows it.
        tutorial.Layer = null;
        Guard.Run(LevelPlay.Kind.PopupOpened, tutorial);
        tutorial.Active = true;
    }

    private const float WheelClosedCheckSeconds = 0.25f;

    public void HideFreeCurrencyTutorial()
    {
        CanvasPell.Find(nameof(FreeCurrencyTutorial))?.Active = false;
        DisableCanvasPell();
    }

    public void ShowRate()
    {
        rate = rate.OrNull() ?? Templates.Spawn(RatePopup.Template, PopupManager.SharedManager().canvasGlobalTransform);
        rate.FindDeep("Message")?.Require<Label>().Text = DefaultData.SharedData().GetRatePopUpText();
        rate.Active = true;
    }

    /// <summary>The game's store page, where the player rates it. The store says nothing of the rating, so nothing waits for it.</summary>
    public void ShowNewRate() => App.Service<IStorePage>().Show(GameIDs.StoreTitle, static () => { });

    /// <summary>Fills and wires the popup that says that the device is offline.</summary>
    public void AddListenerMethods(Node warningPopup)
    {
        Node? Part(string name) => FindDeepChildTransform.FindChildTransform(warningPopup, name);
        void Close() => PopupHideManager.HidePopupWithAnim(warningPopup, () =>
        {
            warningPopup.Active = false;
            PopupManager.SharedManager().RemoveNotConnectedPopup();
        });

        Part("Continue")?.Require<Button>().Clicked += Close;
        Part("Close")?.Require<Button>().Clicked += Close;
        Part("MessageText")?.Require<Label>().Text = LocalizationController.GetTranslation("WarningPopup_MessageText");
    }

    /// <summary>Asks for permission to notify unless it was given, then calls back.</summary>
    public void CheckToShowNotificationPopup(Action callback)
    {
        if (PushNotificationPopup.IsNotificationAccepted())
        {
            callback();
            return;
        }

        PopupManager.SharedManager().CreatePushNotificationPopup().Require<PushNotificationPopup>().Init(() =>
        {
            PushNotificationPopup.SetCanShowPopup(true);
            callback();
        });
    }

    /// <summary>Puts the heroine or the placeholder on the map marker of a player who has no picture.</summary>
    public void SetDummySpritePlayerIcon()
    {
        if (profilePicRenderer is null) return;
        var showHeroine = DefaultData.SharedData().ShowCharacterInMapMarker;
        // The pin's own art is the heroine: a player without a picture sees her through its window.
        profilePicRenderer.Sprite = showHeroine ? null : dummyPlaySprite;
        profilePicRenderer.Node.Scale = Vector2.One;
        playerIndicatorBG?.Active = true;
    }
}
