namespace Plumora.Platform;

/// <summary>Files kept in the cloud under plain names.</summary>
public interface ICloudStorage
{
    /// <summary>Downloads an object over a file, which is replaced on success only.</summary>
    /// <param name="progress">Told the bytes transferred and the total.</param>
    void Download(string? objectName, string path, Action<long, long>? progress, Action<ServiceOutcome> completed);
}

/// <summary>The running game's <see cref="ICloudStorage"/>.</summary>
public static class CloudStorage
{
    /// <inheritdoc cref="ICloudStorage.Download"/>
    public static void Download(string? objectName, string path, Action<long, long>? progress, Action<ServiceOutcome> completed) =>
        App.Service<ICloudStorage>().Download(objectName, path, progress, completed);
}
