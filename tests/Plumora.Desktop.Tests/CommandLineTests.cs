/*
 * Feeds argument lists to CommandLine.Parse with a launch delegate that only records its call. Bad
 * input must yield its exact message from Problem and leave the delegate uncalled; good input must
 * yield no problem, and Invoke must then hand over the parsed options.
 */
using Plumora.Platform;

namespace Plumora.Desktop.Tests;

/// <summary>What the command line lets through to a launch, and the one line that anything else gets.</summary>
public sealed class CommandLineTests
{
    private const string Link = "plumora://deeplink1?from=";

    /// <summary>
    /// The two link cases are built to exact lengths, the first a single character over the limit.
    /// The last argument is 24 + 1,000 = 1,024 characters, which the message counts in full though
    /// it quotes only the beginning.
    /// </summary>
    public static TheoryData<string[], string> Mistakes => new()
    {
        { ["--data-dir", ""], "--data-dir takes a folder, not \"\". See --help." },
        { ["--cloud-dir", ""], "--cloud-dir takes a folder, not \"\". See --help." },
        { ["--seed", "seven"], "--seed takes a whole number, not \"seven\". See --help." },
        { [LinkOf(Links.LongestLink + 1)], "The link is 2,049 characters long; Plumora takes links of 2,048 characters at most. See --help." },
        { [LinkOf(120_010)], "The link is 120,010 characters long; Plumora takes links of 2,048 characters at most. See --help." },
        { ["https://example.invalid/" + new string('b', 1000)], "\"https://example.invalid/bbbbbbbbbbbbbbbbbbbbbbbb…\" (1,024 characters) is not a plumora:// link. See --help." },
    };

    [Theory]
    [MemberData(nameof(Mistakes))]
    public void A_mistake_gets_one_line_and_no_launch(string[] args, string line)
    {
        var launched = false;
        var parsed = CommandLine.Parse(args, _ => { launched = true; return 0; });

        Assert.Equal(line, CommandLine.Problem(parsed));
        Assert.False(launched);
    }

    [Fact]
    public void A_link_of_the_longest_length_and_the_folders_reach_the_launch()
    {
        LaunchOptions? launch = null;
        var link = LinkOf(Links.LongestLink);
        var parsed = CommandLine.Parse(["--data-dir", "saves", "--cloud-dir", "cloud", "--seed", "7", link], given => { launch = given; return 0; });

        Assert.Null(CommandLine.Problem(parsed));
        // The 0 is the delegate's own return value, passed back through Invoke.
        Assert.Equal(0, parsed.Invoke());
        Assert.Equal(new LaunchOptions("saves", 7, false) { CloudFolder = "cloud", StartLink = link }, launch);
    }

    /// <summary>
    /// The prefix counts towards the length: it has 25 characters, so 2,048 needs 2,023 letters. A
    /// length below 25 throws.
    /// </summary>
    private static string LinkOf(int length) => Link + new string('a', length - Link.Length);
}
