using System.Collections.Concurrent;
using System.Reflection;

namespace Plumora.Engine;

/// <summary>Marks a static method without arguments that builds the named scene under one detached node.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class SceneAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}

/// <summary>Marks a static method without arguments that builds a detached copy of the named template.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class TemplateAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}

/// <summary>The scenes and templates that a game's assembly declares.</summary>
internal sealed class Catalog
{
    private static readonly ConcurrentDictionary<Assembly, Catalog> Known = new();

    private readonly Dictionary<string, Func<Node>> scenes = [];

    private Catalog(Assembly assembly)
    {
        const BindingFlags AnyStatic = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var builders = assembly.GetTypes().SelectMany(type => type.GetMethods(AnyStatic))
            .Where(method => method.ReturnType == typeof(Node));
        foreach (var builder in builders)
        {
            foreach (var scene in builder.GetCustomAttributes<SceneAttribute>())
                scenes.Add(scene.Name, builder.CreateDelegate<Func<Node>>());
            foreach (var template in builder.GetCustomAttributes<TemplateAttribute>())
                Templates.Add(template.Name, builder.CreateDelegate<Func<Node>>());
        }
    }

    public Dictionary<string, Func<Node>> Templates { get; } = [];

    public static Catalog Of(Assembly? assembly) => Known.GetOrAdd(assembly ?? typeof(Catalog).Assembly, found => new Catalog(found));

    public Node BuildScene(string name) =>
        scenes.TryGetValue(name, out var build) ? build() : throw new InvalidOperationException($"There is no scene \"{name}\".");
}
