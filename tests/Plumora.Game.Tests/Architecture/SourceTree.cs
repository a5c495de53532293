/*
 * Finds the repository, reads its C# files and blanks out comments and literals, so that the
 * architecture scanners can search plain code. Read passes each text through Strip, where
 * StripCode and StripString call each other for strings with interpolation holes and share one
 * position in the source. Each character consumed writes one character out, so positions and line
 * numbers in CodeFile.Code match the file on disk. The other methods sort paths into core and
 * feature folders and pull type names and identifiers from the stripped code.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Plumora.Game.Tests.Architecture;

/// <summary>A source file with its comments and string literals blanked out, so that only code is left where it stood.</summary>
internal sealed record CodeFile(string Path, string Code)
{
    /// <summary>The 1-based line of a position in <see cref="Code"/>.</summary>
    public int LineOf(int index) => Code.AsSpan(0, index).Count('\n') + 1;
}

/// <summary>The game's sources, read as code: which folders are the core, which are features, and what each declares.</summary>
internal static partial class SourceTree
{
    public static readonly string[] CoreFolders = ["Board", "Level", "Map", "Shell", "Settings", "Online", "Theme"];
    public static readonly string[] FeatureParents = ["LiveOps", "Store"];

    /// <summary>The one core file that names the features: the list of them.</summary>
    public const string FeatureList = "Shell/Features/FeatureList.cs";

    public static string Root { get; } = FindRoot();

    public static string GameFolder => System.IO.Path.Combine(Root, "src", "Plumora.Game");

    /// <summary>Every source file under src, with its path relative to <paramref name="folder"/> in forward slashes.</summary>
    public static IEnumerable<CodeFile> Read(string folder) =>
        Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories)
            .Where(static path => !path.Contains($"{System.IO.Path.DirectorySeparatorChar}bin{System.IO.Path.DirectorySeparatorChar}")
                && !path.Contains($"{System.IO.Path.DirectorySeparatorChar}obj{System.IO.Path.DirectorySeparatorChar}"))
            .Order(StringComparer.Ordinal)
            .Select(path => new CodeFile(System.IO.Path.GetRelativePath(folder, path).Replace('\\', '/'), Strip(File.ReadAllText(path))));

    /// <summary>
    /// The added slash makes the folder name match whole: "Map/A.cs" is core, "MapTools/A.cs" is
    /// not.
    /// </summary>
    public static bool IsCore(string gamePath) => CoreFolders.Any(folder => gamePath.StartsWith(folder + "/", StringComparison.Ordinal));

    /// <summary>The feature folder of a game path, such as "LiveOps/Safe", or null for a file outside them.</summary>
    public static string? FeatureOf(string gamePath)
    {
        // Three parts are needed for a feature: "Store/Shop/A.cs" gives "Store/Shop", while
        // "Store/A.cs" gives null.
        var parts = gamePath.Split('/');
        return parts.Length >= 3 && FeatureParents.Contains(parts[0]) ? parts[0] + "/" + parts[1] : null;
    }

    /// <summary>The names of the types declared at the top of the file (nested types left out).</summary>
    public static IEnumerable<string> TopLevelTypes(CodeFile file)
    {
        // Counting braces works because Strip has removed those in texts and comments. A
        // file-scoped namespace opens no brace, so its types stand at depth 0.
        var depth = 0;
        var code = file.Code;
        for (var i = 0; i < code.Length; i++)
        {
            if (code[i] == '{') depth++;
            else if (code[i] == '}') depth--;
            else if (depth == 0 && (i == 0 || !char.IsLetterOrDigit(code[i - 1])) && TypeDeclaration().Match(code, i) is { Success: true, Index: var at } match && at == i)
            {
                yield return match.Groups["name"].Value;
                // Moves to the last character of the match; the loop's own i++ then goes on just
                // after the name.
                i += match.Length - 1;
            }
        }
    }

    /// <summary>Each identifier of the code with its position.</summary>
    public static IEnumerable<(string Name, int Index)> Identifiers(CodeFile file) =>
        Identifier().Matches(file.Code).Select(static match => (match.Value, match.Index));

    /// <summary>
    /// Blanks comments, and string and character literals, keeping line breaks and the code inside interpolation holes.
    /// </summary>
    public static string Strip(string source)
    {
        var output = new StringBuilder(source.Length);
        var at = 0;
        StripCode(source, ref at, output, untilBrace: false);
        return output.ToString();
    }

    /// <summary>
    /// Copies code and blanks the rest, moving the caller's position along. With untilBrace it
    /// handles an interpolation hole and stops at the brace that closes it; otherwise it runs to
    /// the end of the text.
    /// </summary>
    private static void StripCode(string s, ref int i, StringBuilder o, bool untilBrace)
    {
        var depth = 0;
        while (i < s.Length)
        {
            var c = s[i];
            if (c == '/' && Peek(s, i + 1) == '/')
            {
                while (i < s.Length && s[i] != '\n') Blank(s, ref i, o);
            }
            else if (c == '/' && Peek(s, i + 1) == '*')
            {
                while (i < s.Length && !(s[i] == '*' && Peek(s, i + 1) == '/')) Blank(s, ref i, o);
                if (i < s.Length) { Blank(s, ref i, o); Blank(s, ref i, o); }
            }
            else if (c == '\'')
            {
                Blank(s, ref i, o);
                // A backslash is blanked together with the character after it, so '\'' does not
                // end at its second quote.
                while (i < s.Length && s[i] != '\'') { if (s[i] == '\\') Blank(s, ref i, o); Blank(s, ref i, o); }
                if (i < s.Length) Blank(s, ref i, o);
            }
            else if (c is '"' or '$' or '@' && StringStart(s, i) is { } start)
            {
                StripString(s, ref i, o, start);
            }
            else if (untilBrace && c == '{') { depth++; o.Append(c); i++; }
            else if (untilBrace && c == '}')
            {
                // At depth 0 this brace closes the hole. It is left unread for StripString to
                // blank; braces opened inside the hole are copied as code.
                if (depth-- == 0) return;
                o.Append(c);
                i++;
            }
            else { o.Append(c); i++; }
        }
    }

    private readonly record struct StringKind(int Prefix, int Dollars, bool Verbatim, int Quotes);

    private static StringKind? StringStart(string s, int i)
    {
        if (i > 0 && (char.IsLetterOrDigit(s[i - 1]) || s[i - 1] == '_') && s[i] != '"') return null;
        int j = i, dollars = 0;
        var verbatim = false;
        while (j < s.Length && (s[j] == '$' || s[j] == '@'))
        {
            if (s[j] == '$') dollars++;
            else verbatim = true;
            j++;
        }

        if (j >= s.Length || s[j] != '"') return null;
        var quotes = 0;
        while (j + quotes < s.Length && s[j + quotes] == '"') quotes++;
        // Three or more quotes open a raw string, which needs as many to close. Two are an empty
        // string, so the delimiter is one quote and the second closes it.
        return new StringKind(j - i, dollars, verbatim, quotes >= 3 ? quotes : 1);
    }

    private static void StripString(string s, ref int i, StringBuilder o, StringKind kind)
    {
        for (var k = 0; k < kind.Prefix + kind.Quotes; k++) Blank(s, ref i, o);
        var closing = new string('"', kind.Quotes);
        while (i < s.Length)
        {
            // Both escape checks must come before the test for the closing quote, or \" and a
            // doubled "" would end the string early.
            if (kind.Quotes == 1 && !kind.Verbatim && s[i] == '\\') { Blank(s, ref i, o); Blank(s, ref i, o); continue; }
            if (kind.Quotes == 1 && kind.Verbatim && s[i] == '"' && Peek(s, i + 1) == '"') { Blank(s, ref i, o); Blank(s, ref i, o); continue; }
            if (string.CompareOrdinal(s, i, closing, 0, closing.Length) == 0)
            {
                for (var k = 0; k < closing.Length; k++) Blank(s, ref i, o);
                return;
            }

            var holes = Math.Max(kind.Dollars, 1);
            if (kind.Dollars > 0 && s[i] == '{')
            {
                var run = 0;
                while (Peek(s, i + run) == '{') run++;
                // In a one-quote string {{ stands for a brace in the text, so the run is blanked
                // and opens no hole.
                if (kind.Quotes == 1 && run >= 2) { for (var k = 0; k < run; k++) Blank(s, ref i, o); continue; }
                // A raw string needs as many braces as it has dollars: after $$ a single { is text
                // and {{ opens a hole.
                if (run >= holes)
                {
                    for (var k = 0; k < run; k++) Blank(s, ref i, o);
                    StripCode(s, ref i, o, untilBrace: true);
                    // Blanks one closing brace. After a $$ hole the second } is still there, and
                    // the loop blanks it as text.
                    if (i < s.Length) Blank(s, ref i, o);
                    continue;
                }
            }

            Blank(s, ref i, o);
        }
    }

    /// <summary>
    /// Answers '\0' past the end, so callers can look ahead without checking the length.
    /// </summary>
    private static char Peek(string s, int i) => i < s.Length ? s[i] : '\0';

    /// <summary>
    /// Line feeds are kept because LineOf counts them.
    /// </summary>
    private static void Blank(string s, ref int i, StringBuilder o)
    {
        o.Append(s[i] == '\n' ? '\n' : ' ');
        i++;
    }

    /// <summary>
    /// Climbs from the folder the tests run in until one holds Plumora.slnx, so it does not depend
    /// on the current directory.
    /// </summary>
    private static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(System.IO.Path.Combine(folder.FullName, "Plumora.slnx")))
                return folder.FullName;
        }

        throw new InvalidOperationException("The repository holding Plumora.slnx was not found above the tests.");
    }

    /// <summary>
    /// The two-word record forms come first; otherwise "record struct A" would give "struct" as the
    /// name. \G ties the match to the position TopLevelTypes passes in.
    /// </summary>
    [GeneratedRegex(@"\G(?:(?:public|internal|private|protected|static|sealed|abstract|partial|readonly|file|ref)\s+)*(?:record\s+struct|record\s+class|class|struct|record|interface|enum)\s+(?<name>[A-Za-z_]\w*)")]
    private static partial Regex TypeDeclaration();

    /// <summary>
    /// The lookbehind keeps a match from starting inside a word, so "3px" gives nothing. A leading
    /// @ stays part of the name.
    /// </summary>
    [GeneratedRegex(@"(?<![\w@])@?[A-Za-z_]\w*")]
    private static partial Regex Identifier();
}
