namespace Plumora.Engine;

/// <summary>Makes copies of the templates declared with <see cref="TemplateAttribute"/>.</summary>
public static class Templates
{
    public const string CopySuffix = "(Clone)";

    public static IReadOnlyCollection<string> Names => App.Current.Catalog.Templates.Keys;

    public static bool Has(string name) => App.Current.Catalog.Templates.ContainsKey(name);

    /// <summary>A detached copy, named after the template's last segment. A missing template is logged and gives an empty node.</summary>
    public static Node Create(string name)
    {
        if (!App.Current.Catalog.Templates.TryGetValue(name, out var build))
            Log.Error($"There is no template \"{name}\".");
        return (build?.Invoke() ?? new Node(name)).Named(name[(name.LastIndexOf('/') + 1)..] + CopySuffix);
    }

    /// <summary>A copy in the scene, laid out under <paramref name="parent"/> as the template says.</summary>
    public static Node Spawn(string name, Node? parent = null) => (parent ?? Scene.Root).Add(Create(name));

    /// <summary>A copy in the scene at a world position.</summary>
    public static Node Spawn(string name, Vector2 position, Node? parent = null)
    {
        parent ??= Scene.Root;
        return parent.Add(Create(name).At(parent.Pivot, 0, 0).At(parent.ToLocal(position)));
    }
}
