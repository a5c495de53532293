using System.Globalization;

namespace Plumora.Game.Level;

/// <summary>
/// Keeps the label on its node showing the value that the node's name stands for, on the level screen and in the level's popups.
/// The text is made only when the value changes.
/// </summary>
public sealed class Counter_ : Component
{
    private const float ClockScale = 0.68f;

    private Label txt = null!;
    private Func<int> read = null!;
    private Func<int, string?> format = null!;
    private int shown;
    private int? bestScore;
    private float? limitWidth;

    private static LevelManager Level => LevelManager.THIS;

    private static int OpenLevel => Math.Max(1, LevelPlay.Kind.Number?.Invoke() ?? Prefs.GetInt(InitScript.OpenLevelKey));

    /// <summary>Writes the text anew, for when more than its value has changed.</summary>
    public void Refresh() => txt.Text = format(shown = read());

    protected override void OnCreated()
    {
        txt = Node.Require<Label>();
        (read, format) = ReadingOf(Node.Name);
    }

    protected override void OnEnabled()
    {
        Localization.LanguageChanged += Refresh;
        Refresh();
    }

    protected override void OnLateUpdate()
    {
        if (read() != shown)
            Refresh();
    }

    protected override void OnDisabled() => Localization.LanguageChanged -= Refresh;

    private (Func<int>, Func<int, string?>) ReadingOf(string name) => name switch
    {
        "Score" => (() => LevelManager.Score, Plain),
        "BestScore" => (BestScore, Plain),
        "Limit" => (() => Math.Max(0, Level.Limit), LimitText),
        "TargetBlocks" => (() => Level.TargetBlocks, Plain),
        "TargetIngr1" => (() => Level.ingrCountTarget[0], Plain),
        "TargetIngr2" => (() => Level.ingrCountTarget[1], Plain),
        "Lifes" => (() => InitScript.Instance.GetLife(), Plain),
        "Gems" => (() => InitScript.Gems, Plain),
        "TargetScore" => (() => Level.star1, Plain),
        "Level" => (() => OpenLevel, Plain),
        "LevelZub" => (() => OpenLevel, LevelTitle),
        "LevelZubFailed" => (() => Math.Max(1, LevelPlay.Number), LevelName),
        "TargetDescription1" => (() => Level.ingrCountTarget[0] + Level.ingrCountTarget[1], GoalText),
        "TargetDescription2" => (() => OpenLevel, StarGoalText),
        _ => throw new InvalidOperationException($"No value goes by the name \"{name}\"."),
    };

    private static string Plain(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static string LevelName(int level) => $"{Localization.Get("Level")} {level}";

    private static string LevelTitle(int level) => LevelPlay.Kind.KeepsProgress && DefaultData.SharedData().IsHardLevel(level)
        ? $"{level} : {Localization.Get("Hard Level")}"
        : LevelName(level);

    /// <summary>The second goal of a main-map level: a feature's, such as the hunt's key, or else one star.</summary>
    private static string? StarGoalText(int level) =>
        LevelPlay.Kind.PaysFeatures ? Localization.Get(Features.LostPopupGoal(level) ?? "Get one star") : null;

    private static string? GoalText(int toCollect) => Localization.Get(Level.target switch
    {
        Target.SCORE => "Level_GoalScore",
        Target.BLOCKS => "Level_GoalBlocks",
        Target.COLLECT => "Level_GoalCollect",
        _ when !LevelPlay.Kind.IsMainMap || toCollect < 1 => "Level_GoalIngredients",
        _ when DefaultData.SharedData().IsValidMapToCollectAnimal(Level.GetEnvironmentNumber()) =>
            toCollect == 1 ? "Save your friend!" : "Save your friends!",
        _ => toCollect == 1 ? "Collect special item" : "Collect special items",
    })?.Replace("{points}", Plain(Level.star1), StringComparison.Ordinal);

    private int BestScore()
    {
        bestScore ??= LevelPlay.Kind.KeepsProgress ? DatabaseManager.GetLevelScore(OpenLevel) : 0;
        return bestScore > 0 ? bestScore.Value : LevelManager.Score;
    }

    private string LimitText(int limit)
    {
        var isTimed = Level.limitType == LIMIT.TIME;
        Node.Scale = new Vector2(isTimed ? ClockScale : 1);
        Node.Width = (limitWidth ??= Node.Width) / Node.Scale.X;
        return isTimed ? LevelClock(limit) : Plain(limit);
    }

    /// <summary>A timed level's seconds as its clock reads them: "01:30". The level popup shows its limit the same way.</summary>
    public static string LevelClock(int seconds) => string.Create(CultureInfo.InvariantCulture, $"{seconds / 60:00}:{seconds % 60:00}");
}
