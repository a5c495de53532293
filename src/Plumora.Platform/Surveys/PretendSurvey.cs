/*
 * Runs a short survey as a sheet that is rebuilt for each question. Show starts Ask at index 0; a
 * tapped choice joins the shared answer list, then either Ask runs for the next index or the list
 * goes to the caller through SheetAnswer. Close gives null instead, whatever has been answered so
 * far.
 */
namespace Plumora.Platform;

/// <summary>The survey's sheet: a question at a time, each with three answers, and a way out at any moment.</summary>
internal static class PretendSurvey
{
    public const string Name = "PretendSurvey";

    private static readonly (string Question, string[] Answers)[] Questions =
    [
        ("PretendSurvey_Question1", ["PretendSurvey_Answer1a", "PretendSurvey_Answer1b", "PretendSurvey_Answer1c"]),
        ("PretendSurvey_Question2", ["PretendSurvey_Answer2a", "PretendSurvey_Answer2b", "PretendSurvey_Answer2c"]),
    ];

    /// <param name="ended">Told once: the answers, or null when the player closed the survey before its end.</param>
    public static void Show(App app, Action<IReadOnlyList<string>?> ended)
    {
        var answers = new List<string>();
        var answer = new SheetAnswer<IReadOnlyList<string>?>(app, ended);

        void Ask(int index)
        {
            // The first call finds no screen yet; later calls remove the answered sheet before its
            // successor is added.
            answer.Screen?.Destroy();
            var (question, choices) = Questions[index];
            SceneObject[] rows =
            [
                    PretendUi.Term("Title", "PretendSurvey_Title", 26, PretendUi.Quiet, FontWeight.Bold),
                    PretendUi.Text("Step", $"{index + 1} / {Questions.Length}", 24, PretendUi.Quiet),
                    PretendUi.Term("Question", question, 36, PretendUi.Ink, FontWeight.Bold, height: 110),
                    .. choices.Select((choice, number) => PretendUi.Choice($"Answer{number + 1}", choice, () =>
                    {
                        // The count equals index only while this question is open. After a first
                        // tap on question 0 it is 1, so a second tap on that sheet adds no
                        // duplicate and skips no question.
                        if (answer.Screen is null || answers.Count != index)
                            return;
                        answers.Add(choice);
                        if (index + 1 < Questions.Length)
                            Ask(index + 1);
                        else
                            answer.Give(answers);
                    })),
                    PretendUi.Divider(),
                    PretendUi.Button("Close", "PretendSurvey_Close", isMain: false, () => answer.Give(null)),
            ];
            Scene.Add(answer.Screen = PretendUi.Screen(Name, PretendUi.Dim, PretendUi.Sheet(rows)));
        }

        Ask(0);
    }
}
