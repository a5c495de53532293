namespace Plumora.Game.Shell;

/// <summary>Finds a part of a screen by name, however deep it lies.</summary>
public static class FindDeepChildTransform
{
    public static Node? FindChildTransform(Node? parent, string name) => parent.OrNull()?.FindDeep(name);
}
