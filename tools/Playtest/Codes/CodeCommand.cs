using System.CommandLine;
using System.Globalization;
using System.Text.Json.Nodes;

namespace Plumora.Playtest;

/// <summary>Mints a gift code into a cloud folder, where the game's gift-code entry redeems it once.</summary>
internal static class CodeCommand
{
    public static Command Create()
    {
        var name = new Argument<string>("NAME") { Description = "The code as players will type it: one plain key." };
        var gems = new Argument<int>("GEMS") { Description = "The gems it gives, 1 or more." };
        var cloud = new Option<DirectoryInfo?>("--cloud-dir")
        {
            Description = "The cloud folder; by default the one the game uses with its default data folder.",
        };
        var command = new Command("code", "Mints a gift code worth some gems into the pretend cloud.") { name, gems, cloud };
        command.SetAction(given => Mint(given.GetRequiredValue(name), given.GetValue(gems), given.GetValue(cloud)?.FullName ?? DefaultCloud()));
        return command;
    }

    private static int Mint(string name, int gems, string cloud)
    {
        if (!OnlinePath.IsPlainKey(name))
        {
            Console.Error.WriteLine($"\"{name}\" is not one plain key: leave out / . # $ [ ] \\, control characters and outer spaces.");
            return 1;
        }

        if (gems < 1)
        {
            Console.Error.WriteLine("A code gives 1 gem or more.");
            return 1;
        }

        using var tree = CloudTree.Open(cloud);
        Mint(tree, name, gems);
        Console.WriteLine($"{name} gives {gems.ToString(CultureInfo.InvariantCulture)} gems, once, to a game on {cloud}.");
        return 0;
    }

    /// <summary>
    /// Writes the code with the gems and an id of this mint of it: the game pays each mint once, so a code minted again after it
    /// was used is a new gift.
    /// </summary>
    public static void Mint(CloudTree tree, string name, int gems) => tree.Write(["Codes", name], new JsonObject
    {
        ["Gems"] = gems,
        ["Mint"] = Guid.NewGuid().ToString("N", CultureInfo.InvariantCulture),
    });

    /// <summary>Where the desktop game keeps its cloud when it is started without options.</summary>
    private static string DefaultCloud() => PlatformOptions.CloudBeside(Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Plumora"));
}
