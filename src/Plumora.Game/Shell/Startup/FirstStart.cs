namespace Plumora.Game.Shell;

/// <summary>What the very first start adds between the full bar and the play scene: the language popup and the back story.</summary>
internal sealed class FirstStart(Node canvas, LoadingProgressController loadingScreen, AudioSource music)
{
    private const float MusicFadeSeconds = 1.5f;

    public void Begin(Action finished)
    {
        BackStoryController.PreloadPictures();
        loadingScreen.messagePlaceholderTrans.Active = false;
        canvas.Add(LangugageSelectPanel.Build()).Require<LangugageSelectPanel>().Closed = () => ShowBackStory(finished);
    }

    private void ShowBackStory(Action finished)
    {
        loadingScreen.Node.Active = false;
        Templates.Spawn(BackStoryController.TemplateName, canvas);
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
