namespace Plumora.Game.Shell;

/// <summary>The switches and the Facebook button of "Settings".</summary>
internal sealed class SettingsMenu : Menu
{
    public void PressFacebook()
    {
        Click();
        if (Owner.IsFBRedBtnEnabled)
        {
            // The sign-in is asked from the settings, and its close, signed in or not, leads back to them, as the sign-out does.
            InitScript.Instance.ShowFacebookPopup().OnHidePopup = () => Popups.CreateSettingsPopup();
            var settings = Node;
            SlideOut(() =>
            {
                // Only this popup: the settings that the sign-in's close brings back may be up already.
                LeaderboardData.IsBackTouchDisable = false;
                settings.Destroy();
            });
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
