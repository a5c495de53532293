namespace Plumora.Game.Shell;

/// <summary>The picture behind the board: that of the level's map, a downloaded one before a shipped one.</summary>
public sealed class Background : Component
{
    private const int LevelsPerMap = 20;
    private const int BehindTheBoard = -100;

    /// <summary>The pictures are 800 by 1280, and cover the taller view without being squeezed.</summary>
    private static readonly Vector2 CoveringSize = new(Canvas.Height * 800 / 1280, Canvas.Height);

    public required Image blackTintGradient;

    /// <summary>A canvas of its own, below everything in the world.</summary>
    public static Node Build()
    {
        var tint = new Image { CatchesTouches = false };
        var picture = new Node("Background", new Image { CatchesTouches = false, Enabled = false },
            new Background { blackTintGradient = tint });
        return Canvas.OnScreen("CanvasBackground", BehindTheBoard, SortingLayer.Default,
            picture.Sized(CoveringSize.X, CoveringSize.Y), new Node("BlackTintGradient", tint).Stretch());
    }

    /// <summary>Past the configured maps each holds 20 levels, the first of them 21.</summary>
    internal static int GetEnvironmentNumber(int currentLevel) =>
        MapLevelInfoPicker.Instance.GetMapNumber(currentLevel) is >= 0 and var map
            ? map
            : Math.Max(1, (currentLevel + LevelsPerMap - 2) / LevelsPerMap);

    protected override void OnEnabled()
    {
        Run(LoadBackgroundSprite());
        BackgroundTint.UpdateGradient(blackTintGradient);
    }

    /// <summary>The level's number is set in the same frame, but may be set after this is shown.</summary>
    private Routine LoadBackgroundSprite()
    {
        yield return Wait.EndOfFrame;
        var picture = LevelPlay.Kind.Background is { } own
            ? own()
            : MapPictures.Of(GetEnvironmentNumber(LevelManager.THIS.currentLevel));
        var image = Node.Require<Image>();
        (image.Sprite, image.Enabled) = (BackgroundTint.Soften(picture), picture is not null);
    }
}
