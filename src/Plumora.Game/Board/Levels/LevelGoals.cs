namespace Plumora.Game.Board;

/// <summary>What wins a level.</summary>
public enum Target
{
    SCORE,
    COLLECT,
    INGREDIENT,
    BLOCKS,
}

/// <summary>What a level runs out of.</summary>
public enum LIMIT
{
    MOVES,
    TIME,
}

/// <summary>A gem that a <see cref="Target.COLLECT"/> level asks for: its colour index plus one.</summary>
public enum CollectItems
{
    None,
    Item1,
    Item2,
    Item3,
    Item4,
    Item5,
    Item6,
}

/// <summary>A friend that an <see cref="Target.INGREDIENT"/> level asks to bring to the exit.</summary>
public enum Ingredients
{
    None,
    Ingredient1,
    Ingredient2,
}
