namespace Plumora.Game.Store;

/// <summary>A gem pack and the price shown when the store names none.</summary>
public sealed record GemProduct(int count, float price);
