/*
 * Finds the heroine beside its node on each enabling, hides her, and tweens her from this node's
 * height to her resting place; disabling hides her and stops the tween.
 */
namespace Plumora.Game.Map;

/// <summary>Makes the heroine spring out from behind a tutorial's panel each time the panel shows.</summary>
public sealed class MoveCharacter : Component
{
    private const float Delay = 0.25f;
    private const float Seconds = 0.25f;

    private Node? character;
    private Vector2? targetPos;

    public static Sprite? GetTutorialCharacterSprite() => Sprite.TryLoad("BackupImages/TutorialCharacterPlumora");

    protected override void OnEnabled()
    {
        if (Node.Parent?.FindDeep("TutorialCharacter") is not { } heroine) return;
        character = heroine.Hidden();
        heroine.Get<Image>()?.Sprite = GetTutorialCharacterSprite();
        // Read on the first showing only: a tween killed midway leaves her off her place, and
        // reading again would take that as the target.
        var target = targetPos ??= heroine.LocalPosition;
        heroine.LocalPosition = target with { Y = Node.LocalY };
        heroine.MoveLocalTo(target, Seconds).Delayed(Delay).Eased(Ease.OutBack).OnStart(() => heroine.Active = true);
    }

    protected override void OnDisabled() => character.OrNull()?.Hidden().KillTweens();
}
