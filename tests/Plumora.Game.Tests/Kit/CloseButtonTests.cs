/*
 * Checks that a player facing stacked popups sees exactly one round close button, and that no
 * popup template is declared with two. Open builds each named stack by playing up to it, and
 * ShownCloses then picks the visible closes out of the live scene. Templates are judged by their
 * declared active flags instead, through IsDeclaredShown. Both ways recognise a close by its glyph
 * through Closes.
 */
using Plumora.Game.Tests.ContentChecks;

namespace Plumora.Game.Tests.Kit;

public sealed class CloseButtonTests
{
    /// <summary>
    /// A popup opened over another: the close of the one behind, the close of the one in front, and what takes the one in front
    /// away and leaves the one behind (the stars alert's close leaves the level's popup too).
    /// </summary>
    public static TheoryData<string, string, string, string> OverAnother => new()
    {
        { "boosters explained over a level", "MenuPlay/Close", "BoostInfo/CloseButton", "BoostInfo/CloseButton" },
        { "gem store over the lives shop", "LiveShop/CloseButton", "GemsStore/CloseBtn", "GemsStore/CloseBtn" },
        { "support page over the settings", "Settings/CloseButton", "WebViewController/CloseButton", "WebViewController/CloseButton" },
        { "sale over the events", "LiveEvents/CloseBtn", "SpecialOfferPopup/CloseButton", "SpecialOfferPopup/CloseButton" },
        { "tournament stars over a level", "MenuPlay/Close", "StarsAlert/Cross", "StarsAlert/GreenButton" },
    };

    [Theory]
    [MemberData(nameof(OverAnother))]
    public void A_popup_over_another_shows_the_only_close_and_the_one_behind_comes_back_when_it_goes(
        string stack, string behind, string front, string away)
    {
        using var player = Open(stack);
        // Comparing whole lists demands both that the front close is shown and that no other close
        // is.
        Assert.Equal([player.Find(front)!], ShownCloses(player));

        // The extra second gives the popup behind time to bring its close back before it is looked
        // for.
        player.Tap(away).WaitUntilGone(front).Wait(1);
        Assert.Equal([player.Find(behind)!], ShownCloses(player));
        player.Tap(behind).WaitUntilGone(behind);
    }

    [Fact]
    public void No_popup_is_built_with_two_closes_in_sight()
    {
        using var player = Player.AtLevel(3);
        // Closes also returns inactive buttons, so those that a template declares hidden are
        // filtered out before counting.
        var doubled = Templates.Names
            .Select(name => (name, closes: Closes(Templates.Create(name)).Where(IsDeclaredShown).ToList()))
            .Where(template => template.closes.Count > 1)
            .Select(template => $"{template.name}: {string.Join(", ", template.closes)}");

        ContentCheck.AssertNone(doubled);
    }

    /// <summary>
    /// The caller owns the returned player and disposes it. Each way ends with a wait, so that the
    /// popups have come to rest before closes are counted. The names must match those in
    /// OverAnother.
    /// </summary>
    private static Player Open(string stack)
    {
        switch (stack)
        {
            case "boosters explained over a level":
                // The preference is written in the setup callback, so it is there when the player
                // reaches the map.
                return Player.AtLevel(27, () => Prefs.SetInt(MenuBoosterUnlocker.GetKey(BoostType.Stripes), 1)).TapLevel(27)
                    .Tap("MenuPlay/BoostInfoButton").WaitFor("BoostInfo/GotIt").Wait(1);
            case "gem store over the lives shop":
                {
                    var player = Player.AtLevel(12);
                    // A life has to be missing, or the shop would have nothing to sell.
                    InitScript.Instance.SpendLife(3);
                    player.Tap(Scene.Find<TopUI>()!.livesPlusBtn).WaitFor("LiveShop/BuyLife").Wait(1);
                    // With no gems left, pressing the buy button leads to the gem store instead of
                    // buying a life.
                    InitScript.Instance.SpendGems(player.Gems);
                    return player.Tap("LiveShop/BuyLife").WaitFor("GemsStore/CloseBtn").Wait(1);
                }
            case "support page over the settings":
                {
                    // The web view is stalled before the support page opens, so the page stays in
                    // its loading state while its close is checked.
                    var player = Player.AtLevel(5);
                    ((LocalWebView)App.Service<IWebView>()).Stalled = true;
                    return player.Tap("SettingsButton").WaitFor("Settings/Support").Wait(0.5).Tap("Settings/Support")
                        .WaitFor("WebViewController/CloseButton").Wait(1);
                }
            case "sale over the events":
                {
                    var player = Player.AtLevel(5).ReplaceLevel(5, SampleLevels.Gems);
                    player.EnterLevel(5).Win().Tap("MenuComplete/Next").WaitFor("LiveEventsTutorial").Wait(1)
                        .Tap("LiveEventsTutorial/LiveEvents").WaitFor("LiveEvents/CloseBtn").Wait(1);
                    // The sale is reached through the last active row of the events list; hidden
                    // rows are passed over.
                    return player.Tap(player.Find("LiveEvents/ContentList")!.Children.Last(row => row.Active))
                        .WaitFor("SpecialOfferPopup/BuyButton").Wait(1);
                }
            case "tournament stars over a level":
                {
                    // Monday 11:00, an hour into the shipped Monday tournament, on a level won with one star.
                    const int Level = 14;
                    var options = PlayerOptions.Default with { StartTime = new DateTimeOffset(2030, 3, 3, 12, 0, 0, TimeSpan.Zero) };
                    var player = Player.AtLevel(Level + 2, options: options);
                    // The game starts on Sunday noon, and the time away is measured from the
                    // player's present clock. Whatever the start has used up is thereby taken off
                    // the 23 hours, and the player lands on Monday 11:00.
                    player.StayAway(new DateTimeOffset(2030, 3, 4, 11, 0, 0, TimeSpan.Zero) - player.Clock.GetUtcNow()).Wait(1);
                    DatabaseManager.SetLevelStars(Level, 1);
                    // The star was written straight to the database, so the map has to be told to
                    // read its levels again before the tap.
                    Shared<LevelsMap>.Current!.UpdateMapLevels();
                    return player.WaitUntil(player.IsMapFree).TapLevel(Level).WaitFor("StarsAlert/GreenButton").Wait(1.5);
                }
            default:
                throw new ArgumentException($"No way to \"{stack}\" is known.", nameof(stack));
        }
    }

    /// <summary>The round closes that a player sees now: on the screen and not faded out.</summary>
    private static List<Node> ShownCloses(Player player) =>
        [.. Closes(Scene.Root).Where(close => close.ActiveInHierarchy && Opacity(close) > 0.05f
            && new Rect(Vector2.Zero, Screen.Size).Contains(player.ScreenPointOf(close)))];

    private static IEnumerable<Node> Closes(Node under) =>
        under.FindAll<Button>(includeInactive: true).Select(button => button.Node)
            .Where(node => node.FindDeep("Glyph")?.Get<Image>()?.Sprite?.Name == "glyph_close");

    /// <summary>
    /// Fading a parent fades its children, so the alphas multiply up to the root: 0.5 under a
    /// parent at 0.08 gives 0.04, which ShownCloses counts as hidden.
    /// </summary>
    private static float Opacity(Node node)
    {
        var opacity = 1f;
        for (var above = node; above is not null; above = above.Parent)
            opacity *= above.Alpha;
        return opacity;
    }

    /// <summary>
    /// One inactive ancestor hides the node, so the flags are followed up to the template's root.
    /// </summary>
    private static bool IsDeclaredShown(Node node)
    {
        for (var above = node; above is not null; above = above.Parent)
        {
            if (!above.Active)
                return false;
        }

        return true;
    }
}
