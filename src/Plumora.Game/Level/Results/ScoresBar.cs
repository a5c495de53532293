namespace Plumora.Game.Level;

/// <summary>The friends' scores for a level, under its popups; or an invitation to sign in, or to invite friends.</summary>
public sealed class ScoresBar(Node facebookPanel, Node scoresParentObj, Node inviteFBFriendPanel, Node plate) : Component
{
    public const float Height = 190;

    /// <summary>
    /// How long the bar's buttons wait before they answer. Under a won level its sign-in stands where the skip button of the
    /// end bonus stood a moment before, and a tap or two after the skip would otherwise land on it.
    /// </summary>
    public const float TouchDelay = 1;

    private const int Panels = 4;
    private const float InviteBesideScoreX = 90;

    private static ServerController Server => ServerController.SharedController();

    /// <summary>While there is no online service, the bar is empty and takes no touches.</summary>
    public static Node Build(string name)
    {
        var signIn = Invitation("FacebookPanel", "ScoresBar_SignInText", "ScoresBar_SignIn", bar => bar.FacebookLoginPressed());
        var invite = Invitation("InvitePanel", "ScoresBar_InviteText", "ScoresBar_Invite", _ => OnClickInviteFBFriends());
        var panels = Enumerable.Range(0, Panels).Select(index => ScoreShowPanel.Build().At((index - 1.5f) * 160, 0));
        var scores = new Node("Scores", [.. panels]);
        var plate = Theme.Plate("Plate", Theme.PanelWidth, Height, signIn, scores, invite);
        plate.Active = ServerController.IsAvailable;
        return new Node(name, new ScoresBar(signIn, scores, invite, plate), plate).Sized(Theme.PanelWidth, Height);
    }

    public void OnFriendsScoreCallback(List<FriendsScoreData> friends)
    {
        inviteFBFriendPanel.Active = Server.IsLoggedIn() && friends.Count <= 1;
        inviteFBFriendPanel.LocalX = friends.Count == 0 ? 0 : InviteBesideScoreX;
        HideScoreItems();
        foreach (var (panel, friend) in scoresParentObj.Children.Zip(friends))
        {
            panel.Active = true;
            panel.Require<ScoreShowPanel>().Init(friend.name, friend.score, friend.facebookId);
        }
    }

    protected override void OnEnabled()
    {
        Server.FriendsScoresCallback += OnFriendsScoreCallback;
        plate.Interactable = false;
        After(TouchDelay, () => plate.Interactable = true);
        UpdateState();
    }

    protected override void OnDisabled() => Server.FriendsScoresCallback -= OnFriendsScoreCallback;

    private static Node Invitation(string name, string textKey, string buttonKey, Action<ScoresBar> press) => new(name,
        Theme.Text("Text", textKey, TextStyles.Outlined.Sized(28)).Sized(450, 60).At(0, 46),
        Theme.Button("Button", buttonKey, ButtonKind.Plain, 300, 80).At(0, -26).OnClick(press));

    private void UpdateState()
    {
        scoresParentObj.Active = Server.IsLoggedIn();
        facebookPanel.Active = !scoresParentObj.Active;
        inviteFBFriendPanel.Active = false;
        HideScoreItems();
        Server.GetFriendsData(LevelManager.THIS.currentLevel);
    }

    private void HideScoreItems()
    {
        foreach (var panel in scoresParentObj.Children)
            panel.Active = false;
    }

    /// <summary>No connect popup stands over this sign-in, so a first one is paid and told here, as the map's would be.</summary>
    private void FacebookLoginPressed() => InitScript.Instance.LoginWithReadPermissions(succeeded =>
    {
        InitScript.IsFBLoginFromGame |= succeeded;
        if (succeeded) FacebookPopup.PayRewardOwed();
        if (IsRunning)
            UpdateState();
    });

    private static void OnClickInviteFBFriends() => InitScript.NativeShare();
}
