namespace Plumora.Game.Shell;

/// <summary>
/// What the very first start adds between the full bar and the play scene: the language popup and the back story. A player who
/// has just chosen the language in the first scene goes straight on to the story.
/// </summary>
internal sealed class FirstStart(Node canvas, LoadingProgressController loadingScreen, AudioSource music)
{
    private const float MusicFadeSeconds = 1.5f;
    private const float BarFadeSeconds = 0.2f;

    public void Begin(Action finished)
    {
        BackStoryController.PreloadPictures();
        loadingScreen.messagePlaceholderTrans.Active = false;
        loadingScreen.progressImage.Node.FadeTo(0, BarFadeSeconds);
        if (LanguageSelectScene.IsLanguageChosen)
        {
            ShowBackStory(finished);
            return;
        }

        var popup = canvas.Add(TitleArt.BelowLogo(LangugageSelectPanel.Build()));
        popup.Require<LangugageSelectPanel>().Closed = () => ShowBackStory(finished);
    }

    private void ShowBackStory(Action finished)
    {
        loadingScreen.Node.Active = false;
        Templates.Spawn(BackStoryController.TemplateName, canvas);
        Sprite.Load(DynamicLoading.Scenery).Preload();
        BackgroundTint.Soften(MapPictures.Of(1))?.Preload();
        CheckDirectGamePlay.OnClickLetsGo = () => LeaveBackStory(finished);
    }

    private void LeaveBackStory(Action finished)
    {
        CheckDirectGamePlay.OnClickLetsGo = null;
        Templates.Spawn(DynamicLoading.TemplateName, canvas);
        music.FadeTo(0, MusicFadeSeconds).OnComplete(() =>
        {
            Prefs.SetInt(CheckDirectGamePlay.backStoryPrefs, 1);
            Prefs.Save();
            finished();
        });
    }
}
