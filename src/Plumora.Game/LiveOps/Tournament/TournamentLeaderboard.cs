namespace Plumora.Game.LiveOps;

/// <summary>
/// The full leaderboard of a tournament: a hundred rows, the player's own row pinned at the bottom while it is out of view,
/// the claim button of a finished tournament and the celebration of the top three.
/// </summary>
public sealed class TournamentLeaderboard : Component
{
    public const string Name = "StarTournamentLeaderboard";

    /// <summary>The scroll view's size and place, and those it takes beside the claim button.</summary>
    public static readonly Vector2 ScrolRectListDeltaSize = new(650, ScrolRectListHeight);

    public static readonly Vector2 ScrolRectListAnchorPos = Vector2.Zero;
    public static readonly Vector2 ClaimListSize = new(650, 536);
    public static readonly Vector2 ClaimListPos = new(0, 100);

    /// <summary>A pinned row is needed from this rank down: above it the own row is in view when the list opens.</summary>
    private const int LastRankInView = 6;

    private const float ListHeight = 760;
    private const float ScrolRectListHeight = 736;
    private const float PanelHeight = 1100;
    private const float ListY = -80;
    private const float PinnedRowHeight = 116;
    private const float PinnedRowY = 110;

    /// <summary>
    /// Room below the last row, as far as the pinned row reaches up into the list and a gap, so that the last places can be
    /// scrolled up clear of it and read whole.
    /// </summary>
    private const float RoomUnderPinnedRow =
        PinnedRowY + PinnedRowHeight / 2 - (PanelHeight / 2 + ListY - ScrolRectListHeight / 2) + Gap.Small;

    public required Node PlayerList;
    public required Node listContents;
    public required Node scrollView;
    public required ScrollList scroll;
    public required Node LoadingTextGObj;
    public required PlayerInfo myPlayer;
    public required Node ClaimBtn;
    public required Label tournamentMessage;
    public required Label timerText;
    public required WinningCelebration WinningPanelGobj;

    /// <summary>The row of the player in the list, while the list is built.</summary>
    public Node? myMainListplayerTrans { get; private set; }

    public LeaderboardData? Owner { get; set; }

    public Node PinnedArea => myPlayer.Node.Parent!.Parent!;

    [Template("Popups/" + Name)]
    private static Node Build()
    {
        var content = Ui.Column("Content", Gap.Small).Sized(ScrolRectListDeltaSize.X, 0).Keep(out var contentNode);
        content.Require<StackLayout>().Padding = new Insets(0, 0, 0, RoomUnderPinnedRow);
        var scrollNode = Ui.Scroll("ScrollView", content).Sized(ScrolRectListDeltaSize.X, ScrolRectListDeltaSize.Y);
        var frame = Ui.Surface("BG", "Kit/inset",
            new Node("ListArea", scrollNode).Sized(ScrolRectListDeltaSize.X, ListHeight)).Sized(680, ListHeight + 20).At(0, ListY);
        var pinned = new Node("PinnedArea",
                new Node("PinnedHolder", PlayerInfo.Build().Named("MyPlayer").Keep(out var mine)).Sized(620, PinnedRowHeight))
            .Sized(680, 130).At(Anchor.Bottom, 0, PinnedRowY).Hidden();
        var panel = Theme.Panel("PlayerList", Theme.PanelWidth, PanelHeight,
            new ShrinkToScreen(), new PopupShow(), new PopupHide(),
            Theme.Ribbon("Ribbon", "StarTournament_Title").At(Anchor.Top, 0, -24),
            Ui.Text("Message", TextStyles.Body with { Align = TextAlign.Center }).Sized(600, 56).At(Anchor.Top, 0, -138).Keep(out var message),
            Ui.Surface("TimerPill", "Kit/pill",
                    Theme.Icon("Clock", "Icons/clock", 48).At(Anchor.Left, 34, 0),
                    Ui.Text("Timer", TextStyles.Number.Sized(32)).Stretch(new Insets(66, 4, 22, 4)).Keep(out var timer))
                .Sized(340, 58).At(Anchor.Top, 0, -200),
            frame,
            Ui.Text("LoadingText", TextStyles.Body).Sized(500, 60).At(0, -70).Hidden().With(new LocalizedLabel { Term = "Loading" })
                .Keep(out var loading),
            pinned,
            Theme.Button("ClaimButton", "StarTournament_Claim").At(Anchor.Bottom, 0, 200).Hidden()
                .OnClick(static () => StarTournamentController.instance.OnClickClaimButton()).Keep(out var claim),
            Theme.CloseButton().At(Anchor.TopRight, -20, -20)
                .OnClick((TournamentLeaderboard board) => StarTournamentController.instance.OnClickCrossButton(board)));
        var winning = WinningCelebration.Build().Keep(out var celebration);
        return new Node(Name, Theme.Dimmer(), panel, winning).Stretch().With(new TournamentLeaderboard
        {
            PlayerList = panel,
            listContents = contentNode,
            scrollView = scrollNode,
            scroll = scrollNode.Require<ScrollList>(),
            LoadingTextGObj = loading,
            myPlayer = mine.Require<PlayerInfo>(),
            ClaimBtn = claim,
            tournamentMessage = message.Require<Label>(),
            timerText = timer.Require<Label>(),
            WinningPanelGobj = celebration.Require<WinningCelebration>(),
        });
    }

    /// <summary>Builds the rows from the standings, rank 1 first, and finds the player's own.</summary>
    public void PopulateLeaderboard(LeaderboardData tournament)
    {
        tournament.FetchAndSortPlayersData();
        scroll.Offset = 0;
        var rank = 0;
        for (var index = tournament.AllPlayersData.Count - 1; index >= 0; index--)
        {
            var player = tournament.AllPlayersData[index];
            var row = listContents.Add(Templates.Create("Pell/PlayerData")).Require<PlayerInfo>();
            row.Show(player, ++rank);
            if (player.name != LeaderboardData.MyName) continue;
            tournament.MyEarnedStars = player.totalStars;
            tournament.myPlayerRank = tournament.myFinalRankAttournamentEnd = rank;
            row.MarkAsMine();
            myMainListplayerTrans = row.Node;
            ShowOwnPicture(row);
            EnableMyPlayer(player, rank);
        }
    }

    /// <summary>A signed-in player sees their own picture; a failed download leaves the row as it is.</summary>
    private static void ShowOwnPicture(PlayerInfo row)
    {
        var server = ServerController.SharedController();
        if (!server.IsLoggedIn() || server.MyFacebookId() is not { Length: > 0 } id) return;
        server.DownloadFBProfilePicture(id, picture =>
        {
            if (picture is not null && row.Exists()) row.ShowPicture(picture);
        });
    }

    /// <summary>The pinned copy of the own row; from rank 7 down it shows while the own row is out of view.</summary>
    public void EnableMyPlayer(PlayerData mine, int rank)
    {
        myPlayer.Show(mine, rank);
        myPlayer.MarkAsMine();
        myPlayer.playerIDImg.Active = false;
        myPlayer.playerIDText.Node.Active = true;
        myPlayer.playerPrizeImg.Active = false;
        myPlayer.Node.Active = rank > LastRankInView;
        PinnedArea.Active = true;
    }

    public void DisableMyPlayer() => myPlayer.Node.Active = false;

    public void ClearLeaderboard()
    {
        listContents.DestroyChildren();
        myMainListplayerTrans = null;
        Owner?.AllPlayersData.Clear();
    }

    /// <summary>The claim layout: the first ten rows above the claim button, for a finished and unclaimed top-ten place.</summary>
    public void CheckClaimButton(bool canClaim)
    {
        ResizeScrolRect(canClaim);
        ClaimBtn.Active = canClaim;
        if (!canClaim) return;
        foreach (var (index, row) in listContents.Children.Index()) row.Active = index < LeaderboardData.PrizeRanks;
        PinnedArea.Active = false;
    }

    public void ResizeScrolRect(bool claimLayout)
    {
        scrollView.Size = claimLayout ? ClaimListSize : ScrolRectListDeltaSize;
        scrollView.AnchoredPosition = claimLayout ? ClaimListPos : ScrolRectListAnchorPos;

        // Beside the claim button no row is pinned.
        listContents.Require<StackLayout>().Padding = new Insets(0, 0, 0, claimLayout ? 0 : RoomUnderPinnedRow);
    }

    /// <summary>
    /// Hides the pinned row while the own row is in view: come up to the pinned one and not yet gone past the top. A player who
    /// scrolls on towards the bottom of the list still sees where they stand.
    /// </summary>
    public void OnScrollListValueChanged()
    {
        if (myMainListplayerTrans is not { } mine || Owner is not { } tournament) return;
        var height = mine.Position.Y;
        PinnedArea.Active = height <= myPlayer.Node.Position.Y || height >= scrollView.WorldRect.Max.Y;
        if (tournament.myFinalRankAttournamentEnd is >= 1 and <= LeaderboardData.PrizeRanks && tournament.IsStarTournamentFinished())
            PinnedArea.Active = false;
    }

    public void ShowTexts(LeaderboardData tournament)
    {
        tournamentMessage.Text = tournament.Message;
        timerText.Text = tournament.TimeLeftLine;
    }

    /// <summary>
    /// Checked as soon as the list has scrolled, in the same frame, and every frame besides for the moves of its own layout.
    /// </summary>
    private void CheckPinnedRow()
    {
        if (myPlayer.Node.Active) OnScrollListValueChanged();
    }

    protected override void OnCreated() => scroll.Scrolled += CheckPinnedRow;

    protected override void OnLateUpdate() => CheckPinnedRow();
}
