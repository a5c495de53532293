namespace Plumora.Game.Map;

/// <summary>
/// Keeps the versions of the heroine's pictures that the settings may one day replace, for the tutorial and for a lost level.
/// The pictures that ship are the ones shown; nothing is fetched yet.
/// </summary>
public sealed class TutorialCharacterDownloader
{
    public const string localCharacterSavedVersionKey = "LOCAL_SAVED_TUTORIAL_CHARACTER_VERSION";
    public const string characterLvLFailedPrefs = "clfp#$%^&*(!@#)";

    public static TutorialCharacterDownloader SharedInstance() => App.State<TutorialCharacterDownloader>();

    public static int GetLocalSavedTutorialCharacterVersion() => Prefs.GetInt(localCharacterSavedVersionKey);

    public static int GetLocalSavedLvLFailedCharacter() => Prefs.GetInt(characterLvLFailedPrefs);

    public static void UpdateLocalSavedTutorialCharacterVersion(int version) => Prefs.SetInt(localCharacterSavedVersionKey, version);

    public static void UpdateLocalSavedLvlFailedCharacterVersion(int version) => Prefs.SetInt(characterLvLFailedPrefs, version);

    public static bool IsInternetAvailable() => Web.IsReachable;

    /// <summary>The settings are read; there is nothing to fetch.</summary>
    public void OnDefaultDataDownloadCompleted() { }
}
