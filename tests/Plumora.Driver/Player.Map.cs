namespace Plumora.Driver;

// Finding one's way on the level map.
public sealed partial class Player
{
    /// <summary>The level that the marker stands on; null while it is not placed.</summary>
    public int? MarkerLevel => Read(() => Shared<LevelsMap>.Current?.CharacterLevel?.Number);

    /// <summary>The world y in the middle of the view.</summary>
    public float MapHeightInView => Read(() => Camera.Main!.Node.Position.Y);

    /// <summary>Waits for the map and turns the wheel until a level's node is clear of the screen's edges, or the map ends.</summary>
    public Player ScrollToLevel(int level)
    {
        const float ComfortableReach = 4.5f;
        const float MostNotches = 6;
        const double SettleSeconds = 0.5;
        const double MapPatience = 30;

        // A popup that the player closes on the way, such as a request for a rating, is closed as a player would, and an
        // advert is sat through.
        FollowTutorialsUntil(() =>
        {
            if (AdvertIn(null) is { } advert)
                SitThrough(advert);
            return IsMapFree();
        }, MapPatience, "the map to take input");
        var target = MapLevelInfoPicker.Instance.GetPosition(level).Y;
        for (var last = float.NaN; Math.Abs(target - MapHeightInView) > ComfortableReach && MapHeightInView != last;)
        {
            last = MapHeightInView;
            Scroll(Math.Clamp((target - last) / 2, -MostNotches, MostNotches)).Wait(SettleSeconds);
        }

        return this;
    }

    /// <summary>Scrolls to a level's node and clicks it.</summary>
    public Player TapLevel(int level) => ScrollToLevel(level).Tap($"Levels/Level{level:00}");

    /// <summary>The map is on the screen, with nothing over it and nothing going on that holds the input.</summary>
    public bool IsMapFree() =>
        Sees("BackgroundsParent") && Shared<LevelsMap>.Required.Node.Require<LevelsUpdater>().HasPlacedMaps
        && !LeaderboardData.IsBackTouchDisable && !PopupManager.IsAnyPopupVisible()
        && (Input.GraphicAt(Screen.Size / 2) is not { } hit || hit.Node.IsWithin(Shared<LevelsMap>.Required.Node));
}
