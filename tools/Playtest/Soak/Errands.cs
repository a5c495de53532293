namespace Plumora.Playtest;

/// <summary>
/// Goes from the map to one feature on purpose: the store and its products, the lives shop, the free gems of an advert or a
/// survey, the sign-in of the settings, and the buttons at the map's sides (offers, the tournament, the chest, the safe, the
/// wheel, gift boxes, hunts and rushes), where it buys, claims or declines. After a service has ended in an error the feature is
/// tried again: a feature that stops answering after an error, whose button no longer opens its popup or whose popup no longer
/// closes, fails the run.
/// </summary>
internal sealed class Errands(Player player, Random chance, Action<string> note)
{
    private const double OpeningPatience = 10;
    private const double ClosingPatience = 40;
    private const int MostDeedsInside = 4;

    private static readonly string[] Closers = ["Close", "GoBackBtn", "CloseBtn", "CloseButton", "Cancel", "NoThanks", "No", "Later", "Ok", "OkButton"];

    /// <summary>A popup with no way to close it has one way on, such as the thanks after a purchase.</summary>
    private static readonly string[] WaysOn = ["GreenButton", "Claim", "Continue", "Collect", "OkayButton", "GotIt", "Accept", "MainButton"];

    private static readonly string[] SideBars = ["LeftSide", "RightSide"];

    /// <summary>The features to try again, each with the error that it met.</summary>
    private readonly Dictionary<Feature, string> retries = [];

    private int closingTries;

    public enum Feature
    {
        Store,
        Lives,
        Adverts,
        Surveys,
        SignIn,
        SideButton,
    }

    /// <summary>A service of <paramref name="feature"/> has been set to end in an error; the feature is tried again later.</summary>
    public void AfterError(Feature feature, string error) => retries[feature] = error;

    /// <summary>Runs one errand if the map is free to start from, and returns whether it did.</summary>
    public bool Run()
    {
        if (!PlumoraGame.HasStartedUp || player.Level.gameStatus != GameState.Map || !player.IsMapFree())
            return false;

        var retry = retries.Count > 0 && chance.Happens(0.7) ? chance.Pick(retries.Keys.ToList()) : (Feature?)null;
        var feature = retry ?? chance.Pick(Enum.GetValues<Feature>());
        string? error = null;
        if (retry is { } again && retries.Remove(again, out var met))
            error = met;
        note($"errand: {feature}{(error is null ? "" : $", again after {error}")}");
        Open(feature, error);
        return true;
    }

    private void Open(Feature feature, string? error)
    {
        var (button, popup) = feature switch
        {
            Feature.Store or Feature.Adverts or Feature.Surveys => ("GemsPlus", "GemsStore"),
            Feature.Lives => ("LivesPlus", "LiveShop"),
            Feature.SignIn => ("SettingsButton", "Settings"),
            _ => (SideButton(), null),
        };
        if (button is null || player.ReachableButtons().Find(node => $"{node}".EndsWith(button, StringComparison.Ordinal)) is not { } found)
            return;

        player.TapAt(player.ScreenPointOf(found));
        // An alert that the store cannot be reached is an answer too.
        var opened = player.TryWaitUntil(() => (popup is not null && player.Sees(popup)) || IsHeld() || !IsOnMap(), OpeningPatience);
        if (!opened && error is not null && (feature != Feature.SignIn || App.Service<Connectivity>().IsReachable))
            throw new PlayException($"After {error}, {found} no longer opens {popup ?? "anything"}.");
        if (!opened)
            return;

        Inside(feature);
        Close(feature, error);
    }

    private void Inside(Feature feature)
    {
        if (feature is Feature.Store or Feature.SideButton)
            DecidePurchases(feature);
        switch (feature)
        {
            case Feature.Store:
                TapOneOf(node => node.Name == "BuyButton" && $"{node}".Contains("GemsStore", StringComparison.Ordinal));
                break;
            case Feature.Adverts or Feature.Surveys:
                TapOneOf(node => node.Name == "FreeGemsVideo");
                break;
            case Feature.SignIn:
                TapOneOf(node => node.Name == "Facebook" && $"{node}".Contains("Settings", StringComparison.Ordinal));
                break;
        }

        // Whatever came up is answered as a player would: buy or decline, claim, connect or not.
        for (var deed = chance.Next(MostDeedsInside); deed > 0 && IsOnMap() && PopupManager.IsAnyPopupVisible(); deed--)
        {
            player.Wait(chance.Next(1, 4));
            if (!Answer())
                TapOneOf(_ => true);
        }
    }

    /// <summary>Each product is bought, declined on the sheet or refused by the store, for every reason that it gives.</summary>
    private void DecidePurchases(Feature feature)
    {
        var store = App.Service<LocalStoreBilling>();
        store.Outcome = chance.Pick([ServiceOutcome.Succeeded, ServiceOutcome.Succeeded, ServiceOutcome.Failed, ServiceOutcome.Cancelled]);
        store.PurchaseFailure = chance.Pick(Enum.GetValues<StorePurchaseFailure>());
        store.AsksThePlayer = chance.Happens(0.8);
        note($"errand's purchases end {store.Outcome} ({store.PurchaseFailure}), sheet {store.AsksThePlayer}");
        if (store.Outcome != ServiceOutcome.Succeeded)
            AfterError(feature, $"purchases ending {store.Outcome} ({store.PurchaseFailure})");
    }

    /// <summary>Closes what is up, as a player would; a feature whose popups do not go within the patience has stopped answering.</summary>
    private void Close(Feature feature, string? error)
    {
        for (var deadline = player.Frames + (ClosingPatience * Time.FramesPerSecond); IsOnMap() && IsHeld(); player.Wait(1))
        {
            if (player.Frames > deadline)
            {
                throw new PlayException($"{(error is null ? "" : $"After {error}, ")}the {feature} no longer closes: "
                    + $"{player.DescribeScreen()}; touch locked {LeaderboardData.IsBackTouchDisable}.");
            }

            if (Answer())
                continue;
            // A closing button first, then a way on, the back key, and at last whatever button there is.
            var buttons = player.ReachableButtons();
            var tries = ++closingTries % 3;
            if ((buttons.Find(node => Closers.Contains(node.Name)) ?? buttons.Find(node => WaysOn.Contains(node.Name))
                ?? (tries == 0 && buttons.Count > 0 ? chance.Pick(buttons) : null)) is { } close)
                player.TapAt(player.ScreenPointOf(close));
            else
                player.Press(Key.Escape);
        }
    }

    /// <summary>The store's sheet, an advert and a survey answer themselves through their own buttons.</summary>
    private bool Answer()
    {
        if (player.Sees("PurchaseSheet"))
        {
            player.Tap(chance.Happens(0.6) ? "PurchaseSheet/Buy" : "PurchaseSheet/Cancel");
            return true;
        }

        // An advert is watched to its end or skipped, which must pay nothing.
        if (player.Sees("SampleAdvert"))
        {
            if (chance.Happens(0.3) && player.Find("SampleAdvert/Skip") is { } skip && player.CanTap(skip))
                player.TapAt(player.ScreenPointOf(skip));
            else
                player.SitThroughAdvert();
            return true;
        }

        if (player.ReachableButtons().Find(node => $"{node}".Contains("PretendSurvey", StringComparison.Ordinal)) is { } answer)
        {
            player.TapAt(player.ScreenPointOf(answer));
            return true;
        }

        return false;
    }

    private void TapOneOf(Predicate<Node> wanted)
    {
        var buttons = player.ReachableButtons().FindAll(wanted);
        if (buttons.Count > 0)
        {
            var button = chance.Pick(buttons);
            note($"errand taps {button}");
            player.TapAt(player.ScreenPointOf(button));
        }
    }

    private string? SideButton()
    {
        var buttons = player.ReachableButtons().FindAll(node => SideBars.Any(bar => $"{node}".Contains(bar + "/", StringComparison.Ordinal)));
        return buttons.Count == 0 ? null : $"{chance.Pick(buttons)}";
    }

    private static bool IsOnMap() => PlumoraGame.HasStartedUp && LevelManager.THIS.gameStatus == GameState.Map;

    private static bool IsHeld() => PopupManager.IsAnyPopupVisible() || LeaderboardData.IsBackTouchDisable;
}
