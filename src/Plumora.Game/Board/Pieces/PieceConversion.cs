/*
 * A conversion is requested through NextType and runs in two steps: Start raises the piece and
 * plays its appearing clip, and Finish changes kind and picture once OnAppeared has been called.
 * After the first appearance, Start finishes at once. Update also turns a changed debugType into
 * such a request and drives the breathing, which OnAppeared sets off.
 */
namespace Plumora.Game.Board;

/// <summary>Turns a piece into a special piece, which from then on breathes gently.</summary>
internal sealed class PieceConversion(Item piece)
{
    private const int RaisedOrder = 100;
    private const float RaisedAfterAppearing = 0.3f;
    private const float BreathDepth = 0.05f;

    private bool converting;
    private bool appeared;
    private int restingOrder;
    private float breathSpeed;
    private float breath;

    public void Start()
    {
        if (!piece.Exists() || piece.destroying || piece.NextType is ItemsTypes.NONE or ItemsTypes.INGREDIENT)
            return;

        if (piece.NextType == ItemsTypes.BOMB)
            piece.color = Item.BombColor;

        if (!converting)
            Announce();

        converting = true;
        if (appeared)
            Finish();
    }

    /// <summary>Gives the piece its new kind and picture.</summary>
    public void Finish()
    {
        converting = false;
        if (piece.NextType == ItemsTypes.NONE)
            return;

        // A colour without a picture gives null, and the piece then keeps the one it shows.
        piece.sprRenderer.Sprite = PieceSprites.Of(piece.NextType, piece.color) ?? piece.sprRenderer.Sprite;
        piece.currentType = piece.debugType = piece.NextType;
        piece.NextType = ItemsTypes.NONE;
    }

    public void OnAppeared()
    {
        appeared = true;
        // Finishing first lets the package check below see the new kind.
        if (converting)
            Finish();

        LollipopBoosterSwirl.Spawn(piece.Node.Position).Picture.SortingLayer = SortingLayer.UI;
        breathSpeed = Rng.Range(0.02f, 0.07f);
        piece.After(RaisedAfterAppearing, ResetSortingLayer);
        if (piece.currentType == ItemsTypes.PACKAGE && !piece.IsCallPending(piece.ShowTip))
            piece.Every(1, 1, piece.ShowTip);
    }

    public void Update()
    {
        // Finish makes both types equal, which ends the request. Ingredients are left out because
        // TryMakeIngredient changes currentType alone.
        if (piece.debugType != piece.currentType && piece.currentType != ItemsTypes.INGREDIENT && !converting)
        {
            piece.NextType = piece.debugType;
            Start();
        }

        if (breathSpeed > 0)
            Breathe();
    }

    private void Announce()
    {
        // If the piece is still raised from an earlier announcement, storing its order again would
        // make 100 the resting order.
        if (piece.sprRenderer.SortingOrder != RaisedOrder)
            restingOrder = piece.sprRenderer.SortingOrder;

        piece.sprRenderer.SortingOrder = RaisedOrder;
        piece.anim.Trigger(PieceClips.Appear);
        BoardSounds.SpecialAppeared(piece.NextType);
    }

    /// <summary>A tutorial may have lifted the piece meanwhile, and then its order stands.</summary>
    private void ResetSortingLayer()
    {
        if (piece.sprRenderer.SortingOrder == RaisedOrder)
            piece.sprRenderer.SortingOrder = restingOrder;
    }

    private void Breathe()
    {
        // The breath runs from 0 to 0.1 and wraps, so the stretch climbs to 0.05 and falls back:
        // 0.02 and 0.08 both give 0.02.
        breath = (breath + (breathSpeed * Time.Delta)) % (2 * BreathDepth);
        var stretch = BreathDepth - MathF.Abs(breath - BreathDepth);
        piece.Node.Scale = new Vector2(Item.RestingScale - stretch, Item.RestingScale + stretch);
    }
}
