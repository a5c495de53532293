/*
 * Describes the game's options and link, checks what was typed and joins the outcome to a launch
 * callback. Parse only reads: the callback runs when the returned result is invoked, and its
 * number becomes the exit code. Mistakes found by the parsers and validators gather as errors in
 * that result, so ask Problem about it before invoking.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Plumora.Platform;

namespace Plumora.Desktop;

/// <summary>The command line of the game. A mistake in it gets one line that says what is wrong, not the whole help.</summary>
internal static class CommandLine
{
    /// <summary>Reads <paramref name="args"/>; invoking the result calls <paramref name="launch"/> unless it asked for help.</summary>
    public static ParseResult Parse(IReadOnlyList<string> args, Func<LaunchOptions, int> launch)
    {
        // DoNotVerify gives the path even when the system folder does not exist yet; without it
        // the answer would be empty and the default a relative "Plumora".
        var dataFolder = new Option<string>("--data-dir")
        {
            Description = "The folder that holds your progress.",
            DefaultValueFactory = _ => Path.Combine(
                Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Plumora"),
        };
        var seed = new Option<int?>("--seed")
        {
            Description = "Deals the same gems again.",
            CustomParser = given =>
            {
                // The invariant culture reads a seed alike on differently set machines: "-7"
                // passes, while "1.5" and "3000000000", too big for an int, become errors.
                if (int.TryParse(given.Tokens[0].Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number))
                    return number;
                given.AddError($"--seed takes a whole number, not \"{given.Tokens[0].Value}\".");
                return null;
            },
        };
        var offline = new Option<bool>("--offline") { Description = "Plays as if there were no network." };
        // Has no default factory because its default depends on --data-dir; the action below fills
        // in for null.
        var cloudFolder = new Option<string?>("--cloud-dir")
        {
            Description = "The folder of the pretend cloud: accounts, friends and progress online. By default \"Plumora Cloud\" beside the data folder.",
        };
        dataFolder.Validators.Add(NamesAFolder);
        cloudFolder.Validators.Add(NamesAFolder);
        var link = new Argument<string?>("LINK")
        {
            Description = string.Create(CultureInfo.InvariantCulture, $"A plumora:// link to open the game with, of {Links.LongestLink:N0} characters at most."),
            Arity = ArgumentArity.ZeroOrOne,
            CustomParser = given =>
            {
                // The length is checked first, so an overlong text is neither parsed nor repeated
                // in the message. A good link is returned as typed, not as Uri would rewrite it.
                var text = given.Tokens[0].Value;
                if (text.Length > Links.LongestLink)
                    given.AddError(string.Create(CultureInfo.InvariantCulture,
                        $"The link is {text.Length:N0} characters long; Plumora takes links of {Links.LongestLink:N0} characters at most."));
                else if (Uri.TryCreate(text, UriKind.Absolute, out var uri) && uri.Scheme == "plumora" && !text.Any(char.IsControl))
                    return text;
                else
                    given.AddError($"{Links.ForLog(text)} is not a plumora:// link.");
                return null;
            },
        };

        var command = new RootCommand("Plumora, a match-3 puzzle game.") { dataFolder, seed, offline, cloudFolder, link };
        command.SetAction(given =>
        {
            var data = given.GetRequiredValue(dataFolder);
            // Only a missing seed is replaced by a random one: --seed 0 stays 0.
            return launch(new LaunchOptions(data, given.GetValue(seed) ?? Random.Shared.Next(), given.GetValue(offline))
            {
                CloudFolder = given.GetValue(cloudFolder) ?? PlatformOptions.CloudBeside(data),
                StartLink = given.GetValue(link),
            });
        });
        return command.Parse(args);
    }

    /// <summary>The one line for a command line that cannot be followed, or null.</summary>
    public static string? Problem(ParseResult parsed) => parsed.Errors is [var first, ..] ? $"{first.Message} See --help." : null;

    // An empty name is no folder at all, and would only fail deep inside the start.
    private static void NamesAFolder(OptionResult given)
    {
        // An option left out has no tokens and passes; only a given "" is caught.
        if (given.Tokens is [{ Value: "" }, ..])
            given.AddError($"{given.Option.Name} takes a folder, not \"\".");
    }
}
