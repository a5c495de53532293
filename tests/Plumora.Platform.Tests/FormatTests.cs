/*
 * Tests two readers of outside input: the property list parser and the archive unpacker. Most
 * property list tests edit the shared Settings text with string replacement and check either the
 * values read or the error message. Archive tests build a zip in memory, unpack it below the
 * directories of a Phone made for that test, then look at the files on disk and the warnings
 * collected. Several cases use oversized or damaged input, where the refusal must be an
 * InvalidDataException or a warning.
 */
using System.Diagnostics;

namespace Plumora.Platform.Tests;

public class FormatTests
{
    private const string Settings = """
        <?xml version="1.0" encoding="UTF-8"?>
        <!DOCTYPE plist SYSTEM "http://localhost:1/list.dtd">
        <plist version="1.0"><dict>
          <key>z</key><integer>-3</integer> <!-- a comment -->
          <key>a</key><real>2</real>
          <key>m</key><dict><key>list</key><array><true/><string> </string><string>a &amp; b</string></array></dict>
        </dict></plist>
        """;

    [Fact]
    public void A_property_list_keeps_file_order_and_tells_integers_from_reals()
    {
        var root = PropertyList.Parse(Settings);
        Assert.Equal(["z", "a", "m"], root.Keys);
        // Boxed values compare by type as well, so the tag decides: "2" in a real element must
        // arrive as the float 2f, not as an int.
        Assert.Equal<object>([-3, 2f], [root["z"], root["a"]]);
        Assert.Equal<object>([true, " ", "a & b"], (List<object>)((OrderedDictionary<string, object>)root["m"])["list"]);
    }

    [Theory]
    [InlineData("<string><![CDATA[a<b]]> &amp; <!-- left out -->c</string>", "a<b & c")]
    [InlineData("<string/>", "")]
    [InlineData("<dict/>", "{}")]
    [InlineData("<array/>", "[]")]
    [InlineData("<dict><key>k</key><array><dict/><integer>7</integer></array></dict>", "{k: [{}, 7]}")]
    public void A_value_is_read_whole_whatever_its_text_is_made_of(string value, string expected)
    {
        static string Show(object value) => value switch
        {
            OrderedDictionary<string, object> entries => $"{{{string.Join(", ", entries.Select(entry => $"{entry.Key}: {Show(entry.Value)}"))}}}",
            List<object> items => $"[{string.Join(", ", items.Select(Show))}]",
            _ => value.ToString()!,
        };

        // The key behind the tested value shows that the parser stopped exactly at the value's
        // end, even for an empty element such as <dict/>.
        var root = PropertyList.Parse($"<plist><dict><key>v</key>{value}<key>after</key><true/></dict></plist>");
        Assert.Equal(expected, Show(root["v"]));
        Assert.Equal(true, root["after"]);
    }

    /// <summary>
    /// Each case replaces one fragment. Removing "&lt;real&gt;2&lt;/real&gt;", for example, puts
    /// key "m" directly behind key "a", so "a" is reported as having no value.
    /// </summary>
    [Theory]
    [InlineData("-3", "1.5", "\"z\" is not a valid <integer>")]
    [InlineData(">2<", ">NaN<", "\"a\" is not a valid <real>")]
    [InlineData("<true/>", "<maybe/>", "\"m/list[0]\"")]
    [InlineData("<real>2</real>", "", "\"a\" has no value")]
    [InlineData("<key>a</key>", "", "\"z\" is followed by a value without a key")]
    [InlineData("</array>", "", "line 6")]
    public void A_faulty_property_list_names_the_place(string original, string replacement, string expected) =>
        Assert.Contains(expected,
            Assert.Throws<InvalidDataException>(() => PropertyList.Parse(Settings.Replace(original, replacement))).Message);

    [Fact]
    public void Hostile_property_lists_are_refused()
    {
        var deep = string.Concat(Enumerable.Repeat("<array>", 5000)) + string.Concat(Enumerable.Repeat("</array>", 5000));
        Assert.Throws<InvalidDataException>(() => PropertyList.Parse(Settings.Replace("<true/>", deep)));
        // Settings has a DOCTYPE too and is accepted; the difference here is the entity declared
        // inside it and used in the string.
        Assert.Throws<InvalidDataException>(() => PropertyList.Parse(
            """<!DOCTYPE plist [<!ENTITY e SYSTEM "file:///etc/hosts">]><plist><dict><key>k</key><string>&e;</string></dict></plist>"""));
    }

    [Theory]
    [InlineData(80_000)]
    [InlineData(1_000_000)]
    public void A_deeply_nested_or_huge_list_is_refused_at_once(int depth)
    {
        // Nesting has to be limited during reading, since recursion this deep could overflow the
        // stack, which ends the process instead of throwing.
        var deep = string.Concat(Enumerable.Repeat("<array>", depth)) + string.Concat(Enumerable.Repeat("</array>", depth));
        var time = Stopwatch.StartNew();
        Assert.Throws<InvalidDataException>(() => PropertyList.Parse(Settings.Replace("<true/>", deep)));
        Assert.InRange(time.ElapsedMilliseconds, 0, 2000);

        // Just deep enough still reads.
        var allowed = string.Concat(Enumerable.Repeat("<array>", 60)) + string.Concat(Enumerable.Repeat("</array>", 60));
        // The 60 arrays lie inside plist, two dicts and the list array, so 64 nested elements must
        // still be read.
        Assert.NotEmpty(PropertyList.Parse(Settings.Replace("<true/>", allowed)));
    }

    [Fact]
    public void A_huge_value_cut_into_pieces_by_comments_is_read_at_once()
    {
        const int Pieces = 400_000;
        // Each comment ends a piece of text, giving 400,000 pieces of one character. Joining them
        // by repeated string concatenation would copy about 80 billion characters and miss the
        // time limit.
        var cut = string.Concat(Enumerable.Repeat("a<!---->", Pieces));
        var time = Stopwatch.StartNew();
        var root = PropertyList.Parse($"<plist><dict><key>v</key><string>{cut}</string></dict></plist>");
        Assert.InRange(time.ElapsedMilliseconds, 0, 2000);
        Assert.Equal(new string('a', Pieces), root["v"]);
    }

    [Fact]
    public void An_archive_unpacks_over_old_files_and_never_outside_its_folder()
    {
        using var phone = new Phone();
        var folder = Path.Combine(phone.Data, "7");
        AtomicFile.Write(Path.Combine(folder, "a.txt"), "old");
        AtomicFile.Write(Path.Combine(folder, "kept.txt"), "old");

        Archives.Extract(Zip.Of("a.txt", "art/", "art/b.txt", "../escaped.txt", Path.Combine(phone.Root, "absolute.txt")), folder);

        // The search covers the whole root, so an entry written outside the folder would appear as
        // an extra line.
        Assert.Equal(["7/a.txt: a.txt", "7/art/b.txt: art/b.txt", "7/kept.txt: old"], TextFiles(phone));
        Assert.Contains("../escaped.txt", phone.Warnings[0]);
    }

    [Fact]
    public void An_archive_of_too_many_entries_is_refused_before_anything_is_written()
    {
        using var phone = new Phone();
        var error = Assert.Throws<InvalidDataException>(() =>
            Archives.Extract(Zip.Of([.. Enumerable.Range(0, 100_000).Select(index => $"{index}/")]), phone.Data));

        Assert.Contains("100000 entries", error.Message);
        // Unpacked entries would be folders named "0", "1" and so on; anything else in the
        // directory is ignored.
        Assert.DoesNotContain(Directory.GetFileSystemEntries(phone.Data), entry => Path.GetFileName(entry).All(char.IsAsciiDigit));
        Archives.Extract(Zip.Of([.. Enumerable.Range(0, 21).Select(index => $"{index}.txt")]), phone.Data);
        Assert.Equal(21, TextFiles(phone).Count());
    }

    [Fact]
    public void An_archive_with_one_flipped_bit_changes_no_file()
    {
        using var phone = new Phone();
        var archive = Zip.Of("a.txt", "b.txt");
        var secondEntry = archive.AsSpan().LastIndexOf("PK\x03\x04"u8);
        // Skips the name in the last local header and one more byte, so the flipped bit lies in
        // the content of b.txt.
        archive[secondEntry + archive.AsSpan(secondEntry).IndexOf("b.txt"u8) + "b.txt".Length + 1] ^= 1;

        var error = Assert.Throws<InvalidDataException>(() => Archives.Extract(archive, phone.Data));

        Assert.Contains("\"b.txt\": Its checksum", error.Message);
        // Even the intact a.txt is missing, so every entry must be checked before the first is
        // written.
        Assert.Empty(TextFiles(phone));
    }

    [Fact]
    public void Mutated_archives_unpack_inside_their_folder_or_are_refused_with_a_reason()
    {
        using var phone = new Phone();
        var random = new Random(1);
        var folder = Path.Combine(phone.Root, "deep", "target");
        // One changed byte can turn these names into climbing paths: "x./" becomes "../", and
        // "..x/" becomes "..//".
        var sound = Zip.Of("a.txt", "x./y./b.txt", "..x/c.txt");
        var refused = 0;
        for (var round = 0; round < 3000; round++)
        {
            // Every tenth round also cuts the archive short. The range copies the array, so
            // changes never carry over into the next round.
            var bytes = sound[..(round % 10 == 0 ? random.Next(1, sound.Length) : sound.Length)];
            for (var change = random.Next(1, 5); change > 0; change--)
                bytes[random.Next(bytes.Length)] = random.Next(2) == 0 ? (byte)random.Next(256) : "./\\"u8[random.Next(3)];

            phone.Warnings.Clear();
            if (Archives.TryExtract(bytes, folder))
                continue;
            refused++;
            Assert.StartsWith("The archive cannot be unpacked", phone.Warnings[^1]);
        }

        // Both outcomes must occur, or the rounds would have exercised only one path.
        Assert.InRange(refused, 1, 2999);
        Assert.Equal([folder], Directory.GetFileSystemEntries(Path.GetDirectoryName(folder)!));
        Assert.Empty(Directory.GetFiles(phone.Root));
    }

    /// <summary>
    /// Paths are relative to the data directory, so a file beside it shows up with a leading "../".
    /// </summary>
    private static IEnumerable<string> TextFiles(Phone phone) => Directory.GetFiles(phone.Root, "*.txt", SearchOption.AllDirectories)
        .Select(file => $"{Path.GetRelativePath(phone.Data, file).Replace('\\', '/')}: {File.ReadAllText(file)}").Order();
}
