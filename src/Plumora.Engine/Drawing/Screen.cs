namespace Plumora.Engine;

/// <summary>The screen as the game sees it, whatever the size of the window. Its origin is the lower-left corner.</summary>
public static class Screen
{
    public const int Width = 1080;
    public const int Height = 1920;
    public const float Aspect = (float)Width / Height;

    /// <summary>Picture pixels, and canvas units on the level screen, per world unit.</summary>
    public const float PixelsPerUnit = 100;

    public static readonly Vector2 Size = new(Width, Height);
}
