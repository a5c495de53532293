/*
 * Turns a tap on a booster's button into arming, ticking, undoing, a notice that it is locked, or
 * a visit to the shop. An InGameBoosterUnlocker on the same node marks a button of the bar;
 * without one, the button belongs to the pre-level popup. The choice itself lives in the
 * LevelManager, as the armed icon or as the number of special pieces to bring. OnActivateBooster
 * tells listeners such as the info panel.
 */
namespace Plumora.Game.Level;

/// <summary>A booster's button. In the bar it arms its booster; on the pre-level popup it ticks it.</summary>
public sealed class BoostIcon(BoostType type = BoostType.None) : Component
{
    private const int SpecialsPerBooster = 5;
    private const float SidelinedAlpha = 0.45f;

    private readonly ButtonAnimations pulse = new() { MyNewScaleValue = new Vector2(0.8f), duration = 0.1f };

    /// <summary>The booster was armed or ticked.</summary>
    public event Action<BoostType>? OnActivateBooster;

    public BoostType type { get; } = type;

    /// <summary>
    /// Looked up on first use, because the icon is constructed before Build puts it on a node.
    /// </summary>
    public BoosterTile Tile => field ??= Node.Require<BoosterTile>();

    /// <summary>The pre-level booster is chosen.</summary>
    public bool check => Tile.IsTicked;

    private static LevelManager Level => LevelManager.THIS;

    /// <summary>
    /// Not kept, since the bar adds the unlocker only after Build has returned.
    /// </summary>
    private InGameBoosterUnlocker? Unlocker => Node.Get<InGameBoosterUnlocker>();

    public static Node Build(string name, BoostType type, float size)
    {
        var icon = new BoostIcon(type);
        return BoosterTile.Build(name, type, size).With(icon, icon.pulse).OnClick(icon.ActivateBoost);
    }

    /// <summary>Drops the pre-level choices.</summary>
    public void InitBoost()
    {
        // Only this tile is unticked, while the line below zeroes the counts of all three
        // boosters, so every icon on the popup needs its own call.
        Tile.IsTicked = Tile.IsShining = false;
        Level.BoostColorfullBomb = Level.BoostPackage = Level.BoostStriped = 0;
    }

    /// <summary>Steps back while another booster is armed.</summary>
    public void LockBoost() => Node.Alpha = SidelinedAlpha;

    public void UnLockBoost() => Node.Alpha = 1;

    protected override void OnEnabled()
    {
        if (Unlocker is null)
            return;

        Level.StartBoosterAnimation += AnimateMe;
        Level.StopBoosterAnimation += pulse.StopAnimation;
    }

    protected override void OnDisabled()
    {
        // The level may already be gone when the button is disabled. Removing a handler that was
        // never added does nothing, so popup buttons need no check.
        Shared<LevelManager>.Current?.StartBoosterAnimation -= AnimateMe;
        Shared<LevelManager>.Current?.StopBoosterAnimation -= pulse.StopAnimation;
    }

    private static void ShowLockedInfoPopup()
    {
        var (settings, node) = (DefaultData.SharedData(), PopupManager.SharedManager().CreateGenericInfoPopup());
        InitScript.AddCanvasAndRaycaster(node, SortingOrders.LiftedPopup);
        var popup = node.Require<GenericInfoPopup>();
        popup.Init(Localization.Get(settings.BoosterLockedTitle), Localization.Get(settings.BoosterLockedMessage), Localization.Get("Okay"),
            popup.OnClosePressed, null);
    }

    private void ActivateBoost()
    {
        var inLevel = Unlocker is not null;
        // In a level, taps count only while the board is at rest, and that goes for disarming too.
        // The popup skips these checks.
        if (inLevel && (Level.gameStatus != GameState.Playing || Level.areItemsFallingDown || Level.IsTeaching || Unlocker!.IsTutorialPending))
            return;

        // The order matters: an armed or ticked booster is tested before the stock, so a second
        // tap undoes the choice even at a stock of 0 and does not open the shop.
        if (Level.ActivatedBoost == this)
            Disarm();
        else if (Tile.IsLocked)
            ShowLockedInfoPopup();
        else if (check)
            Choose(false);
        else if (InitScript.GetBoostCount(type) < 1)
            OpenBoostShop();
        else if (inLevel)
            Arm();
        else
            Choose(true);
    }

    private void Arm()
    {
        if (Level.DragBlocked)
            return;

        // Set before the event, so listeners already find the booster armed.
        Level.ActivatedBoost = this;
        Guard.Run(OnActivateBooster, type);
    }

    /// <summary>A tutorial keeps its booster armed until it has been used. So does a swap that is under way.</summary>
    private void Disarm()
    {
        if (Unlocker?.IsTutorialActive != true && !Level.DragBlocked)
            Level.CancelArmedBoost();
    }

    private void Choose(bool chosen)
    {
        // Any type other than the first two counts as stripes. The stock is not touched here.
        if (type == BoostType.Colorful_bomb)
            Level.BoostColorfullBomb = chosen ? 1 : 0;
        else if (type == BoostType.Packages)
            Level.BoostPackage = chosen ? SpecialsPerBooster : 0;
        else
            Level.BoostStriped = chosen ? SpecialsPerBooster : 0;

        if (chosen)
        {
            Node.Punch(0.2f, 0.35f);
            // The type must be in the catalogue's PreLevel list, or the lookup gives null and this
            // fails.
            Level.PlayBoosterSound(BoosterCatalogue.PreLevelBooster(type)!.Sound);
            Guard.Run(OnActivateBooster, type);
        }

        Tile.IsTicked = Tile.IsShining = chosen;
    }

    private void OpenBoostShop()
    {
        BoostShop.OpenFor(type);
        // Only a timed level has a clock that would run on behind the shop.
        if (Unlocker is not null && Level.limitType == LIMIT.TIME)
            Level.PauseGame();
    }

    private void AnimateMe()
    {
        // A hint skips boosters that the player could not use right now.
        if (!Tile.IsLocked && InitScript.GetBoostCount(type) > 0)
            pulse.Animate();
    }
}
