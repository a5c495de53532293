using System.Collections.Concurrent;
using System.Reflection;

namespace Plumora.Driver;

/// <summary>
/// Marks a feature's part of something that crosses all features: a property of a shared partial class (the player, a test that
/// plays through every feature, a tool's list of prizes) that lives in the feature's own folder beside its tests, so that the
/// feature deleted with its folders takes its parts along. The shared class asks <see cref="FeatureParts.Of{T}"/> for them.
/// </summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class FeaturePartAttribute : Attribute;

public static class FeatureParts
{
    private static readonly ConcurrentDictionary<Type, PropertyInfo[]> Marked = new();

    /// <summary>
    /// The parts of <paramref name="owner"/> of type <typeparamref name="T"/>, or lists of them, by the names of their properties.
    /// The instance parts are read on <paramref name="instance"/>; without one, only the static parts are read.
    /// </summary>
    public static IEnumerable<T> Of<T>(Type owner, object? instance = null)
    {
        foreach (var property in Marked.GetOrAdd(owner, Find))
        {
            var isStatic = property.GetMethod!.IsStatic;
            if ((isStatic || instance is not null) && property.GetValue(isStatic ? null : instance) is { } value)
            {
                if (value is T part) yield return part;
                else if (value is IEnumerable<T> parts) foreach (var each in parts) yield return each;
            }
        }
    }

    private static PropertyInfo[] Find(Type owner) =>
    [
        .. owner.GetProperties(BindingFlags.Static | BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Where(static property => property.IsDefined(typeof(FeaturePartAttribute)))
            .OrderBy(static property => property.Name, StringComparer.Ordinal),
    ];
}
