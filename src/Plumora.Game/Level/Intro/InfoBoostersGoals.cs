namespace Plumora.Game.Level;

/// <summary>The popup that explains a level's goal. It lies hidden in the pre-level popup, whose info button shows it.</summary>
public sealed class InfoBoostersGoals(Label GoalInfoText) : Component
{
    public static Node Build() =>
        Theme.Popup("InfoBoostersGoals", "Level_Goal",
            PrePlay.Build(),
            Theme.Body("GoalInfoText", null).KeepPart(out Label text),
            Theme.Button("GotIt", "InfoBoostersGoals_GotIt").OnClick((InfoBoostersGoals info) => info.OnClickGotItBtn()).ClosesOnBackKey())
        .With(new InfoBoostersGoals(text)).Hidden();

    /// <summary>The goal, then the stars, as two paragraphs that read in every language without a sign between them.</summary>
    public void SetInfoText() => GoalInfoText.Text =
        $"{GetGoalTargetDescription(LevelManager.THIS.target)}\n\n{Localization.Get("InfoBoostersGoals_StarChallengeText")}";

    private static string? GetGoalTargetDescription(Target goal) => Localization.Get(goal switch
    {
        Target.SCORE => "InfoBoostersGoals_ScoreTargetText",
        Target.COLLECT => "InfoBoostersGoals_CollectTargetText",
        Target.BLOCKS => "InfoBoostersGoals_BlocksTargetText",
        _ when DefaultData.SharedData().IsValidMapToCollectAnimal(LevelManager.THIS.GetEnvironmentNumber()) =>
            "InfoBoostersGoals_AnimalTargetText",
        _ => "InfoBoostersGoals_IngredientTargetText",
    });

    private void OnClickGotItBtn() => PopupHideManager.HidePopupWithAnim(Node, () => Node.Active = false);
}
