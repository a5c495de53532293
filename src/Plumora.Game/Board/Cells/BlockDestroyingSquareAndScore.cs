namespace Plumora.Game.Board;

/// <summary>The points of a removed layer, waiting to be shown with the next floating score.</summary>
public sealed record BlockDestroyingSquareAndScore(Square square, int score);
