/*
 * Gives fixed answers about tutorials and ignores requests to show, hide or dismiss one. The flags
 * and nodes are plain state that callers may set, but no method here reads or changes them.
 */
namespace Plumora.Game.Level;

// PENDING(tutorials)
public sealed class TutorialManager : Component
{
    public Node? tutorial;
    public Node? level3TutorialBackground;
    public Node? level4TutorialMsgBox;
    public Node? level4TutorialArrow;
    public bool isLevel2Part1TutorialShown;
    public bool isLevel3Part1TutorialShown;
    public bool isLevel4Part2RainbowTutorialShown;
    public bool isLevel2Part2TutorialShown;
    public bool isLevel8TutorialDismissed;
    public bool isLevel9Part1TutorialShown;
    public bool isTimerTutorialActive;

    /// <summary>
    /// Starts as true, so callers that wait for a tutorial step to finish are not held up.
    /// </summary>
    public bool showed { get; set; } = true;

    public bool isLevel3Part2TutorialShown { get; set; }

    public bool isLevel4Part1RainbowTutorialShown { get; set; }

    public bool IsLevel5Part1TutorialShown { get; set; }

    public bool IsLevel8Part1TutorialShown { get; set; }

    public bool IsLevel8Part2TutorialShown { get; set; }

    public bool IsLevel9TutorialShowing() => false;

    /// <summary>
    /// True without looking at any saved setting, as for the timer tutorial below.
    /// </summary>
    public bool IsLvL11TutorialShown() => true;

    public bool IsTimerTutorialShown() => true;

    public void ShowTimerTutorialPopUp() { }

    public void HideLevel9Tutorial() { }

    public void DismissLevelTutorial() { }

    public void SetForthLevelTutorialPrefs() { }
}
