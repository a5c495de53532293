namespace Plumora.Game.Board;

/// <summary>A piece on the board: a gem, a special piece or an ingredient.</summary>
public sealed class Item : Component
{
    public const string Tag = "Item";

    /// <summary>The colour of a colour bomb, which no gem has.</summary>
    public const int BombColor = 555;

    /// <summary>An ingredient's colour is this plus its <see cref="Ingredients"/> value.</summary>
    public const int IngredientColor = 1000;

    /// <summary>Over glass and under cages.</summary>
    public const int SortingOrder = 2;

    /// <summary>A piece lies this far in front of its cell, so a press finds the piece first.</summary>
    public const float RestingDepth = -0.2f;

    internal const float RestingScale = 0.6f;
    internal const int NoColor = -1;

    private readonly PieceFall fall;
    private readonly PieceDrag drag;
    private readonly PieceConversion conversion;

    private Item(Square cell, SpriteRenderer picture, Animator animator)
    {
        (square, sprRenderer, anim) = (cell, picture, animator);
        (fall, drag, conversion) = (new PieceFall(this), new PieceDrag(this), new PieceConversion(this));
    }

    /// <summary>The cell that the piece belongs to. It may still be on its way there, and keeps it while it is being destroyed.</summary>
    public Square square { get; set; }

    /// <summary>The colour index. Setting it leaves the picture alone.</summary>
    public int color { get; set; } = NoColor;

    public ItemsTypes currentType { get; set; }

    /// <summary>The kind that the piece is turning into, or will leave behind when it is destroyed.</summary>
    public ItemsTypes NextType { get; set; }

    /// <summary>The requested kind: when it differs from <see cref="currentType"/>, the piece turns itself into it.</summary>
    public ItemsTypes debugType { get; set; }

    public bool falling { get; internal set; }

    public bool destroying { get; private set; }

    /// <summary>The destroy clip has ended.</summary>
    public bool animationFinished { get; internal set; }

    /// <summary>The piece dropped in and has not landed yet.</summary>
    public bool justCreatedItem { get; internal set; }

    /// <summary>The way the player moved the piece when the move earned it stripes.</summary>
    public Vector2 moveDirection { get; internal set; }

    /// <summary>The pointer has pressed this piece and the drag is not over.</summary>
    public bool dragThis { get; set; }

    /// <summary>Where the drag began, in the world.</summary>
    public Vector2 mousePos { get; set; }

    /// <summary>The press position minus the pointer's position.</summary>
    public Vector2 deltaPos { get; set; }

    /// <summary>The axis of <see cref="deltaPos"/> once the drag has chosen one; zero until then.</summary>
    public Vector2 switchDirection { get; set; }

    public SpriteRenderer sprRenderer { get; }

    public Animator anim { get; }

    /// <summary>The plain picture of every colour.</summary>
    public IReadOnlyList<Sprite> items => PieceSprites.Plain;

    /// <summary>A gem that is not about to become or leave anything else.</summary>
    public bool IsPlain => currentType == ItemsTypes.NONE && NextType == ItemsTypes.NONE && !destroying;

    public bool IsSpecial => currentType is not (ItemsTypes.NONE or ItemsTypes.INGREDIENT);

    internal bool CanMatch => color != NoColor && !destroying && currentType != ItemsTypes.INGREDIENT;

    internal LevelManager Board => square.Board;

    public static Vector2 GetMousePosition() => Input.PointerWorldPosition;

    public static Color GetEffectColor(int colorNum) => PieceSprites.EffectColor(colorNum);

    public void SetColor(int col)
    {
        color = col;
        sprRenderer.Sprite = PieceSprites.Of(ItemsTypes.NONE, col) ?? sprRenderer.Sprite;
    }

    /// <summary>Draws a new colour, unlike those beside the piece where it can. On an ingredient level it may draw an ingredient.</summary>
    /// <param name="onlyNONEType">True rules an ingredient out, as does a false <paramref name="canCreateIngrdients"/>.</param>
    public void GenColor(int exceptColor = -1, bool onlyNONEType = false, bool canCreateIngrdients = true) =>
        PieceColoring.Draw(this, exceptColor, mayBeIngredient: canCreateIngrdients && !onlyNONEType);

    /// <summary>Turns the piece into the ingredient of a goal slot, unless the level needs no more of those.</summary>
    public bool CreateIngredient(int slot) => PieceColoring.TryMakeIngredient(this, slot);

    /// <summary>Starts turning the piece into its <see cref="NextType"/>.</summary>
    public void ChangeType() => conversion.Start();

    /// <summary>Marks the end of the appear clip, which a conversion waits for.</summary>
    public void SetAppeared() => conversion.OnAppeared();

    /// <summary>Starts the piece's destruction, which frees its cell at once.</summary>
    /// <param name="showScore">Whether the piece scores.</param>
    /// <param name="explEffect">Whether a plain piece bursts with an extra flash.</param>
    /// <param name="isFromBooster">A colour bomb that a booster hits goes off.</param>
    /// <returns>False when it is being destroyed already.</returns>
    public bool DestroyItem(bool showScore = false, bool explEffect = false, bool isFromBooster = false)
    {
        if (destroying)
            return false;

        if (currentType == ItemsTypes.BOMB && isFromBooster)
        {
            ColorBomb.DestroyColorBombWithAnotherBooster(this);
            return true;
        }

        LeaveCell();
        Run(PieceDestruction.DestroyCor(this, showScore, explEffect));
        return true;
    }

    /// <summary>Takes the piece off the board quietly: it scores nothing and hits nothing.</summary>
    public void SmoothDestroy()
    {
        LeaveCell();
        Board.Pieces.Remove(this);
        anim.Trigger(PieceClips.Disappear);
        Node.Destroy(1);
    }

    /// <summary>Sends the piece's picture after it to its cell.</summary>
    public void StartFalling() => fall.Start();

    /// <summary>Moves the piece to another cell. Its picture stays behind until <see cref="StartFalling"/>.</summary>
    public void CheckNeedToFall(Square target)
    {
        square.item = null;
        (square, target.item) = (target, this);
    }

    /// <summary>Sends copies of the other pieces of a combination to this one, which is about to become special.</summary>
    public void PlayMagneticEffectOfCandies(List<Item> matchedItems)
    {
        for (var index = 1; index < matchedItems.Count; index++)
            TempItemForBoosterAnimation.Gather(matchedItems[index], index, Node.Position);
    }

    internal static Item Create(Square cell, Vector2 localPosition)
    {
        var picture = new SpriteRenderer { SortingOrder = SortingOrder };
        var piece = new Item(cell, picture, PieceClips.NewAnimator());
        var collider = new Collider(new Vector2(LevelManager.squareWidth / RestingScale));
        cell.Board.GameField.Add(new Node("Item(Clone)", new Node("Sprite", picture, piece.anim), collider, piece)
            .Tagged(Tag).At(localPosition).AtDepth(RestingDepth).Scaled(RestingScale));
        return piece;
    }

    internal void SnapToCell() => (Node.LocalPosition, Node.Z, Node.Alpha) = (square.Node.LocalPosition, RestingDepth, 1);

    internal void ShowTip() => anim.Trigger(PieceClips.Tip);

    internal void ChangeIngredientToNormalGem()
    {
        currentType = ItemsTypes.NONE;
        GenColor(onlyNONEType: true);
    }

    /// <summary>Makes the kind agree with the picture, in case a scripted board has repainted a special piece or an ingredient.</summary>
    internal void ChangeItemTypeOnFallingDownComplete()
    {
        if (currentType == ItemsTypes.INGREDIENT && color < IngredientColor)
            ChangeIngredientToNormalGem();

        if (currentType == ItemsTypes.INGREDIENT || sprRenderer.Sprite is not { } picture)
            return;

        currentType = PieceSprites.KindShownBy(picture);
        if (currentType != ItemsTypes.NONE)
            debugType = currentType;
    }

    protected override void OnEnabled() => Board.Pieces.Add(this);

    protected override void OnFirstFrame()
    {
        if (destroying)
            return;

        if (NextType != ItemsTypes.NONE)
        {
            conversion.Finish();
            return;
        }

        GenColor();
        if (currentType == ItemsTypes.NONE && Board.limitType == LIMIT.TIME)
            TimeBonus.MaybeAttach(this);
    }

    protected override void OnUpdate()
    {
        if (falling)
            fall.Update();

        drag.Update();
        if (!destroying)
            conversion.Update();
    }

    protected override void OnDisabled() => Board.Pieces.Remove(this);

    protected override void OnDestroyed() => LeaveCell();

    private void LeaveCell()
    {
        destroying = true;
        if (square.item == this)
            square.item = null;
    }
}
