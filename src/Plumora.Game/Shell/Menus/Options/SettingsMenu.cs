namespace Plumora.Game.Shell;

/// <summary>The switches and the Facebook button of "Settings".</summary>
internal sealed class SettingsMenu : Menu
{
    public void PressFacebook()
    {
        Click();
        if (Owner.IsFBRedBtnEnabled)
        {
            InitScript.Instance.ShowFacebookPopup();
            SlideOut(Release);
        }
        else if (Device.IsNetworkReachable)
        {
            Popups.RemoveSettingsPopup();
            SignOutMenu.Ask();
        }
        else
        {
            Release();
            ShowNotConnected();
        }
    }

    protected override void Configure()
    {
        PlayOpeningSwish();
        new Switches(Node).Refresh();
    }

    private static void Release()
    {
        LeaderboardData.IsBackTouchDisable = false;
        Popups.RemoveSettingsPopup();
    }
}
