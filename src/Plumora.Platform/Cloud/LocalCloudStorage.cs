namespace Plumora.Platform;

/// <summary>Serves the shipped settings folder as the cloud, which is how a newer shipped file reaches an existing profile.</summary>
public sealed class LocalCloudStorage(App app, Connectivity network, string folder) : LocalService(app, network), ICloudStorage
{
    /// <summary>Where the objects lie.</summary>
    public string Folder { get; set; } = folder;

    public void Download(string? objectName, string path, Action<long, long>? progress, Action<ServiceOutcome> completed) =>
        Answer(outcome => completed(outcome == ServiceOutcome.Succeeded ? Copy(objectName, path, progress) : outcome));

    private ServiceOutcome Copy(string? objectName, string path, Action<long, long>? progress)
    {
        if (!SafePath.TryCombine(Folder, objectName, out var source) || !File.Exists(source))
            return ServiceOutcome.Failed;

        var bytes = File.ReadAllBytes(source);
        Guard.Run(progress, bytes.Length, bytes.Length);
        return AtomicFile.TryWrite(path, bytes) ? ServiceOutcome.Succeeded : ServiceOutcome.Failed;
    }
}
