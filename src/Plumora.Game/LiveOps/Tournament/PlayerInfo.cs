/*
 * Lays out and fills one leaderboard row. Build creates the nodes once and keeps references to
 * those that change; Show then writes a player's values and picks the medal, cup or booster from
 * the rank. ShowPicture and MarkAsMine add what sets the player's own row apart, and Show leaves
 * both additions in place.
 */
namespace Plumora.Game.LiveOps;

/// <summary>One row of the leaderboard: rank, name, level, stars and the prize that the rank wins.</summary>
public sealed class PlayerInfo : Component
{
    private const float RowWidth = 620;
    private const float RowHeight = 116;
    private const float BadgeSize = 88;
    private const float PrizeSize = 76;
    /// <summary>
    /// How far the name and level move right for the picture: from 112 to 182, past the 58 wide
    /// picture placed at 142.
    /// </summary>
    private const float PictureRoom = 70;

    private static readonly TextStyle NameStyle = TextStyles.Heading.Sized(32) with { Wraps = false, Align = TextAlign.Left, MinScale = 0.6f };
    private static readonly TextStyle LevelStyle = TextStyles.Small with { Wraps = false, Align = TextAlign.Left };

    public bool isMyPlayer;
    public required Node playerIDImg;
    public required Label playerIDText;
    public required Label playerNameText;
    public required Label playerCurrentLevelText;
    public required Label playerStarsText;
    public required Node playerPrizeImg;
    public required Label playerPrizeValueText;
    public required Node background;

    /// <summary>The row of the standings; the pinned copy of the player's own row is the same.</summary>
    [Template("Pell/PlayerData")]
    public static Node Build()
    {
        var row = Theme.ListRow("PlayerData",
                Ui.Picture("Badge", "Tournament/medal_gold").Sized(BadgeSize).At(Anchor.Left, 58, 0).Keep(out var badge),
                Theme.Number("Rank", "", 40).At(Anchor.Left, 58, 0).Keep(out var rank),
                Ui.Picture("ProfilePic", (Sprite?)null).Sized(58).At(Anchor.Left, 142, 0).Hidden(),
                Ui.Text("Name", NameStyle).Sized(250, 44).Pivoted(Anchor.Left).At(Anchor.Left, 112, 18).Keep(out var name),
                Ui.Text("Level", LevelStyle).Sized(250, 36).Pivoted(Anchor.Left).At(Anchor.Left, 112, -24).Keep(out var level),
                Theme.Icon("StarIcon", "Icons/star", 46).At(Anchor.Right, -212, 0),
                Ui.Text("Stars", TextStyles.Number.Sized(34) with { Align = TextAlign.Left }).Sized(80, 48).Pivoted(Anchor.Left)
                    .At(Anchor.Right, -184, 0).Keep(out var stars),
                Ui.Picture("Prize", "Tournament/cup_gold",
                        Ui.Text("PrizeName", TextStyles.Number.Sized(22)).Sized(100, 30).At(0, -34).Untouchable(),
                        Ui.Text("PrizeValue", TextStyles.Number.Sized(28)).Sized(90, 36).At(0, -40).Keep(out var value))
                    .Sized(PrizeSize).At(Anchor.Right, -58, 6).Keep(out var prize))
            .Sized(RowWidth, RowHeight);
        return row.With(new PlayerInfo
        {
            playerIDImg = badge,
            playerIDText = rank.Require<Label>(),
            playerNameText = name.Require<Label>(),
            playerCurrentLevelText = level.Require<Label>(),
            playerStarsText = stars.Require<Label>(),
            playerPrizeImg = prize,
            playerPrizeValueText = value.Require<Label>(),
            background = row,
        });
    }

    /// <summary>Fills the row for the entry at rank <paramref name="rank"/>, with its medal, cup or booster.</summary>
    public void Show(PlayerData player, int rank)
    {
        // Null outside ranks 1 to 3, and the choices below hang on that. Rank 2 gives silver:
        // medal_silver, cup_silver and 50 gems. Rank 7 gives no medal, so its number and the
        // booster show instead.
        var medal = rank is >= 1 and <= 3 ? Medals[rank - 1] : null;
        playerIDImg.Active = medal is not null;
        if (medal is not null) playerIDImg.Require<Image>().Sprite = Sprite.Load($"Tournament/medal_{medal}");
        // Badge and number sit at the same spot, so just one of them is active.
        playerIDText.Node.Active = medal is null;
        playerIDText.Text = $"{rank}";
        // Past rank 10 the prize node is hidden, so the booster sprite that the next line still
        // sets is not seen.
        playerPrizeImg.Active = rank is >= 1 and <= LeaderboardData.PrizeRanks;
        playerPrizeImg.Require<Image>().Sprite = Sprite.Load(medal is null ? "Boosters/VerticalRemove" : $"Tournament/cup_{medal}");
        playerPrizeImg.Find("PrizeName")!.Active = false;
        playerPrizeValueText.Node.Active = medal is not null;
        // A medal means rank 1 to 3, which keeps the index within PrizeGems.
        playerPrizeValueText.Text = medal is null ? "" : $"{LeaderboardData.PrizeGems[rank - 1]}";
        // The player is recognised by the stored name, not by isMyPlayer; the translated word is
        // only displayed, and the stored name stands in when there is no translation.
        playerNameText.Text = player.name == LeaderboardData.MyName ? Localization.Get("StarTournament_You") ?? player.name : player.name;
        playerCurrentLevelText.Text = $"{Localization.Get("Level")} {player.currentLevel}";
        playerStarsText.Text = $"{player.totalStars}";
    }

    /// <summary>The signed-in player's own picture beside the name.</summary>
    public void ShowPicture(Sprite picture)
    {
        // The shift is added to the current position, so every call moves the texts by another 70;
        // call it once per row.
        if (Node.Find("ProfilePic") is not { } frame) return;
        frame.Require<Image>().Sprite = picture;
        frame.Active = true;
        playerNameText.Node.LocalX += PictureRoom;
        playerCurrentLevelText.Node.LocalX += PictureRoom;
    }

    /// <summary>
    /// Flags the row as the player's and swaps its background; the texts and prize still come from
    /// Show.
    /// </summary>
    public void MarkAsMine()
    {
        isMyPlayer = true;
        background.Require<Image>().Sprite = Sprite.Load("Tournament/my_row");
    }

    /// <summary>
    /// In rank order, read at rank - 1 in step with PrizeGems; each word also completes the medal
    /// and cup sprite names.
    /// </summary>
    private static readonly string[] Medals = ["gold", "silver", "bronze"];
}
