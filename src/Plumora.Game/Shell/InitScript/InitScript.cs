namespace Plumora.Game.Shell;

/// <summary>The player's state in the play scene: gems, lives, boosters and switches, and the way into a level.</summary>
public sealed partial class InitScript : Component
{
    private const string LaunchedKey = "Lauched";
    private const string SoundKey = "Sound";
    private const string MusicKey = "Music";
    private const string DateOfExitKey = "DateOfExit";
    private const float GemsUploadDelay = 0.5f;

    private sealed class Statics
    {
        public int Gems;
        public int Lifes;

        // What the player held before the life that the level in play took; nothing while it took none.
        public int LivesBeforeLevel;
        public int OpenLevel = -1;
        public int WaitedPurchaseGems;
        public bool IsFBLoginFromGame;
        public bool AreAwardingAnimationsPlaying;

        // The start-up screens come before the first launch has stored the switches, and should not be silent.
        public bool Sound = Prefs.GetFloat(SoundKey, 1) > 0;
        public bool Music = Prefs.GetFloat(MusicKey, 1) > 0;
    }

    public LoadingPanel? loadingPanel;
    public Node? moreToExploreMapBtn;

    /// <summary>The parent of the map's level nodes.</summary>
    public Node LevelsTransform = null!;

    /// <summary>The canvas of the map's tutorials.</summary>
    public Node CanvasPell = null!;

    /// <summary>The player's picture on the map marker, and the marker's frame behind it.</summary>
    public SpriteRenderer? profilePicRenderer;
    public Node? playerIndicatorBG;
    public Sprite? dummyPlaySprite;

    public static InitScript Instance => Shared<InitScript>.Required;

    /// <summary>Whether sound effects are on.</summary>
    public static ref bool sound => ref App.State<Statics>().Sound;

    public static ref bool music => ref App.State<Statics>().Music;

    public static ref bool IsFBLoginFromGame => ref App.State<Statics>().IsFBLoginFromGame;

    public static bool IsSoundActive() => Prefs.GetFloat(SoundKey) > 0;

    public static bool IsMusicActive() => Prefs.GetFloat(MusicKey) > 0;

    public void SetSoundAndMusic() => (sound, music) = (IsSoundActive(), IsMusicActive());

    /// <summary>Applies the volumes of the settings to whatever is switched on.</summary>
    public void SetGameVolume()
    {
        var volumes = DefaultData.SharedData().gameVolumeController;
        if (music) MusicBase.Instance.SetVolume(volumes.gameMusicVolume);
        if (!sound) return;
        SoundBase.Instance.SetVolume(volumes.effectsVolume);
        SoundController.SharedController().SetVolume(volumes.effectsVolume);
    }

    public void SaveLevelStarsCount(int level, int stars)
    {
        DatabaseManager.SetLevelStars(level, stars);
        LevelsMap.UpdateMaximumUnlockedLevel();
    }

    protected override void OnCreated()
    {
        Shared<InitScript>.Replace(this);
        EventLogger.InitializeGameAnalytics();
        EventLogger.LogDesignEvent("Starting game");
        LoadPlayer();
        Features.PlayerLoaded();
        SoundBase.Instance.SetVolume(Prefs.GetFloat(SoundKey));
        DefaultData.SharedData().Initialize();
        RemoteConfigManager.Initialize((_, _) => { });
        IsFBLoginFromGame = false;
    }

    protected override void OnEnabled() => LevelsMap.LevelSelected += OnLevelClicked;

    protected override void OnFirstFrame()
    {
        if (!ServerController.IsInternetAvailable()) SetDummySpritePlayerIcon();
        DisableCanvasPell();
        moreToExploreMapBtn?.Active = true;

        // The last run may have ended with a chest on the screen.
        MapCompletionAwardsController.AddAwardsIntoInventory();
        // And with a gift code that the cloud had given it but that was not paid yet.
        ServerController.SharedController().SettleGiftCodeClaims();
        After(GemsUploadDelay, UploadGemsData);
        CallFBInit();
    }

    protected override void OnUpdate()
    {
        // Testers' shortcuts: never for players, and never while a letter is being typed.
        if (!DefaultData.SharedData().IsTestingMode() || Shared<TextEntry>.Current is not null) return;
        var level = LevelManager.THIS.currentLevel;
        if (Input.KeyDown(Key.S)) ServerController.SharedController().ShareLevelCompleteStory(level);
        if (Input.KeyDown(Key.B)) ServerController.SharedController().ShareFriendBeatenStory(level, "ABC Friend");
    }

    protected override void OnPause(bool paused)
    {
        if (paused)
        {
            StoreOnLeaving();
            return;
        }

        CheckForDeepLinking();
        if (App.Service<ISocialAnalytics>().IsInitialized) EventLogger.LogActivateAppEvent();
    }

    protected override void OnQuit() => StoreOnLeaving();

    protected override void OnDisabled()
    {
        LevelsMap.LevelSelected -= OnLevelClicked;
        StoreExit();
    }

    private static void Store(string key, int value)
    {
        Prefs.SetInt(key, value);
        Prefs.Save();
    }

    private static void StoreOnLeaving()
    {
        // The lives held, not the five that unlimited lives show.
        Prefs.SetInt(LivesKey, App.State<Statics>().Lifes);
        StoreExit();
    }

    private static void StoreExit()
    {
        Prefs.SetDate(DateOfExitKey, CustomDateTime.Now);
        Prefs.Save();
    }

    private void LoadPlayer()
    {
        if (Prefs.GetInt(LaunchedKey) == 0)
        {
            Prefs.SetInt(LivesKey, CapOfLife);
            Prefs.SetInt(GemsKey, FirstGems);
            Prefs.SetFloat(MusicKey, 1);
            Prefs.SetFloat(SoundKey, 1);
            Store(LaunchedKey, 1);
        }

        Gems = Prefs.GetInt(GemsKey);
        lifes = Prefs.GetInt(LivesKey);
        SetSoundAndMusic();
    }
}
