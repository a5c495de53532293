using System.CommandLine;
using System.Globalization;
using Plumora.Desktop;
using Plumora.Platform;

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
        if (int.TryParse(given.Tokens[0].Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number))
            return number;
        given.AddError($"--seed takes a whole number, not \"{given.Tokens[0].Value}\".");
        return null;
    },
};
var offline = new Option<bool>("--offline") { Description = "Plays as if there were no network." };
var cloudFolder = new Option<string?>("--cloud-dir")
{
    Description = "The folder of the pretend cloud: accounts, friends and progress online. By default \"Plumora Cloud\" beside the data folder.",
};
var link = new Argument<string?>("LINK")
{
    Description = "A plumora:// link to open the game with.",
    Arity = ArgumentArity.ZeroOrOne,
    CustomParser = given =>
    {
        var text = given.Tokens[0].Value;
        if (Uri.TryCreate(text, UriKind.Absolute, out var uri) && uri.Scheme == "plumora" && !text.Any(char.IsControl))
            return text;
        given.AddError($"\"{text}\" is not a plumora:// link.");
        return null;
    },
};

var command = new RootCommand("Plumora, a match-3 puzzle game.") { dataFolder, seed, offline, cloudFolder, link };
command.SetAction(given =>
{
    var data = given.GetRequiredValue(dataFolder);
    return Launcher.Run(new LaunchOptions(data, given.GetValue(seed) ?? Random.Shared.Next(), given.GetValue(offline))
    {
        CloudFolder = given.GetValue(cloudFolder) ?? PlatformOptions.CloudBeside(data),
        StartLink = given.GetValue(link),
    });
});

// A mistyped option gets one line that says what is wrong, not the whole help.
var parsed = command.Parse(args);
if (parsed.Errors is [var first, ..])
{
    Console.Error.WriteLine($"{first.Message} See --help.");
    return 1;
}

return parsed.Invoke();
