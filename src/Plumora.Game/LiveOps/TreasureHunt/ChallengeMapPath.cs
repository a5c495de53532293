namespace Plumora.Game.LiveOps;

/// <summary>The roads of a hunt map: from each level to the next, and from the last level to the chest.</summary>
public sealed class ChallengeMapPath(HuntMapLayout layout, float scale) : Component
{
    /// <summary>In the map's own units, from level <paramref name="level"/> − 1 to <paramref name="level"/>.</summary>
    public IReadOnlyList<Vector2> PathTo(int level) => [.. layout.Between(level - 2, level - 1).Select(point => point * scale)];

    public IReadOnlyList<Vector2> PathToChest() =>
        [.. layout.Between(HuntMapTemplates.Levels - 1, HuntMapTemplates.Levels).Select(point => point * scale)];

    /// <summary>How long a walk at <paramref name="speed"/> hundred units a second takes, as the marker's walk is told.</summary>
    public static float SecondsFor(IReadOnlyList<Vector2> path, float speed) =>
        Math.Max(0.3f, path.Zip(path.Skip(1), Vector2.Distance).Sum() / (speed * 100));
}
