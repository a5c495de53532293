using System.Globalization;
using System.IO.Compression;
using System.Xml.Linq;

namespace Plumora.Tools.ContentBuilder;

/// <summary>
/// Publishes each map-N folder in both forms that the game can download: two archives named in metaData.plist,
/// and a folder of the file-hosting service's "Production" tree. The pictures folder is published as PNG files.
/// </summary>
internal sealed class MapPublisher(string target, string targetLink)
{
    private const string SourcePrefix = "map-";
    private const float PictureScale = 1.35f;
    private const string PicturesFolder = "pictures";

    public void Publish(string sources)
    {
        PublishPictures(Path.Combine(sources, PicturesFolder));
        var list = new XElement("dict");
        foreach (var source in Directory.GetDirectories(sources, SourcePrefix + "*").Order(StringComparer.Ordinal))
        {
            var map = int.Parse(Path.GetFileName(source)[SourcePrefix.Length..], CultureInfo.InvariantCulture);
            var folder = Directory.CreateDirectory(Path.Combine(target, "Production", $"Map_{map}")).FullName;
            foreach (var level in Directory.GetFiles(source, "*.txt"))
                File.Copy(level, Path.Combine(folder, Path.GetFileName(level)), overwrite: true);
            foreach (var svg in Directory.GetFiles(source, "*.svg"))
                ArtCompiler.Rasterise(svg, Path.Combine(folder, Path.GetFileNameWithoutExtension(svg) + ".png"), PictureScale);

            list.Add(new XElement("key", map), new XElement("dict",
                new XElement("key", "backgroundURL"), Archive(folder, "*.png", $"map-{map}-background.zip"),
                new XElement("key", "levelURL"), Archive(folder, "*.txt", $"map-{map}-levels.zip"),
                new XElement("key", "isLive"), new XElement("true")));
        }

        new XDocument(new XElement("plist", new XAttribute("version", "1.0"), list)).Save(Path.Combine(target, "metaData.plist"));
    }

    /// <summary>Pictures that the settings may name, served as PNG files at the same place under the target.</summary>
    private void PublishPictures(string sources)
    {
        if (!Directory.Exists(sources))
            return;
        Parallel.ForEach(Directory.GetFiles(sources, "*.svg", SearchOption.AllDirectories), svg =>
        {
            var png = Path.ChangeExtension(Path.Combine(target, PicturesFolder, Path.GetRelativePath(sources, svg)), ".png");
            Directory.CreateDirectory(Path.GetDirectoryName(png)!);
            ArtCompiler.Rasterise(svg, png, scale: 1);
        });
    }

    /// <summary>Packs some of a folder's files and gives the list's link to them.</summary>
    private XElement Archive(string folder, string pattern, string name)
    {
        using var archive = new ZipArchive(File.Create(Path.Combine(target, name)), ZipArchiveMode.Create);
        foreach (var file in Directory.GetFiles(folder, pattern).Order(StringComparer.Ordinal))
            archive.CreateEntryFromFile(file, Path.GetFileName(file));
        return new XElement("string", targetLink + name);
    }
}
