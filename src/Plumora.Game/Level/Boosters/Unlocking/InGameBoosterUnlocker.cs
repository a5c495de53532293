namespace Plumora.Game.Level;

/// <summary>Keeps a button of the bar locked until its level, and there has the player use the booster once, for free.</summary>
public sealed class InGameBoosterUnlocker(BoostIcon myBoostIcon, BoosterUnlockData booster, BoosterTutorialPanel panel) : Component
{
    private const string boostShownTutorialKey = "InGameBoostShownPref";
    private const int ShownMark = 121;
    private const float SecondsOfPlayBeforeTutorial = 0.7f;

    private float? secondsToTutorial;
    private TutorialCells? cells;

    /// <summary>Its tutorial is at either step.</summary>
    public bool IsTeaching { get; private set; }

    /// <summary>Its tutorial is waiting for the armed booster to be used.</summary>
    public bool IsTutorialActive => cells is not null;

    private static LevelManager Level => LevelManager.THIS;

    private bool IsTutorialDue => Level.currentLevel == booster.unlockLevel && Prefs.GetInt(ShownKey(booster.boostType)) == 0;

    public static string ShownKey(BoostType type) => $"{boostShownTutorialKey}_{type}";

    /// <summary>Its tutorial starts in a moment. Until then the booster shows as the gift it is, but waits for the tutorial.</summary>
    public bool IsTutorialPending => secondsToTutorial is not null;

    /// <summary>
    /// A booster whose tutorial is due shows unlocked, with the gift that came with it, and is used first in its tutorial. On a
    /// treasure hunt's level, where the tutorial never starts, it stays locked.
    /// </summary>
    public void Init()
    {
        var isUnlocked = BoosterCatalogue.IsUnlocked(booster.boostType);
        secondsToTutorial = isUnlocked && IsTutorialDue && LevelPlay.Kind.Teaches ? SecondsOfPlayBeforeTutorial : null;
        myBoostIcon.Tile.IsLocked = !isUnlocked || (IsTutorialDue && !IsTutorialPending);
    }

    protected override void OnCreated() => myBoostIcon.OnActivateBooster += _ => OnActivateBoost();

    protected override void OnEnabled() => Init();

    protected override void OnUpdate()
    {
        if (IsTeaching && Level.gameStatus is not (GameState.Playing or GameState.Pause or GameState.RegenLevel))
            EndTutorial();
        if (secondsToTutorial is not null && Level.TakesMoves && (secondsToTutorial -= Time.Delta) <= 0)
            ShowTutorial();
    }

    protected override void OnDisabled() => EndTutorial();

    private void ShowTutorial()
    {
        var type = booster.boostType;
        (secondsToTutorial, IsTeaching, myBoostIcon.Tile.IsLocked) = (null, true, false);
        Level.CancelArmedBoost();
        if (InitScript.GetBoostCount(type) <= 0)
            InitScript.Instance.AddBoost(type, price: 0, InGameBoosterUnlockerController.Gift);
        Prefs.SetInt(ShownKey(type), ShownMark);
        Prefs.Save();

        myBoostIcon.Tile.Spotlight(true);
        panel.Show(booster, Node, dismiss: EndTutorial);
        EventLogger.LogUnlockedAchievementEvent($"{type} Booster");
        EventLogger.LogTutorialCompleteEvent(Level.currentLevel, Localization.Get(booster.boosterDescription) ?? "");
    }

    private void OnActivateBoost()
    {
        if (!IsTeaching)
            return;

        cells = new TutorialCells(Level.Grid, booster.boostType);
        panel.UpdateTutorialOnBoostPressed(cells.Target, enableLeftRight: booster.boostType == BoostType.Hand);
        Level.OnBoostUsed += OnBoostUsed;
    }

    private void OnBoostUsed()
    {
        // The hand is spent when its swap ends, by which time the tutorial is over.
        if (booster.boostType == BoostType.Hand)
            InitScript.Instance.AddBoost(BoostType.Hand, price: 0, count: 1);
        EndTutorial();
    }

    private void EndTutorial()
    {
        if (!IsTeaching)
            return;

        Shared<LevelManager>.Current?.OnBoostUsed -= OnBoostUsed;
        cells?.Lower();
        (IsTeaching, cells) = (false, null);
        myBoostIcon.Tile.Spotlight(false);
        panel.Hide();
    }
}
