namespace Plumora.Game.Map;

/// <summary>Fetches seasonal pictures of the heroine. Remote pictures are switched off.</summary>
public sealed class TutorialCharacterDownloader
{
    public static TutorialCharacterDownloader SharedInstance() => App.State<TutorialCharacterDownloader>();

    public void OnDefaultDataDownloadCompleted() { }
}
