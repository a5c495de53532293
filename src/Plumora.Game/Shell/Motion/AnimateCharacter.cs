/*
 * Loads the picture for the current skin whenever the node is enabled, then, after 0.15 seconds,
 * moves the character vertically to RaisedY and leaves its X alone.
 */
namespace Plumora.Game.Shell;

/// <summary>Raises the skin's sad character from behind the level-failed popup.</summary>
public sealed class AnimateCharacter(Node charcterTrans) : Component
{
    public const float RaisedY = 454;

    private const float Delay = 0.15f;
    private const float Seconds = 0.25f;

    protected override void OnEnabled()
    {
        charcterTrans.Require<Image>().Sprite = Sprite.TryLoad($"BackupImages/LevelFailCharacter{ReskinEditor.Skin}");
        charcterTrans.MoveAnchoredTo(charcterTrans.AnchoredPosition with { Y = RaisedY }, Seconds).Delayed(Delay);
    }
}
