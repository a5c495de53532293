namespace Plumora.Game.Map;

/// <summary>The look of the two columns. Every button starts hidden: a feature that runs shows its own and gives it its action.</summary>
internal static class SideButtons
{
    private const float Size = 104;

    /// <summary>Clears the top bar.</summary>
    private const float TopMargin = 150;

    private const float MarkSize = 52;

    public static LeftVerticalLayoutGroup Left() => Column("LeftSide", Anchor.TopLeft,
        Button(LeftSideUIEnum.LiveEvents, "Icons/bell"),
        Button(LeftSideUIEnum.LevelRush, "Icons/clock"),
        TournamentTrophy.Build($"{LeftSideUIEnum.StarTournament}"),
        HuntButton()).Add(new LeftVerticalLayoutGroup());

    public static RightVerticalLayoutGroup Right() => Column("RightSide", Anchor.TopRight,
        WithBonusMark(StarChestIcon.Build($"{RightSideUIEnum.StarChest}"), MultiplierType.kStarChest),
        Button(RightSideUIEnum.SpinWheel, "Icons/gift"),
        WithBonusMark(Button(RightSideUIEnum.BreakTheSafe, "Icons/gem_pile_medium"), MultiplierType.kBreakSafe),
        Button(RightSideUIEnum.FreeVideos, "Icons/video")).Add(new RightVerticalLayoutGroup());

    /// <summary>The hunt's button carries the bar of keys collected and, while a hunt runs, its countdown in the caption.</summary>
    private static Node HuntButton()
    {
        var button = Button(LeftSideUIEnum.TreasureHunt, "Icons/key");
        button.Find("Face")!.Add(Theme.ProgressBar("KeysBar", Size + 16, 34)
            .With(Ui.Text("KeysText", TextStyles.Number.Sized(22)).Stretch(new Insets(6, 1, 6, 1)))
            .At(Anchor.Bottom, 0, -2).Hidden());
        return button.With(new KeyAnimationController());
    }

    /// <summary>After a big purchase the chest's stars and the safe's gems count twice for a day; the button says so in its corner.</summary>
    private static Node WithBonusMark(Node button, MultiplierType kind)
    {
        var mark = Ui.Surface("Multiplier", "Kit/round_gold",
                Ui.Text("Text", TextStyles.OutlinedIn(Palette.DeepPlum).Sized(24) with { Wraps = false }, "x2").Stretch(3))
            .Sized(MarkSize).At(Anchor.TopLeft, MarkSize / 4, -MarkSize / 4).Floats().Untouchable().Hidden();
        button.Find("Face")!.Add(mark);
        return button.With(new BonusMultiplierButton(mark, kind));
    }

    private static Node Column(string name, Vector2 corner, params ReadOnlySpan<SceneObject?> buttons) =>
        Ui.Column(name, Gap.Large, buttons).Dock(corner, corner == Anchor.TopLeft ? Gap.Small : -Gap.Small, -TopMargin);

    private static Node Button(Enum feature, string icon) => Theme.Pressable($"{feature}", Ui.Surface("Face", "Kit/round_blue",
        Theme.Icon("Icon", icon, 76).At(0, 8),
        Ui.Surface("Caption", "Kit/pill",
                Theme.Text("Text", $"MapButton_{feature}", TextStyles.Number.Sized(24)).Stretch(new Insets(10, 2, 10, 2)))
            .Sized(Size + 16, 38).At(Anchor.Bottom, 0, 0)).Sized(Size)).Hidden();
}
