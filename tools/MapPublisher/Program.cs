using System.Globalization;
using System.IO.Compression;
using System.Xml.Linq;
using Plumora.Engine;

// Publishes each SOURCES/map-N folder in both forms that the game can download: two archives named in metaData.plist, and a
// folder of the file-hosting service's "Production" tree. The game's build runs this.
const string SourcePrefix = "map-";
const float PictureScale = 1.35f;

if (args is not [var sources, var target, var targetLink])
{
    Console.Error.WriteLine("Usage: MapPublisher SOURCES TARGET LINK-OF-TARGET");
    return 1;
}

var list = new XElement("dict");
foreach (var source in Directory.GetDirectories(sources, SourcePrefix + "*").Order(StringComparer.Ordinal))
{
    var map = int.Parse(Path.GetFileName(source)[SourcePrefix.Length..], CultureInfo.InvariantCulture);
    var folder = Directory.CreateDirectory(Path.Combine(target, "Production", $"Map_{map}")).FullName;
    foreach (var level in Directory.GetFiles(source, "*.txt"))
        File.Copy(level, Path.Combine(folder, Path.GetFileName(level)), overwrite: true);
    foreach (var drawing in Directory.GetFiles(source, "*.svg"))
        Rasterise(drawing, folder);

    list.Add(new XElement("key", map), new XElement("dict",
        new XElement("key", "backgroundURL"), Archive(folder, "*.png", $"map-{map}-background.zip"),
        new XElement("key", "levelURL"), Archive(folder, "*.txt", $"map-{map}-levels.zip"),
        new XElement("key", "isLive"), new XElement("true")));
}

new XDocument(new XElement("plist", new XAttribute("version", "1.0"), list)).Save(Path.Combine(target, "metaData.plist"));
return 0;

static void Rasterise(string drawing, string folder)
{
    var picture = Sprite.FromFile(drawing) ?? throw new InvalidDataException($"{drawing} is not a picture.");
    File.WriteAllBytes(Path.Combine(folder, picture.Name + ".png"), picture.ToPng((int)MathF.Round(picture.Size.X * PictureScale)));
}

// Packs some of a folder's files and gives the list's link to them.
XElement Archive(string folder, string pattern, string name)
{
    using var archive = new ZipArchive(File.Create(Path.Combine(target, name)), ZipArchiveMode.Create);
    foreach (var file in Directory.GetFiles(folder, pattern).Order(StringComparer.Ordinal))
        archive.CreateEntryFromFile(file, Path.GetFileName(file));
    return new XElement("string", targetLink + name);
}
