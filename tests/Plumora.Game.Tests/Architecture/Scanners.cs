using System.Text.RegularExpressions;

namespace Plumora.Game.Tests.Architecture;

/// <summary>A place where the code does what a rule of the architecture forbids; the key is what the allowed tables list.</summary>
internal sealed record Finding(string File, string Key, int Line, string What)
{
    public override string ToString() => $"{File}:{Line} {What} ({Key})";
}

/// <summary>The scanners of the architecture tests, each over a set of source files.</summary>
internal static partial class Scanners
{
    private static readonly string[] HuntQuestions = ["Hunt", "IsHuntLevel", "IsMiniWorldMapChallengeLevel"];
    private const string Hunt = "LiveOps/TreasureHunt";
    private const string TouchLockOwner = "LeaderboardData";

    /// <summary>Which feature folder each type belongs to: those declared in a feature folder and nowhere else in the game.</summary>
    public static Dictionary<string, string[]> FeatureTypes(IReadOnlyList<CodeFile> files)
    {
        var declared = files.SelectMany(file => SourceTree.TopLevelTypes(file).Select(name => (name, file.Path))).ToList();
        var elsewhere = declared.Where(d => SourceTree.FeatureOf(d.Path) is null).Select(d => d.name).ToHashSet();
        return declared.Where(d => SourceTree.FeatureOf(d.Path) is not null && !elsewhere.Contains(d.name))
            .GroupBy(d => d.name)
            .ToDictionary(group => group.Key, group =>
            {
                var home = group.Where(d => Path.GetFileNameWithoutExtension(d.Path) == group.Key).Select(d => SourceTree.FeatureOf(d.Path)!).ToArray();
                return home.Length > 0 ? home : group.Select(d => SourceTree.FeatureOf(d.Path)!).Distinct().ToArray();
            });
    }

    /// <summary>
    /// Core files that name a type of a feature, or ask one of the hunt's questions of the level in play. The touch lock, which
    /// the tournament's class carries under its own name for everything that locks the player's input, counts as no name.
    /// </summary>
    public static IEnumerable<Finding> CoreNames(IReadOnlyList<CodeFile> files)
    {
        var types = FeatureTypes(files);
        foreach (var file in files.Where(file => SourceTree.IsCore(file.Path) && file.Path != SourceTree.FeatureList))
        {
            foreach (var (name, index) in SourceTree.Identifiers(file))
            {
                if (name == TouchLockOwner && TouchLock().Match(file.Code, index + name.Length).Success) continue;
                var features = types.TryGetValue(name, out var owners) ? owners : HuntQuestions.Contains(name) ? [Hunt] : [];
                foreach (var feature in features)
                    yield return new(file.Path, feature, file.LineOf(index), name);
            }
        }
    }

    /// <summary>Core files that look up a feature's single instance: its static accessor, or a lookup by its type.</summary>
    public static IEnumerable<Finding> SingletonLookups(IReadOnlyList<CodeFile> files)
    {
        var types = FeatureTypes(files);
        foreach (var file in files.Where(file => SourceTree.IsCore(file.Path) && file.Path != SourceTree.FeatureList))
        {
            foreach (Match match in StaticLookup().Matches(file.Code).Concat(TypedLookup().Matches(file.Code)))
            {
                var type = match.Groups["type"].Value;
                if (types.ContainsKey(type))
                    yield return new(file.Path, type, file.LineOf(match.Index), Regex.Replace(match.Value, @"\s+", ""));
            }
        }
    }

    /// <summary>
    /// Statements that raise a delegate held by a field or property with <c>?.Invoke</c>, where one listener that throws would
    /// keep the others from hearing. A delegate handed in as a parameter or held in a local is a continuation, not a raise.
    /// </summary>
    public static IEnumerable<Finding> UnguardedRaises(IReadOnlyList<CodeFile> files)
    {
        foreach (var file in files)
        {
            foreach (Match match in RaiseStatement().Matches(file.Code))
            {
                var receiver = Regex.Replace(match.Groups["receiver"].Value, @"\s+", "");
                if (!ResultIsDropped(file.Code, match.Index + match.Length)) continue;
                if (receiver.Contains('.') || IsMember(file.Code, receiver))
                    yield return new(file.Path, receiver, file.LineOf(match.Groups["receiver"].Index), receiver + "?.Invoke");
            }
        }
    }

    /// <summary>Nothing reads what the call returns: after its closing parenthesis the statement or the lambda ends.</summary>
    private static bool ResultIsDropped(string code, int afterOpening)
    {
        var depth = 1;
        var i = afterOpening;
        for (; i < code.Length && depth > 0; i++)
        {
            if (code[i] == '(') depth++;
            else if (code[i] == ')') depth--;
        }

        while (i < code.Length && char.IsWhiteSpace(code[i])) i++;
        return i < code.Length && code[i] is ';' or ',' or ')';
    }

    /// <summary>A field, property or event of that name is declared in the file, rather than a parameter or local.</summary>
    private static bool IsMember(string code, string name) =>
        Regex.IsMatch(code, $@"(?m)^\s*(?:(?:public|internal|private|protected|static|readonly|required|event|volatile)\s+)+[\w<>\[\]?,. ]+?\s+{Regex.Escape(name)}\s*(?:;|=|\{{)");

    [GeneratedRegex(@"\G\s*\.\s*IsBackTouchDisable\b")]
    private static partial Regex TouchLock();

    [GeneratedRegex(@"\b(?<type>[A-Z]\w*)\s*\.\s*(?:SharedController|SharedInstance|sharedInstance|SharedManager|instance|Instance)\b")]
    private static partial Regex StaticLookup();

    [GeneratedRegex(@"\b(?:Shared|Find|FindDeep|FindAll|Get|Require|State)\s*<\s*(?<type>[A-Z]\w*)\s*>")]
    private static partial Regex TypedLookup();

    [GeneratedRegex(@"(?:^|[;{})]|=>|\belse)\s*(?<receiver>(?:this\s*\.\s*)?[A-Za-z_]\w*(?:\s*\.\s*[A-Za-z_]\w*)*)\s*\?\.\s*Invoke\s*\(", RegexOptions.Multiline)]
    private static partial Regex RaiseStatement();
}
