/*
 * Checks that pictures and sounds whose names or indices are only completed at run time do exist.
 * The tests ask the game's own lookups for every variant and collect the faults as text, which
 * ContentCheck.AssertNone reports together. Fixed indices into sound arrays are found by reading
 * the compiled game assembly with Mono.Cecil. An empty stage is opened before the lookups, and its
 * log gathers the pictures they fail to find.
 */
using Mono.Cecil;
using Mono.Cecil.Cil;

namespace Plumora.Game.Tests.ContentChecks;

/// <summary>
/// The names that the game puts together at run time, from an enumeration, a number or a table, which no literal in the code
/// spells out in full.
/// </summary>
public sealed class CompletedNameTests
{
    /// <summary>The end of a cascade reads a piece's kind from the name of its picture; the first word found wins.</summary>
    private static readonly (string Word, ItemsTypes Kind)[] KindWords =
    [
        ("stripes_horiz", ItemsTypes.HORIZONTAL_STRIPPED), ("stripes_vert", ItemsTypes.VERTICAL_STRIPPED),
        ("extra", ItemsTypes.PACKAGE), ("choco", ItemsTypes.BOMB), ("ingredient", ItemsTypes.INGREDIENT),
    ];

    /// <summary>Variants that are picked by a number worked out at run time, with how many the game may ask for.</summary>
    private static readonly Dictionary<string, int> VariantsAskedFor = new()
    {
        // One for each star of the level-complete popup.
        [nameof(SoundBase.star)] = 3,
    };

    /// <summary>
    /// A piece whose picture reads as another kind would be taken for that kind at the end of a
    /// cascade. For example, "red_extra" contains "extra" and so must belong to a package.
    /// </summary>
    [Fact]
    public void Every_piece_picture_names_its_kind_as_the_end_of_a_cascade_reads_it()
    {
        using var player = Player.OnEmptyStage();
        ItemsTypes[] kinds = [ItemsTypes.NONE, ItemsTypes.HORIZONTAL_STRIPPED, ItemsTypes.VERTICAL_STRIPPED, ItemsTypes.PACKAGE];
        IEnumerable<(ItemsTypes Kind, string Name)> shown = (
            from kind in kinds
            from color in Enumerable.Range(0, PieceSprites.ColorCount)
            select (Kind: kind, PieceSprites.Of(kind, color)!.Name))
            .Append((ItemsTypes.BOMB, PieceSprites.Of(ItemsTypes.BOMB, 555)!.Name))
            .Concat(new[] { Ingredients.Ingredient1, Ingredients.Ingredient2 }
                .Select(ingredient => (ItemsTypes.INGREDIENT, PieceSprites.Collectables[(int)ingredient].Name)));

        // With no matching word, FirstOrDefault returns an empty pair whose Kind is the
        // enumeration's zero value; plain gems must read as NONE in this way.
        ContentCheck.AssertNone(
            from picture in shown
            let read = KindWords.FirstOrDefault(rule => picture.Name.Contains(rule.Word, StringComparison.Ordinal)).Kind
            where read != picture.Kind
            select $"The picture \"{picture.Name}\" of a {picture.Kind} piece reads as {read}");
    }

    [Fact]
    public void Every_picture_that_the_game_names_by_kind_number_or_glyph_ships()
    {
        using var player = Player.OnEmptyStage();
        // Collects the literals that reach the glyph argument of Theme.RoundButton anywhere in the
        // game's code, so a new button is covered without a change here. The check below keeps an
        // empty scan from passing.
        var glyphs = new LiteralFlow(typeof(PlumoraGame)).Reaching(typeof(Theme), nameof(Theme.RoundButton), argument: 1);
        Assert.NotEmpty(glyphs);

        // Each of these logs the pictures that it lacks.
        List<Node> built =
        [
            .. Enum.GetValues<Mood>().Select(mood => Theme.Character(mood)),
            .. Enum.GetValues<ButtonKind>().SelectMany(kind => (Node[])[Theme.Button("Button", null, kind), Theme.RoundButton("Round", "close", kind)]),
            .. glyphs.Select(glyph => Theme.RoundButton("Round", glyph.Text)),
            .. Enumerable.Range(1, 2).Select(layer => CellLayers.Glass(layer, null)),
            .. Enumerable.Range(1, 3).SelectMany(layer => (Node[])[CellLayers.Wire(layer, null), CellLayers.Solid(layer, null)]),
            CellLayers.Wall(null), CellLayers.Thriving(null), CellLayers.Spawner(),
        ];
        // ToList is needed although the result is not used: without it the pictures would never be
        // looked up, and a missing one would not be logged.
        var boosters = Enum.GetValues<BoostType>().Where(type => type != BoostType.None).Select(BoosterCatalogue.Picture).ToList();

        // A built-in map without its own picture would quietly show the last one's.
        var maps = from map in Enumerable.Range(1, MapLevelInfoPicker.BuiltInMaps)
                   where MapPictures.Of(map).Name != MapPictures.NameOf(map)
                   select $"Map {map} has no picture of its own";

        ContentCheck.AssertNone(player.Log.Errors.Concat(maps));
    }

    [Fact]
    public void Every_clip_of_the_three_players_ships_and_every_variant_asked_for_exists()
    {
        using var player = Player.OnEmptyStage();
        object[] players = [SoundController.SharedController(), SoundBase.Instance, MusicBase.Instance];
        // Clips are found by property type, so a new AudioClip or AudioClip[] property on one of
        // the players is checked without being listed here.
        var clips = players.SelectMany(owner => owner.GetType().GetProperties()
            .Where(property => property.PropertyType == typeof(AudioClip) || property.PropertyType == typeof(AudioClip[]))
            .Select(property => (Owner: owner.GetType().Name, property.Name, Clips: Clips(property.GetValue(owner)))))
            .ToList();
        var variants = clips.Where(clip => clip.Owner == nameof(SoundBase)).ToDictionary(clip => clip.Name, clip => clip.Clips.Length);

        // A count becomes the highest index asked for, so 3 stars ask for index 2; if that one
        // exists, the lower ones do too.
        var asked = VariantsAskedFor.Select(pair => (pair.Key, Index: pair.Value - 1, Where: "A number worked out at run time"))
            .Concat(ConstantVariantIndices().Select(use => (use.Key, use.Index, Where: use.Method)));
        ContentCheck.AssertNone(
            (from clip in clips
             from sound in clip.Clips
             where !sound.IsPresent
             select $"{clip.Owner}.{clip.Name} plays \"{sound.Name}\", which does not exist")
            .Concat(
                from use in asked
                where !variants.TryGetValue(use.Key, out var count) || use.Index >= count
                select $"{use.Where} asks for {nameof(SoundBase)}.{use.Key}[{use.Index}], which does not exist"));
        // Guards the search itself: if no property held several clips, the checks of variants
        // would have little to test.
        Assert.Contains(clips, clip => clip.Clips.Length > 1);
    }

    /// <summary>
    /// Brings a single clip and an array to one shape; null gives no clips and so reports no fault.
    /// </summary>
    private static AudioClip[] Clips(object? value) => value switch
    {
        AudioClip clip => [clip],
        AudioClip[] array => array,
        _ => [],
    };

    /// <summary>Every place in the game's code that reads an array of <see cref="SoundBase"/> at a fixed index.</summary>
    private static List<(string Key, int Index, string Method)> ConstantVariantIndices()
    {
        // The module is closed on return, so the query must be turned into a list before then.
        using var module = ModuleDefinition.ReadModule(typeof(SoundBase).Assembly.Location);
        // Looks for three instructions in a row: a call of a SoundBase getter that returns an
        // array, a constant, and the load of an array element. An index worked out at run time
        // does not fit and has to be listed in VariantsAskedFor. Cutting four characters turns
        // "get_star" into "star".
        var found = (
            from type in module.GetTypes()
            from method in type.Methods
            where method.HasBody
            from at in method.Body.Instructions
            where at.Operand is MethodReference { Name: var getter } callee && getter.StartsWith("get_", StringComparison.Ordinal)
                && callee.DeclaringType.FullName == typeof(SoundBase).FullName && callee.ReturnType.IsArray
                && at.Next is { } index && ConstantOf(index) is int constant && index.Next?.OpCode.Code == Code.Ldelem_Ref
            select (((MethodReference)at.Operand).Name[4..], ConstantOf(at.Next)!.Value, method.FullName)).ToList();
        Assert.NotEmpty(found);
        return found;
    }

    /// <summary>
    /// The short forms for 0 to 8 carry no operand, but their codes are consecutive, so Ldc_I4_2
    /// minus Ldc_I4_0 gives 2. Other instructions give null, which ends the match in the query
    /// above.
    /// </summary>
    private static int? ConstantOf(Instruction at) => at.OpCode.Code switch
    {
        >= Code.Ldc_I4_0 and <= Code.Ldc_I4_8 => at.OpCode.Code - Code.Ldc_I4_0,
        Code.Ldc_I4_S => (sbyte)at.Operand,
        Code.Ldc_I4 => (int)at.Operand,
        _ => null,
    };
}
