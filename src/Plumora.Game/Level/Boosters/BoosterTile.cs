namespace Plumora.Game.Level;

/// <summary>How a booster's button looks wherever it is: its picture with the stock, a plus or a tick, or else a lock.</summary>
public sealed class BoosterTile : Component
{
    private const float DesignSize = 112;

    private readonly BoostType type;
    private readonly Canvas lift = new() { OverrideSorting = false };
    private readonly Node picture, lockMark, indicator, count, plus, tick, halo;
    private readonly Label countText, levelText;
    private int? shownStock;

    private BoosterTile(BoostType type)
    {
        this.type = type;
        picture = Theme.Icon("Picture", BoosterCatalogue.PicturePath(type), 88).At(0, 4);
        halo = Theme.Rays(DesignSize * 1.9f).Hidden();
        lockMark = Ui.Surface("Lock", "Kit/round_grey",
            Ui.Text("Level", TextStyles.Number.Sized(27)).Sized(84, 76).At(0, 4).KeepPart(out levelText),
            Theme.Icon("Padlock", "Icons/lock", 50).At(38, -36)).Stretch().Hidden();
        indicator = new Node("Indicator",
            count = Theme.Badge("Count").KeepPart(out countText),
            plus = Ui.Picture("Plus", "Kit/round_green", Theme.Icon("Glyph", "Kit/glyph_plus", 28).At(0, 2)).Sized(48),
            tick = Theme.Icon("Check", "Icons/check", 58)).At(38, -36);
    }

    public bool IsLocked
    {
        get => lockMark.Active;
        set
        {
            (lockMark.Active, indicator.Active, picture.Active) = (value, !value, !value);

            // The main map's level opens a booster wherever it is locked, on a side map's level as well, so the lock names it there too.
            levelText.Text = $"{Localization.Get("Booster_Level")}\n{BoosterCatalogue.UnlockLevel(type)}";
        }
    }

    public bool IsTicked { get; set; }

    /// <summary>Rays turn behind it.</summary>
    public bool IsShining { get => halo.Active; set => halo.Active = value; }

    /// <summary>A button that carries a tile.</summary>
    public static Node Build(string name, BoostType type, float size = DesignSize)
    {
        var tile = new BoosterTile(type);
        var disc = Ui.Surface("Disc", "Boosters/socket", tile.picture, tile.lockMark, tile.indicator).Sized(DesignSize);
        var face = new Node("Face", new Node("Art", tile.halo, disc).Scaled(size / DesignSize).Untouchable()).Sized(size);
        return Theme.Pressable(name, face).With(tile, tile.lift);
    }

    /// <summary>Raises it above a tutorial's dark layer, or puts it back.</summary>
    public void Spotlight(bool on) => (lift.SortingOrder, lift.OverrideSorting, IsShining) = (SortingOrders.LiftedPopup, on, on);

    protected override void OnEnabled() => OnLateUpdate();

    protected override void OnLateUpdate()
    {
        var stock = InitScript.GetBoostCount(type);
        if (stock != shownStock)
            countText.Text = $"{shownStock = stock}";
        (tick.Active, count.Active, plus.Active) = (IsTicked, !IsTicked && stock > 0, !IsTicked && stock <= 0);
    }
}
