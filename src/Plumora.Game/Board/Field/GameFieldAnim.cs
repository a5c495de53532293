namespace Plumora.Game.Board;

/// <summary>Moves the board as a whole: it slides in at the start of a level, and explosions shake it.</summary>
public sealed class GameFieldAnim : Component
{
    private const float CellsPerUnitOffset = 2.75f;
    private const float SlideSeconds = 0.8f;
    private const float ShakeStrength = 0.25f, ShakeSeconds = 1;

    /// <summary>The distance from the resting place, with a small overshoot.</summary>
    private static readonly Curve Slide = new((0, 15), (0.7f, -0.2f), (SlideSeconds, 0));

    /// <summary>Raised when the board of a map level has come to rest and the level is playing.</summary>
    public static ref Action? OnGameStart => ref App.State<Statics>().OnGameStart;

    /// <summary>Where the board rests once it is centred.</summary>
    public Vector2 GameFieldIntialPos { get; private set; }

    /// <summary>Half the height that the play camera shows on a screen of this width to height.</summary>
    public static float CameraSizeFor(float aspect) => aspect switch
    {
        >= 0.7f and <= 0.8f => 6.5f,
        > 0.51f and < 0.53f => 7.5f,
        _ => 4 / aspect,
    };

    internal Routine AnimateField(int columns, int rows)
    {
        var rest = new Vector2(-columns, rows) / CellsPerUnitOffset;
        for (var frame = 0; frame < MathF.Round(SlideSeconds * Time.FramesPerSecond); frame++)
        {
            Node.LocalPosition = rest + new Vector2(Slide.At(frame * Time.Delta), 0);
            yield return Wait.Frame;
        }

        Node.LocalPosition = GameFieldIntialPos = rest with { X = -(columns - 1) * LevelManager.squareWidth / 2 };
        EndAnimGamField();
    }

    internal void Shake()
    {
        Node.KillTweens();
        Node.LocalPosition = GameFieldIntialPos;
        Node.Shake(ShakeStrength, ShakeSeconds);
    }

    protected override void OnDestroyed() => OnGameStart = null;

    private static void EndAnimGamField()
    {
        var popups = PopupManager.SharedManager();
        LevelManager.THIS.gameStatus = GameState.Playing;
        popups.RemoveMenuPlayPopup();
        if (!LevelPlay.Kind.IsMainMap)
            return;

        popups.RemoveBoostShopPopup();
        Guard.Run(OnGameStart);
    }

    private sealed class Statics
    {
        public Action? OnGameStart;
    }
}
