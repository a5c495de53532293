/*
 * Builds the map's settings popup and keeps its changeable parts in step with the game. Build
 * creates the node tree and hands the three nodes that change later to the component. OnEnabled
 * then brings them up to date, using CheckStatus for the Facebook button, which other code can
 * also call through the shared instance. Presses go to the AnimationManager, to other screens or
 * to the handlers at the end of the class.
 */
namespace Plumora.Game.Shell;

/// <summary>The map's settings popup. Its three switches are worked by the <see cref="AnimationManager"/> beside it.</summary>
public sealed class SettingsPopUp : Component
{
    private const float LeaderboardRetryDelay = 0.2f;
    /// <summary>
    /// Two entries and the gap between them fill one row: a content width of 620 with a gap of 20
    /// would give 300 each.
    /// </summary>
    private const float HalfRow = (Theme.ContentWidth - Gap.Medium) / 2;
    private const float EntryHeight = 92;

    public required Node FBBtn;
    public required Node appSupportBtnObj;
    public required Node hintsOff;

    public static SettingsPopUp? SharedInstace => Shared<SettingsPopUp>.Current;

    /// <summary>Names on the Facebook button what a press does: sign in, in green, or sign out, in red.</summary>
    public void CheckStatus()
    {
        var isConnected = ServerController.SharedController().IsLoggedIn();
        // The flag is true while the player is signed out, which is when the face is green, so it
        // cannot be read as the colour shown.
        Node.Require<AnimationManager>().IsFBRedBtnEnabled = !isConnected;
        FBBtn.Find("Face")!.Require<Image>().Sprite = Sprite.Load(isConnected ? "Kit/button_red" : "Kit/button_green");
        var text = FBBtn.FindDeep("Text")!;
        text.Require<Label>().Style = Theme.ButtonText(isConnected ? ButtonKind.Leave : ButtonKind.Go, EntryHeight);
        // The term is set, not the label's text, so the wording still comes from the localization;
        // "Disconnected!" is a key here, the same one that Build gives the button.
        text.Require<LocalizedLabel>().Term = isConnected ? "SignOut_Title" : "Disconnected!";
    }

    /// <summary>
    /// The newest popup takes over as the shared instance.
    /// </summary>
    protected override void OnCreated() => Shared<SettingsPopUp>.Replace(this);

    protected override void OnEnabled()
    {
        // These are read again at each showing, because settings, hints and sign-in can change
        // while the popup is away. The off mark is the inverse of canShowTips: it lies over the
        // switch when tips are off.
        appSupportBtnObj.Active = DefaultData.SharedData().IsAppSuportActive;
        hintsOff.Active = !AnimationManager.canShowTips;
        CheckStatus();
    }

    [Template("Popups/Settings")]
    private static Node Build()
    {
        var online = Ui.Column("Online", Gap.Small,
            Theme.Buttons(
                Entry("Facebook", "Disconnected!").OnClick((AnimationManager menu) => menu.ShowMoreGames()).Keep(out var facebook),
                Entry("Invite", "SettingsPopup_Share").OnClick(InitScript.NativeShare)),
            Theme.Buttons(
                Entry("Leaderboard", "SettingsPopup_Leaderboard").OnClick((SettingsPopUp popup) => popup.OnLeaderboardPressed()),
                Entry("Redeem", "GiftCode_Title").OnClick(GiftCodeDialog.Open)));
        // Hiding the column takes Facebook, invite, leaderboard and gift code away together. This
        // is decided once, when the popup is built, and OnEnabled does not look at it again.
        online.Active = ServerController.IsAvailable;

        // The nodes kept along the way fill the component's required members at the end. The hints
        // mark is found by name: Switch calls it the row's name plus "Off", so renaming the
        // "Hints" row means changing the "HintsOff" lookup too. The row's name is also part of its
        // text key.
        return Theme.Popup("Settings", "SettingsPopup_Title",
                Ui.Column("Image", Gap.Small,
                    Switch("Sound", "sound", (menu, off) => menu.SoundOff(off)),
                    Switch("Music", "music", (menu, off) => menu.MusicOff(off)),
                    Switch("Hints", "help", (menu, off) => menu.ToogleHints(off)).Keep(out var hints)),
                Theme.Buttons(
                    Entry("Language", "Language_Title", ButtonKind.Go)
                        .OnClick(() => PopupManager.SharedManager().CreateLangugaeSelectPopup()),
                    Entry("Support", "SettingsPopup_Support", ButtonKind.Go).OnClick(OnClickSupportBtn).Keep(out var support)),
                online,
                Theme.Buttons(
                    LegalPages.Link("TermsOfUse").OnClick(() => LegalPages.OpenTermsOfUse(LevelManager.THIS.currentLevel)),
                    LegalPages.Link("PrivacyPolicy").OnClick(() => LegalPages.OpenPrivacyPolicy(LevelManager.THIS.currentLevel))))
            .WithClose((SettingsPopUp popup) => popup.OnClosePressed())
            .With(new AnimationManager())
            .With(new SettingsPopUp { FBBtn = facebook, appSupportBtnObj = support, hintsOff = hints.Find("HintsOff")! });
    }

    private static Node Entry(string name, string key, ButtonKind kind = ButtonKind.Plain) =>
        Theme.Button(name, key, kind, HalfRow, EntryHeight);

    /// <summary>A row that is one button. Its off mark, named after it, lies over the picture of the switch.</summary>
    private static Node Switch(string name, string glyph, Action<AnimationManager, Node> flip) =>
        Theme.ListRow(name,
                new Button(),
                Ui.Picture("Icon", "Kit/round_plum", Theme.Icon("Glyph", "Kit/glyph_" + glyph, 42).At(0, 2))
                    .Sized(76).At(Anchor.Left, 58, 2),
                Theme.Text("Text", "SettingsPopup_" + name, TextStyles.Body with { Size = 36, Align = TextAlign.Left })
                    .Stretch(new Insets(114, 8, 170, 12)),
                Ui.Picture("On", "Kit/toggle_on").At(Anchor.Right, -90, 2),
                Ui.Picture(name + "Off", "Kit/toggle_off").At(Anchor.Right, -90, 2).Hidden().Keep(out var off))
            .OnClick((AnimationManager menu) => flip(menu, off));

    private static void OnClickSupportBtn() => WebViewController.SharedController().Init();

    /// <summary>
    /// Shows the leaderboard at once for a signed-in player. Otherwise it starts the sign-in and,
    /// on success, calls itself again after 0.2 s, when the sign-in state is tested afresh. A
    /// failed sign-in ends the attempt without a message from here.
    /// </summary>
    private void OnLeaderboardPressed()
    {
        if (GameCenterAuth.IsSignedIn)
        {
            GameCenterAuth.ShowLeaderboard();
            return;
        }

        // Stored before the answer arrives, so it holds even when the player declines.
        GameCenterAuth.PersistGameServicesShown();
        GameCenterAuth.LoginGooglePlayServices(signedIn =>
        {
            // The answer may come after the popup was closed and destroyed, and the delayed retry
            // needs a living component.
            if (signedIn && this.Exists()) After(LeaderboardRetryDelay, OnLeaderboardPressed);
        });
    }

    private void OnClosePressed()
    {
        SoundBase.Instance.Play(SoundBase.Instance.swish[1]);
        // Cleared as soon as closing begins, without waiting for the hide animation; the node is
        // destroyed in the callback given to it.
        LeaderboardData.IsBackTouchDisable = false;
        PopupHideManager.HidePopupWithAnim(Node, () => Node.Destroy());
    }
}
