/*
 * Writes the finished pictures and the JSON files for roads and hunts below the content folder,
 * replacing what is there. Paths are relative, so it stops with exit code 1 before writing
 * anything unless started from the repository root.
 */
using Plumora.Tools.MapPainter;

const int builtInMaps = 7;

if (!Directory.Exists("tools/MapPainter"))
{
    Console.Error.WriteLine("Run this from the repository root: dotnet run --project tools/MapPainter");
    return 1;
}

World[] worlds = [new Meadow(), new Marsh(), new AutumnWood(), new SeaCliffs(), new Canyon(), new SnowPeaks(), new Cavern(), new CloudIsles()];
for (var map = 1; map <= worlds.Length; map++)
{
    // The position in the list is the map number: the first seven go to the art folder, and the
    // eighth becomes downloads/map-8/map_background_08.svg.
    var folder = map <= builtInMaps ? "art/MapBackgrounds" : $"downloads/map-{map}";
    Save($"{folder}/map_background_{map:00}.svg", Scene.Paint(worlds[map - 1]));
}

// The treasure hunt's maps, each with the places of its ten levels and its chest.
(string Name, World World)[] hunts = [("Orchard", new Orchard()), ("Lagoon", new Lagoon())];
foreach (var (name, world) in hunts)
{
    Save($"art/MiniMapChallengeSprites/TreasureHunt/{name}/map_background.svg", Scene.Paint(world));
}

Save("maps/hunts.json", HuntFile.Write(hunts.Select(hunt => (hunt.Name, hunt.World.Road))));

// The map recognises the cover by "Cloudcover" in the picture's name.
Save("art/Map/Cloudcover.svg", CloudCover.Paint());
Save("maps/roads.json", RoadFile.Write(worlds.Select(world => world.Road)));
return 0;

static void Save(string name, string text)
{
    var file = new FileInfo(Path.Combine("content", name));
    file.Directory?.Create();
    File.WriteAllText(file.FullName, text);
    // Counts characters, rounded down, so a text of 1000 shows as 0 KB.
    Console.WriteLine($"{name}: {text.Length / 1024} KB");
}
