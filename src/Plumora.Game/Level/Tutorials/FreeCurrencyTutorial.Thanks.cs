using System.Globalization;

namespace Plumora.Game.Level;

/// <summary>The thank-you note that a purchase owes, which a kill does not lose, and the way on once the last word is closed.</summary>
public sealed partial class FreeCurrencyTutorial
{
    /// <summary>
    /// Set in the write that pays the gift or a purchase, and cleared once the free gem spin that thanks for it turns (from then
    /// on the spin itself is owed) or the flow ends: a kill in between brings the thank-you note back at the next start.
    /// </summary>
    private const string ThanksOwedKey = "welcome-gift.thanks-owed";

    /// <summary>The game clock's day on which the player last pressed the last word's OK, written the same in every language.</summary>
    private const string LastWordDayKey = "welcome-gift.last-word-day";

    /// <summary>
    /// The last word teaches what gems are for: answered once on a day, later purchases that day end at their gem spin, so that
    /// the player is not held from the map by a lesson already read.
    /// </summary>
    private static bool IsLastWordAnsweredToday => Prefs.GetString(LastWordDayKey) == Today();

    private static void RememberLastWordAnswered()
    {
        Prefs.SetString(LastWordDayKey, Today());
        Prefs.Save();
    }

    private static string Today() => CustomDateTime.Now.Date.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    /// <summary>Owes the thank-you note and its gem spin, stored with the payment that it thanks for.</summary>
    public static void OweThanks()
    {
        Prefs.SetInt(ThanksOwedKey, 1);
        Prefs.Save();
    }

    /// <summary>The gem spin has started, which owes its own gems.</summary>
    public static void ForgetThanks() => Prefs.Delete(ThanksOwedKey);

    /// <summary>A thank-you that a kill cut short starts again from its note.</summary>
    public static void ThankAgainIfOwed()
    {
        if (!Prefs.Has(ThanksOwedKey) || !IsAvailable || Shared<InitScript>.Current is null) return;
        // The start-up popups come first: the note, its gem wheel and the last word would otherwise open on top of one of them.
        if (Scene.Find<QueuedPopupManager>() is { } queue) queue.AfterSeries(Thank);
        else Thank();

        static void Thank()
        {
            if (!Prefs.Has(ThanksOwedKey) || Shared<InitScript>.Current is not { } game) return;
            isNormalInApp = true;
            game.ShowFreeCurrencyTutorial();
        }
    }

    private void VisitStoreOkBtnCallback()
    {
        gemsSpinPopUp.OrNull()?.Destroy();
        gemsSpinPopUp = null;
        parts.VisitStorePopUp.Active = false;
        IsFreeCurrencyTutorialActive = false;

        // The store that the gift opened stays up after it, and holds the map until it is closed.
        if (!IsStoreUp) LeaderboardData.IsBackTouchDisable = false;
        if (Prefs.Has(ThanksOwedKey))
        {
            ForgetThanks();
            Prefs.Save();
        }

        SettleUnderTheStore();
        InitScript.Instance.HideFreeCurrencyTutorial();
        var pressed = OnVisitStoreOKPressed;
        OnVisitStoreOKPressed = null;
        GoOnAfterTheStore(pressed);
    }

    private static bool IsStoreUp => Features.GemStore?.IsUp == true;

    /// <summary>
    /// A purchase is thanked for over the store that it was made in, which stays open beneath and is where the thanks lead back
    /// to. A store lifted over another popup, a booster shop or a hunt's, is lifted over in turn while the thanks run.
    /// </summary>
    private void RiseOverTheStore(Node node)
    {
        if (Features.GemStore?.Canvas is not { } store || node.Get<Canvas>() is not null) return;
        var canvas = node.Add(new Canvas(store.SortingOrder + 1));
        if (node == Node) overTheStore = canvas;
    }

    private void SettleUnderTheStore()
    {
        overTheStore.OrNull()?.Destroy();
        overTheStore = null;
    }

    /// <summary>
    /// The way on (the level that the map was walking to) opens once the player has closed the store, and the sale that the store
    /// may offer as it closes, not on top of them. A purchase in the store thanks for itself with this tutorial again, which then
    /// takes the way on along to its own end.
    /// </summary>
    private void GoOnAfterTheStore(Action? wayOn)
    {
        if (wayOn is null) return;
        if (Node.Active)
            OnVisitStoreOKPressed ??= wayOn;
        else if (IsStoreUp || PopupManager.IsAnyPopupVisible())
            InitScript.Instance.After(StoreLookEvery, () => GoOnAfterTheStore(wayOn));
        else
            Guard.Run(wayOn);
    }
}
