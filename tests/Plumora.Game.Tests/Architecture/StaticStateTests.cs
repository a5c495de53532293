using System.Collections;
using System.Collections.Frozen;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Plumora.Game.Tests.Architecture;

/// <summary>
/// State lives in an App, so that games side by side and a restart in one process never see each other's. A static field
/// that can change is allowed only for what is the same for every game; docs/architecture.md gives the same reasons.
/// </summary>
public sealed class StaticStateTests
{
    private const string ContentCache = "a cache of shipped content or of the code's own types, the same for every game";
    private const string Pixels = "the process's picture bookkeeping: pixels and textures are shared by every game, so are their memory and their sweep";

    private static readonly Dictionary<string, string> Allowed = new()
    {
        ["Plumora.Engine.App.current"] = "each thread's pointer to the game it runs",
        ["Plumora.Engine.App.slotsTaken"] = "the count of App.State types; each gets its slot once, the same in every game",
        ["Plumora.Engine.AudioClip.Loaded"] = ContentCache,
        ["Plumora.Engine.Catalog.Known"] = ContentCache,
        ["Plumora.Engine.HookLists.Overrides"] = ContentCache,
        ["Plumora.Engine.Sprite.Shipped"] = ContentCache,
        ["Plumora.Platform.TranslationTable.ByFolder"] = ContentCache,
        ["Plumora.Engine.SpriteRasters.Holding"] = Pixels,
        ["Plumora.Engine.SpriteRasters.Leaving"] = Pixels,
        ["Plumora.Engine.SpriteRasters.shown"] = Pixels,
        ["Plumora.Engine.SpriteRasters.lastSweep"] = Pixels,
        ["Plumora.Engine.Raster.OnCard"] = Pixels,
        ["Plumora.Engine.Raster.Unreachable"] = Pixels,
    };

    [Fact]
    public void Only_the_listed_static_fields_can_change()
    {
        var found = StaticState.Changeable(new[] { typeof(App), typeof(PlatformServices), typeof(PlumoraGame) }
            .SelectMany(static type => type.Assembly.GetTypes())).ToHashSet();

        var fresh = found.Except(Allowed.Keys).Order(StringComparer.Ordinal).ToList();
        var gone = Allowed.Keys.Except(found).Order(StringComparer.Ordinal).ToList();
        Assert.True(fresh.Count == 0 && gone.Count == 0,
            "A static field can change: keep it in App.State<Statics>() or Shared<T>, or make it readonly and of a read-only type.\n" +
            $"New: {string.Join(", ", fresh)}\nListed but gone (delete the line and its reason in the docs): {string.Join(", ", gone)}");
    }

    [Fact]
    public void The_scanner_sees_settable_fields_events_properties_and_collections_but_not_constants_or_read_only_tables() =>
        Assert.Equal(
            [$"{typeof(Fixture).FullName}.Changed", $"{typeof(Fixture).FullName}.Counter", $"{typeof(Fixture).FullName}.Level",
                $"{typeof(Fixture).FullName}.Queued", $"{typeof(Fixture).FullName}.Seen", $"{typeof(Fixture).FullName}.names"],
            StaticState.Changeable([typeof(Fixture)]).Order(StringComparer.Ordinal));

#pragma warning disable CS0067, CS0169, CS0649 // never used: the fields are only scanned
    private static class Fixture
    {
        public const int Limit = 3;
        public static readonly int[] Table = [1, 2];
        public static readonly IReadOnlyList<int> Fixed = [1];
        public static readonly FrozenSet<int> Frozen = FrozenSet.Create(1);
        public static readonly Func<int, int> Twice = static x => 2 * x;
        public static readonly Lazy<string> Read = new(static () => "read once");
        public static int Counter;
        public static int Level { get; set; }
        public static event Action? Changed;
        public static readonly List<int> Seen = [];
        public static readonly Queue<int> Queued = new();
        private static readonly HashSet<string> names = [];
    }
#pragma warning restore CS0067, CS0169, CS0649
}

/// <summary>Finds the static fields whose value, or whose collection, can change after the type is set up.</summary>
internal static class StaticState
{
    public static IEnumerable<string> Changeable(IEnumerable<Type> types) =>
        from type in types
        where !IsGenerated(type)
        from field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
        where !field.IsLiteral && (!field.IsInitOnly || IsChangeableCollection(field.FieldType))
        select $"{type.FullName}.{NameOf(field)}";

    /// <summary>Closures, caches of method groups and state machines: the compiler's, holding no state of the game.</summary>
    private static bool IsGenerated(Type type) =>
        type.IsDefined(typeof(CompilerGeneratedAttribute)) || (type.DeclaringType is { } outer && IsGenerated(outer));

    /// <summary>An auto-property's or an event's field is named after it.</summary>
    private static string NameOf(FieldInfo field) =>
        field.Name.StartsWith('<') ? field.Name[1..field.Name.IndexOf('>')] : field.Name;

    /// <summary>Arrays are the code's tables of constants and are left out; read-only, frozen and immutable kinds cannot change.</summary>
    private static bool IsChangeableCollection(Type type) =>
        !type.IsArray
        && type.Namespace is not ("System.Collections.Immutable" or "System.Collections.Frozen")
        && !type.Name.StartsWith("ReadOnly", StringComparison.Ordinal)
        && (typeof(ICollection).IsAssignableFrom(type)
            || type.GetInterfaces().Append(type).Any(static face => face.IsGenericType
                && face.GetGenericTypeDefinition() is var definition
                && (definition == typeof(ICollection<>) || definition == typeof(IDictionary<,>) || definition == typeof(ISet<>))));
}
