using System.CommandLine;
using System.Globalization;
using Plumora.Desktop;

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

var command = new RootCommand("Plumora, a match-3 puzzle game.") { dataFolder, seed, offline };
command.SetAction(given => Launcher.Run(
    new LaunchOptions(given.GetRequiredValue(dataFolder), given.GetValue(seed) ?? Random.Shared.Next(), given.GetValue(offline))));

// A mistyped option gets one line that says what is wrong, not the whole help.
var parsed = command.Parse(args);
if (parsed.Errors is [var first, ..])
{
    Console.Error.WriteLine($"{first.Message} See --help.");
    return 1;
}

return parsed.Invoke();
