namespace Plumora.Game.Level;

// PENDING(tutorials): the help pages, with the template "Popups/TutorialPause".
public sealed class Tutorial : Component
{
    public void CheckTutorialStatus() { }
}
