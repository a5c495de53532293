/*
 * Lets the player pick friends from a list and sends one invitation for those picked. Enabling the
 * popup requests the friends, and each one returned becomes a row with its own check box; the
 * marks live only in the check graphics and are read back whenever the selection is needed. A
 * change to a row travels from its box through the row to the popup, which recomputes the invite
 * button and the select-all box. Pressing select-all works the other way and sets the rows
 * silently. Server answers can arrive after the popup has gone, so their callbacks first check
 * that it still runs.
 */
namespace Plumora.Game.Online;

/// <summary>A check box that is on exactly while its check mark shows. A press flips it and tells its listeners.</summary>
public sealed class InviteToggle(Node checkGraphic) : Component
{
    public Action? OnToggle;

    /// <summary>Runs as the box is pressed, before it flips.</summary>
    public Action? OnPressing;

    public Node checkGraphic { get; } = checkGraphic;

    public bool IsOn() => checkGraphic.Active;

    /// <summary>
    /// Listeners run after the mark has changed, so they read the new state. They are told even
    /// when the value equals the old one.
    /// </summary>
    public void SetIsOn(bool value, bool tellListeners)
    {
        checkGraphic.Active = value;
        if (tellListeners) Guard.Run(OnToggle);
    }

    /// <summary>
    /// OnPressing sees the old state, OnToggle the new one. The state is read again after
    /// OnPressing returns, so a handler that changed this box would have its change inverted.
    /// </summary>
    public void Pressed()
    {
        Guard.Run(OnPressing);
        SetIsOn(!IsOn(), true);
    }

    public static Node Build(string name) =>
        Theme.Pressable(name, Ui.Surface("Box", "Kit/inset",
                Theme.Icon("CheckGraphic", "Icons/check", 62).Keep(out var check)).Sized(72))
            .With(new InviteToggle(check))
            .OnClick((InviteToggle toggle) => toggle.Pressed());

    protected override void OnDestroyed() => (OnToggle, OnPressing) = (null, null);
}

/// <summary>One friend to invite: picture, name and a check box.</summary>
public sealed class InviteRow(InviteToggle toggle, Label nameText, Image profileImage) : Component
{
    public const string TemplateName = "Pell/InviteFriendsRow";
    private const int PictureSize = 58;

    public Action? OnToggle;
    private string inviteId = "";
    private WebRequest? pictureRequest;

    public InviteToggle Toggle => toggle;

    public void Init(string name, string id, string pictureUrl)
    {
        nameText.Text = name;
        inviteId = id;
        // Marked before the row subscribes below, so filling in a row reports no change; the popup
        // evaluates the whole list once after the last row.
        toggle.SetIsOn(true, true);
        toggle.OnToggle += OnToggleInvite;
        pictureRequest = Web.Get(pictureUrl, request =>
        {
            pictureRequest = null;
            // The row may be gone, the download may have failed or the bytes may not make a
            // picture: in each case the guest picture stays.
            if (!IsRunning || !request.Succeeded || Sprite.FromBytes(id, request.Bytes) is not { } picture) return;
            profileImage.Sprite = picture;
            profileImage.Node.Size = new(PictureSize);
        });
    }

    public bool IsToggleOn() => toggle.IsOn();

    public string InviteId() => inviteId;

    public void OnToggleInvite() => Guard.Run(OnToggle);

    protected override void OnDestroyed()
    {
        pictureRequest?.Abort();
        toggle.OnToggle -= OnToggleInvite;
        OnToggle = null;
    }

    [Template(TemplateName)]
    private static Node Build() =>
        Theme.ListRow("InviteFriendsRow",
                new Node("Picture",
                    Ui.Picture("ProfileImage", "Avatars/guest_a").Sized(PictureSize).KeepPart(out Image picture),
                    Theme.Icon("Frame", "Map/friend_frame", 82)).Sized(82).At(Anchor.Left, 60, 0),
                Theme.Text("NameText", null, TextStyles.Body with { Align = TextAlign.Left, Wraps = false })
                    .Stretch(new Insets(120, 16, 120, 16)).KeepPart(out Label name),
                InviteToggle.Build("Toggle").At(Anchor.Right, -60, 0).KeepPart(out InviteToggle toggle))
            .With(new InviteRow(toggle, name, picture));
}

/// <summary>Lists the friends who could be invited, all marked, and sends one invitation to those still marked.</summary>
public sealed class InvitePopup(Node rowsParent, InviteToggle selectAllToggle, Node loadingPanel, Button inviteButton) : Component
{
    public const string TemplateName = "InviteFriendsPopup";
    private const float ListHeight = 460;

    /// <summary>
    /// With three rows of which two are marked, the button is on and the select-all box off. The
    /// count check matters because All is true for an empty list, which would tick the box with no
    /// friends shown.
    /// </summary>
    public void OnToggle()
    {
        var rows = Rows();
        inviteButton.Interactable = rows.Any(row => row.IsToggleOn());
        selectAllToggle.SetIsOn(rows.Count > 0 && rows.All(row => row.IsToggleOn()), false);
    }

    /// <summary>Runs before the switch flips: what it shows now is what every row leaves.</summary>
    public void OnSelectAllToggleValueChanged()
    {
        var isOn = selectAllToggle.IsOn();
        // The rows must not report back here: unmarking the first would make OnToggle clear the
        // select-all box, and the flip that follows this handler would turn it on again with every
        // row unmarked.
        foreach (var row in Rows()) row.Toggle.SetIsOn(!isOn, false);
        inviteButton.Interactable = !isOn;
    }

    public void OnInvitePressed()
    {
        var ids = Rows().Where(row => row.IsToggleOn()).Select(row => row.InviteId()).ToList();
        if (ids.Count == 0)
        {
            ShowMessageAndClosePopup(LocalizationController.GetTranslation("InvitePopup_Message1"));
            return;
        }

        // Off before the request leaves, so that pressing again straight away does not send the
        // same ids twice.
        inviteButton.Interactable = false;
        ServerController.SharedController().SendInvite(ids, sent =>
        {
            if (IsRunning) ShowMessageAndClosePopup(LocalizationController.GetTranslation(sent ? "InvitePopup_Message2" : "InvitePopup_Message3"));
        });
    }

    /// <summary>
    /// Rows are detached first, so a box pressed during the closing animation no longer reaches the
    /// popup. The queue is told and the node destroyed only when that animation ends.
    /// </summary>
    public void OnClosePressed()
    {
        LeaderboardData.IsBackTouchDisable = false;
        foreach (var row in Rows()) row.OnToggle -= OnToggle;
        PopupHideManager.HidePopupWithAnim(Node, () =>
        {
            Node.Get<InviteFriendsQueuedPopup>()?.Dismiss(false);
            PopupManager.SharedManager().RemoveInvitePopup();
            Node.Destroy();
        });
    }

    /// <summary>
    /// Opens the message only; this popup stays until the message popup runs the OnClosePressed
    /// handed to it.
    /// </summary>
    public void ShowMessageAndClosePopup(string? message) =>
        PopupManager.SharedManager().CreateMessagePopup().Require<MessagePopup>()
            .Init(message, LocalizationController.GetTranslation("Continue"), OnClosePressed);

    protected override void OnEnabled()
    {
        LeaderboardData.IsBackTouchDisable = true;
        EventLogger.LogInviteEvent(LevelManager.THIS.currentLevel);
        inviteButton.Interactable = false;
        // Assigned, not added, so enabling the popup again does not make one press run the handler
        // twice.
        selectAllToggle.OnPressing = OnSelectAllToggleValueChanged;
        if (Rows().Count > 0) return;
        ServerController.SharedController().GetInvitableFriends(friends =>
        {
            if (!IsRunning) return;
            loadingPanel.Active = false;
            if (friends.Count > 0) inviteButton.Interactable = true;
            foreach (var friend in friends)
            {
                var row = rowsParent.Add(Templates.Create(InviteRow.TemplateName)).Require<InviteRow>();
                row.Init(friend.name, friend.inviteId, friend.pictureUrl);
                row.OnToggle += OnToggle;
            }

            // Runs for an empty answer too, which leaves both the button and the select-all box
            // off.
            OnToggle();
        });
    }

    /// <summary>
    /// Covers a popup destroyed without OnClosePressed, which would otherwise leave the flag from
    /// OnEnabled set.
    /// </summary>
    protected override void OnDestroyed() => LeaderboardData.IsBackTouchDisable = false;

    /// <summary>
    /// Builds a new list from the children at each call; a child without an InviteRow gives null,
    /// which OfType drops.
    /// </summary>
    private List<InviteRow> Rows() => [.. rowsParent.Children.Select(child => child.Get<InviteRow>()).OfType<InviteRow>()];

    [Template("Popups/" + TemplateName)]
    private static Node Build()
    {
        var rows = Ui.Column("Rows", Gap.Small).Sized(Theme.ContentWidth, 0);
        return Theme.Popup(TemplateName, "InvitePopup_Title",
                Theme.Body("Message", "InvitePopup_Text"),
                new Node("SelectAll",
                    Theme.Text("Label", "InvitePopup_SelectAll", TextStyles.Heading.Sized(34) with { Align = TextAlign.Right, Wraps = false })
                        .Stretch(new Insets(0, 8, 110, 8)),
                    InviteToggle.Build("SelectAllToggle").At(Anchor.Right, -36, 0).KeepPart(out InviteToggle selectAll)).Sized(Theme.ContentWidth, 80),
                new Node("List",
                    Ui.Scroll("Scroll", rows).Stretch(),
                    new Node("LoadingPanel", Theme.Spinner().Sized(90)).Stretch().Keep(out var loading)).Sized(Theme.ContentWidth, ListHeight),
                Theme.Button("InviteButton", "InvitePopup_Invite").OnClick((InvitePopup popup) => popup.OnInvitePressed()).KeepPart(out Button invite))
            .WithClose((InvitePopup popup) => popup.OnClosePressed())
            .With(new InvitePopup(rows, selectAll, loading, invite), new InviteFriendsQueuedPopup());
    }
}

/// <summary>The invitation's turn among the start-up popups; without a network it passes its turn.</summary>
public sealed class InviteFriendsQueuedPopup : QueuedPopup
{
    public InviteFriendsQueuedPopup() => showStatus = SignInStatus.kSignedIn;

    public override void ShowPopup()
    {
        if (!ServerController.IsInternetAvailable())
        {
            Dismiss(true);
            return;
        }

        Node.Name = Node.Name.Replace(Templates.CopySuffix, "", StringComparison.Ordinal);
        Node.Active = true;
    }

    public override void Dismiss(bool isInstant) => OnDismiss(isInstant);

    public override QueuedPopupType MyType() => QueuedPopupType.kInviteFriendsPopup;
}
