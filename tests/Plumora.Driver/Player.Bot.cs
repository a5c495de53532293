namespace Plumora.Driver;

// Playing a level like a sensible player, without boosters or continues.
public sealed partial class Player
{
    private const double ThinkingSeconds = 2;

    /// <summary>Plays the open level until it is won or lost. Returns as the end bonus starts or the offer to continue comes in.</summary>
    public Player PlaySensibly()
    {
        while (!IsLevelOver)
            PlaySensibleMove();
        return this;
    }

    /// <summary>Like <see cref="PlayMove"/>, but it picks the move that serves the goal best, and against the clock it thinks first.</summary>
    public Player PlaySensibleMove()
    {
        WaitForBoard();
        if (!IsLevelOver && Level.limitType == LIMIT.TIME)
            Wait(ThinkingSeconds);

        // Moves that look about as good as each other are a toss-up.
        var judge = new MoveJudge(Level);
        return PlayMove(moves => moves.MaxBy(move => judge.Rate(move.From, move.To) + Whim.NextDouble()));
    }
}
