namespace Plumora.Game.Map;

// PENDING(downloads)
public sealed class LevelsDownloader
{
    public static LevelsDownloader Instance => App.State<LevelsDownloader>();

    public void Initialize() { }
}
