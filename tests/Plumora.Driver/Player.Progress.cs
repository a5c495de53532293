namespace Plumora.Driver;

// Starting in the middle of the game, and reading how the player stands.
public sealed partial class Player
{
    private const string PlayScene = "Game";
    private const string AccountAnswerKey = "fppp><:!@#$%^&*()_+";
    private const string LeaderboardAnswerKey = "LeaderBoardPopupPermissionPrefs";

    public int Lives => Read(() => InitScript.lifes);

    public int Gems => Read(() => InitScript.Gems);

    /// <summary>
    /// A returning player on the map, with three stars on every level before <paramref name="level"/>. It skips the start-up
    /// screens and the start-up popups. <paramref name="setUp"/> runs once the settings are read, before the play scene is built.
    /// </summary>
    public static Player AtLevel(int level, Action? setUp = null, PlayerOptions? options = null)
    {
        var player = OnEmptyStage(options);
        MarkFirstStartDone();
        PushNotificationPopup.AcceptNotification();
        TakeTodaysDailyBonus();
        AnswerAccountQuestions();

        DatabaseManager.Initialize();
        DatabaseManager.BeginTransaction();
        for (var won = 1; won < level; won++)
            DatabaseManager.SetLevelStars(won, 3);
        DatabaseManager.EndTransaction();

        foreach (var returning in FeatureParts.Of<ReturningPlayer>(typeof(Player)))
            returning.SetUp(level);

        DefaultData.SharedData().Initialize();
        player.WaitUntil(DefaultData.SharedData().IsDownloadCallbackCalled);
        DefaultData.SharedData().queuedPopupsCount = null;
        SetOffersAside();
        setUp?.Invoke();
        Scene.Load(PlayScene);
        return player.WaitForPlayScene();
    }

    /// <summary>
    /// What a feature keeps for a returning player put at a level, a part beside that feature: it runs with the level, once the
    /// stars are stored and before the settings are read.
    /// </summary>
    private sealed record ReturningPlayer(Action<int> SetUp);

    /// <summary>As a player who has collected today's daily bonus: the next one is due a day from now.</summary>
    public static void TakeTodaysDailyBonus()
    {
        DailyBonusController.ActivateDailyBonus();
        DailyBonusController.IsFirstTimeSpecialAward();
        StoredMoment.Write(DailyBonusController.nextDailyBonusKey, StoredMoment.Plus(CustomDateTime.Now, TimeSpan.FromDays(1)));
        Prefs.Save();
    }

    /// <summary>
    /// A player put at a level has seen the starter pack's days go by and today's gem sale, so that their popups stay out of
    /// the way. <see cref="BringOffersBack"/> undoes it.
    /// </summary>
    public static void SetOffersAside()
    {
        StarterPackController.ExpireStarterPack();
        StoredMoment.Write(SpecialOfferPopup.LastShownKey, CustomDateTime.Now);
        Prefs.SetInt(SpecialOfferPopup.ShownCountKey, int.MaxValue);
        Prefs.Save();
    }

    /// <summary>The starter pack and the gem sale as a new player meets them. Pass it to <see cref="AtLevel"/>.</summary>
    public static void BringOffersBack()
    {
        foreach (var key in (string[])[StarterPackController.ExpireKey, SpecialOfferPopup.LastShownKey, SpecialOfferPopup.ShownCountKey])
            Prefs.Delete(key);
        Prefs.Save();
    }

    /// <summary>Closes the popups that greet a visit, as a player who only came to play would.</summary>
    public Player CloseStartPopups()
    {
        const int MostPopups = 6;
        for (var popup = 0; popup < MostPopups && ReachableButtons().Find(button => button.Name == "CloseButton") is { } close; popup++)
            Tap(close).Wait(1);
        return this;
    }

    /// <summary>
    /// A returning player has answered, with no, whether they have a social account and whether to join the leaderboard, so that
    /// neither question comes between them and the level. A test of the questions deletes the answers in its set-up.
    /// </summary>
    public static void AnswerAccountQuestions()
    {
        Prefs.SetString(AccountAnswerKey, "No");
        Prefs.SetString(LeaderboardAnswerKey, "No");
    }

    /// <summary>Forgets both answers, so that the game asks again.</summary>
    public static void ForgetAccountAnswers()
    {
        Prefs.Delete(AccountAnswerKey);
        Prefs.Delete(LeaderboardAnswerKey);
    }

    /// <summary>Waits until the play scene is loaded and has settled on the map or in a level.</summary>
    public Player WaitForPlayScene() => WaitUntil(() => Scene.Name == PlayScene).Wait(1.5);

    public bool CanOpen(int level) => Read(() => !LevelsMap.IsLevelLocked(level));

    private T Read<T>(Func<T> value)
    {
        App.MakeCurrent();
        return value();
    }
}
