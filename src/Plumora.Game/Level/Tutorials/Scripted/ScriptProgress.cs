namespace Plumora.Game.Level;

/// <summary>How far one level's tutorial has come in this run of the game. It is never stored.</summary>
internal sealed class ScriptProgress
{
    public bool FirstDone { get; set; }

    public bool SecondDone { get; set; }

    public bool Dismissed { get; set; }

    public bool GoalShown { get; set; }

    public bool IsHalfway => FirstDone && !SecondDone && !Dismissed;
}
