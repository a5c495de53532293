namespace Plumora.Game.LiveOps;

/// <summary>
/// What the level rush's prize popups share: gems and boosters under turning rays, and a claim button that pays the stage
/// once and goes on to the next level.
/// </summary>
public abstract class LevelRushAwardPopup : Component
{
    private bool isClaimed;

    protected abstract string Stage { get; }

    protected abstract string TemplateName { get; }

    protected static LevelRushController Rush => LevelRushController.SharedInstance();

    /// <summary>The stage's boosters with a count, in the settings' order.</summary>
    protected IReadOnlyList<BoosterType> Boosters =>
        [.. Rush.GetPrize(Stage)?.boostTypeList.Where(booster => booster.boostCount > 0) ?? []];

    public void RotateRays()
    {
        if (Node.FindDeep("Rays")?.Get<Idle>() is { } rays) rays.Enabled = true;
    }

    public void StopRaysRotation()
    {
        if (Node.FindDeep("Rays")?.Get<Idle>() is { } rays) rays.Enabled = false;
    }

    public void OnClickClaim()
    {
        if (isClaimed) return;
        isClaimed = true;
        SoundController.SharedController().PlayButtonClickSound();
        PopupHideManager.HidePopupWithAnim(Node, () =>
        {
            if (Stage == LevelRushController.HalfWay) Rush.AwardPrizeAt50Percent();
            else Rush.AwardPrizeAt100Percent();
            LevelManager.THIS.gameStatus = GameState.Map;

            // The booster that the next level unlocks is introduced on the way, as after any other win.
            InitScript.Instance.CheckToShowBoosterPopup();
            StopRaysRotation();
            Node.Destroy();
        });
    }

    protected override void OnEnabled()
    {
        SoundController.SharedController().PlayCoinGainSound();
        RotateRays();
        Show();
    }

    protected override void OnDisabled() => StopRaysRotation();

    protected abstract void Show();

    /// <summary>Gives each image of a group its booster's picture; hours of unlimited lives read as hours under it.</summary>
    protected static void Fill(Node group, IReadOnlyList<BoosterType> boosters)
    {
        group.Active = true;
        foreach (var (index, image) in group.Children.Index())
        {
            image.Active = index < boosters.Count;
            if (index >= boosters.Count) continue;
            var booster = boosters[index];
            image.FindDeep("Image")!.Require<Image>().Sprite = Sprite.TryLoad($"Boosters/{booster.boostType}");
            var isHours = booster.boostType == BoostType.UnlimitedLivesForHours;
            image.FindDeep("Text")!.Require<Label>().Text = isHours
                ? TimeLeft.Hours(booster.boostCount)
                : $"x{booster.boostCount}";
        }
    }

    /// <summary>The shared look; <paramref name="groups"/> are the numbers of images of the booster groups.</summary>
    /// <remarks>Without booster groups the showcase holds the gems alone, and is only as tall as they need.</remarks>
    protected static Node Build(string name, string title, LevelRushAwardPopup behaviour, Node? message, params int[] groups) =>
        Theme.Popup(name, title,
                new Node("Showcase",
                    Theme.Rays(560).Named("Rays").At(0, 0),
                    Theme.Sparkles(460, 320),
                    Ui.Row("Gems", Gap.Small, Theme.Icon("Gem", "Icons/gem_pile_medium", 150), Theme.Number("GemsText", "", 64))
                        .At(0, groups.Length > 0 ? 70 : 0),
                    new Node("Groups", [.. groups.Select(Group)]).At(0, -100))
                    .Sized(Theme.ContentWidth, groups.Length > 0 ? 420 : 240).Untouchable(),
                message,
                Theme.Button("Claim", "LevelRushAward_Claim").OnClick((LevelRushAwardPopup popup) => popup.OnClickClaim()))
            .With(behaviour);

    private static Node Group(int count) => Ui.Row(GroupName(count), Gap.Medium,
        [.. Enumerable.Range(1, count).Select(index => Ui.Surface($"Booster{index}", "Kit/cell",
            Ui.Picture("Image", (Sprite?)null).Sized(96).At(0, 10),
            Ui.Text("Text", TextStyles.Number.Sized(30)).Sized(130, 40).At(Anchor.Bottom, 0, 14)).Sized(130))]).Hidden();

    protected static string GroupName(int count) => count switch
    {
        1 => "OneBoosterAward",
        2 => "TwoBoosterAward",
        3 => "ThreeBoosterAward",
        _ => "FourBoosterAward",
    };
}

/// <summary>"AwardsPopup50Per": the half-way prize, in the group that fits its number of boosters.</summary>
public sealed class AwardGemsBooster50Per : LevelRushAwardPopup
{
    protected override string Stage => LevelRushController.HalfWay;

    protected override string TemplateName => "AwardsPopup50Per";

    protected override void Show()
    {
        var gems = Rush.GetGemsAt50PercentComplete();
        Node.FindDeep("GemsText")!.Require<Label>().Text = $"x{gems}";
        Node.FindDeep("Gems")!.Active = gems > 0;
        var boosters = Boosters;
        if (boosters.Count is < 1 or > 4) return;
        var group = Node.FindDeep(GroupName(boosters.Count))!;
        Fill(group, boosters);

        // Without gems the boosters take the middle of the picture.
        if (gems <= 0) group.Parent!.LocalY = 40;
    }

    [Template("Popups/AwardsPopup50Per")]
    private static Node Template() => Build("AwardsPopup50Per", "LevelRushAward_HalfTitle", new AwardGemsBooster50Per(), null, 1, 2, 3, 4);
}

/// <summary>"AwardGemsBoosterPopup": the prize at the goal, three or four boosters beside the gems.</summary>
public sealed class AwardGemsBoosterPopup : LevelRushAwardPopup
{
    protected override string Stage => LevelRushController.Full;

    protected override string TemplateName => "AwardGemsBoosterPopup";

    protected override void Show()
    {
        Node.FindDeep("GemsText")!.Require<Label>().Text = $"x{Rush.GetGemsAt100PercentComplete()}";
        var boosters = Boosters;
        if (boosters.Count is 3 or 4) Fill(Node.FindDeep(GroupName(boosters.Count))!, boosters);
    }

    [Template("Popups/AwardGemsBoosterPopup")]
    private static Node Template() => Build("AwardGemsBoosterPopup", "LevelRushAward_FullTitle", new AwardGemsBoosterPopup(), null, 3, 4);
}

/// <summary>The simple half-way prize: one picture and a message.</summary>
public sealed class AwardGemsPopup : LevelRushAwardPopup
{
    protected override string Stage => LevelRushController.HalfWay;

    protected override string TemplateName => "AwardGemsPopup";

    protected override void Show()
    {
        var gems = Rush.GetGemsAt50PercentComplete();
        var message = LocalizationController.GetTranslation("AwardGemsPopup_MessageText_1");
        var picture = "Icons/gem_pile_medium";
        Node.FindDeep("GemsText")!.Require<Label>().Text = gems > 0 ? $"x{gems}" : "";
        foreach (var booster in gems > 0 ? [] : Boosters)
        {
            picture = $"Boosters/{booster.boostType}";
            message = booster.boostType == BoostType.UnlimitedLivesForHours
                ? $"{LocalizationController.GetTranslation("AwardGemsPopup_MessageText_3")} {TimeLeft.Hours(booster.boostCount)}!"
                : LocalizationController.GetTranslation("AwardGemsPopup_MessageText_4");
        }

        Node.FindDeep("Gem")!.Require<Image>().Sprite = Sprite.Load(picture);
        Node.FindDeep("Message")!.Require<Label>().Text = message ?? "";
    }

    [Template("Popups/AwardGemsPopup")]
    private static Node Template() => Build("AwardGemsPopup", "LevelRushAward_HalfTitle", new AwardGemsPopup(), Theme.Body("Message", null));
}
