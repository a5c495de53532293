using System.CommandLine;
using Plumora.Desktop;

var dataFolder = new Option<string>("--data-dir")
{
    Description = "The folder that holds your progress.",
    DefaultValueFactory = _ => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Plumora"),
};
var seed = new Option<int?>("--seed") { Description = "Deals the same gems again." };
var offline = new Option<bool>("--offline") { Description = "Plays as if there were no network." };

var command = new RootCommand("Plumora, a match-3 puzzle game.") { dataFolder, seed, offline };
command.SetAction(given => Launcher.Run(
    new LaunchOptions(given.GetRequiredValue(dataFolder), given.GetValue(seed) ?? Random.Shared.Next(), given.GetValue(offline))));
return command.Parse(args).Invoke();
