using System.Globalization;

namespace Plumora.Driver;

// Starting in the middle of a treasure hunt, and reading how it stands.
public sealed partial class Player
{
    private const string HuntStartedKey = "CH@r_)bu(uw_+<Kbj";
    private const string HuntHoursKey = "HrsDCSTPT^#@@@%^&2$$%";
    private const string HuntLevelKey = "clpr$#_+^&^)@ f^*";
    private const string HuntMapCounterKey = "thmcp+)!%&*()_";
    private const string HuntStarsKey = "stcp^ #@$#*%^*({))";

    public MiniChallengesController Hunt => Read(MiniChallengesController.SharedController);

    /// <summary>
    /// On the map at <paramref name="mapLevel"/>, in a hunt of 48 hours that started <paramref name="hoursAgo"/> before, standing on
    /// <paramref name="huntLevel"/> of the hunt map <paramref name="map"/> (0 or 1) with two stars on each level before it, and
    /// whatever else <paramref name="setUp"/> stores before the game starts.
    /// </summary>
    public static Player InHunt(int huntLevel = 1, int map = 0, int mapLevel = 9, double hoursAgo = 0, PlayerOptions? options = null,
        Action? setUp = null) =>
        AtLevel(mapLevel, () =>
    {
        Prefs.SetString(TreasureHuntChallenge.StartMomentKey,
            CustomDateTime.Now.AddHours(-hoursAgo).ToString(ChallengeTimeController.MomentFormat, CultureInfo.InvariantCulture));
        Prefs.SetInt(HuntHoursKey, 48);
        Prefs.SetInt(HuntStartedKey, 1);
        Prefs.SetInt(HuntLevelKey, huntLevel);
        Prefs.SetInt(HuntMapCounterKey, map);
        for (var level = 1; level < huntLevel; level++) Prefs.SetInt(HuntStarsKey + level, 2);
        setUp?.Invoke();
        Prefs.Save();
    }, options);

    /// <summary>Opens the hunt map from the map's hunt button and waits until it is shown.</summary>
    public Player OpenHuntMap() => Tap("LeftSide/TreasureHunt").WaitFor("ChallengeMap").Wait(3.5);

    /// <summary>Plays the hunt level whose popup is open, and waits for the hunt map to take over again.</summary>
    public Player WinHuntLevel(int stars = 2) =>
        WaitFor("MenuPlay").Wait(1).PressPlay().WaitForLevel().Win(stars).WaitFor("MenuComplete").Wait(1).Tap("MenuComplete/Next")
            .WaitUntil(() => Hunt.status == MiniChallengeStatus.MAP).Wait(4);
}
