namespace Plumora.Game.Store;

/// <summary>How the daily bonus, the comeback award and the bonus video pay a prize, and what it looks like.</summary>
public static class AwardGrant
{
    /// <summary>The booster of a prize kind, by name; gems and lives are none.</summary>
    public static BoostType BoostTypeOf(PrizesType prize) => prize switch
    {
        PrizesType.Packages => BoostType.Packages,
        PrizesType.Stripes => BoostType.Stripes,
        PrizesType.Bomb => BoostType.Bomb,
        PrizesType.Colorful_bomb => BoostType.Colorful_bomb,
        PrizesType.Hand => BoostType.Hand,
        PrizesType.Random_color => BoostType.Random_color,
        PrizesType.HorizontalRemove => BoostType.HorizontalRemove,
        PrizesType.VerticalRemove => BoostType.VerticalRemove,
        _ => BoostType.None,
    };

    public static string PictureOf(PrizesType prize) => prize switch
    {
        PrizesType.Gems => "Icons/gem",
        PrizesType.Lives => "Icons/heart_unlimited",
        _ => $"Boosters/{BoostTypeOf(prize)}",
    };

    /// <summary>Grants the prizes in their order. Call it inside a wallet credit, which pays it once.</summary>
    /// <param name="label">Names the feature in the gems' analytics.</param>
    public static void Give(IEnumerable<InActiveAwardType> prizes, string label)
    {
        var game = InitScript.Instance;
        foreach (var (kind, value) in prizes)
        {
            switch (kind)
            {
                case PrizesType.Gems:
                    game.AddGems(value, playEffect: true, isFromCheatCode: false);
                    EventLogger.ResourceEventAsSource(value, nameof(ResourceEventItemType.GemsAward), label);
                    break;
                case PrizesType.Lives:
                    game.giftBoxPopUpManager.OrNull()?.AwardInifiteLives(value);
                    break;
                default:
                    game.AddBoost(BoostTypeOf(kind), 0, value);
                    break;
            }
        }
    }

    /// <summary>
    /// The move-and-grow animation of a prize: <see cref="RewardAnimType.kMove"/> from a start to a place, or
    /// <see cref="RewardAnimType.kScale"/> from nothing to a size.
    /// </summary>
    public static void Animate(Node element, RewardAnimType type, Action? done, Vector2 start, Vector2 target, float scale, float duration,
        float delay)
    {
        Tween tween;
        if (type == RewardAnimType.kMove)
        {
            element.LocalPosition = start;
            tween = element.MoveLocalTo(target, duration);
        }
        else
        {
            element.Scale = Vector2.Zero;
            tween = element.ScaleTo(new Vector2(scale), duration);
        }

        tween.Eased(Ease.Linear).Delayed(delay).OnComplete(done);
    }
}

public enum RewardAnimType
{
    kMove,
    kScale,
}

/// <summary>
/// One prize of an award: its picture, with its count on a badge, or its hours of unlimited lives. A single booster carries its
/// "1" too, so that no cell beside a counted one leaves the player to guess.
/// </summary>
public sealed class InActiveAwardBoosterInfo(Node image, Label counterText, Node badge, Label livesText) : Component
{
    public int awardCount;
    public bool isForLives;

    public static Node Build(string name, float size = 130)
    {
        var cell = Ui.Surface(name, "Kit/cell",
            Ui.Picture("Image", (Sprite?)null).Sized(size * 0.74f).Keep(out var image),
            Theme.Badge("Badge").Dock(Anchor.TopRight, 6, 6).Keep(out var badge),
            Ui.Text("Lives", TextStyles.Number.Sized(size * 0.24f) with { Wraps = false }).Sized(size, size * 0.34f)
                .At(Anchor.Bottom, 0, size * 0.1f).KeepPart(out Label lives)).Sized(size);
        return cell.With(new InActiveAwardBoosterInfo(image, badge.Find<Label>()!, badge, lives));
    }

    public void Init(string? sprite, int count, bool forLives)
    {
        image.Require<Image>().Sprite = sprite is null ? null : Sprite.Load(sprite);
        image.Active = false;
        counterText.Text = $"{count}";
        livesText.Node.Active = badge.Active = false;
        (awardCount, isForLives) = (count, forLives);
    }

    public void Show()
    {
        image.Active = true;
        badge.Active = !isForLives;
        if (!isForLives) return;
        livesText.Text = TimeLeft.Hours(awardCount);
        livesText.Node.Active = true;
    }
}
