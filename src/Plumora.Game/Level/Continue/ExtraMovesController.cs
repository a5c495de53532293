namespace Plumora.Game.Level;

// PENDING(boosters)
public static class ExtraMovesController
{
    public static bool IsAwardedMovesOnLevel(int level) => false;
}
