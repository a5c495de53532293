namespace Plumora.Game.Map;

/// <summary>
/// The look of the two columns. Each feature brings its own button; every button starts hidden, and a feature that runs shows its
/// own and gives it its action. A column stands in the order of its enum until the settings arrange it.
/// </summary>
internal static class SideButtons
{
    public const float Size = 104;

    /// <summary>Clears the top bar.</summary>
    private const float TopMargin = 150;

    private const float MarkSize = 52;

    public static LeftVerticalLayoutGroup Left() => Column<LeftSideUIEnum>("LeftSide", Anchor.TopLeft).Add(new LeftVerticalLayoutGroup());

    /// <summary>The free videos' button belongs to the column itself: nothing shows it yet, but the settings may place it.</summary>
    public static RightVerticalLayoutGroup Right() =>
        Column<RightSideUIEnum>("RightSide", Anchor.TopRight, new SideButton(RightSideUIEnum.FreeVideos, static () => Button(RightSideUIEnum.FreeVideos, "Icons/video")))
            .Add(new RightVerticalLayoutGroup());

    /// <summary>A round button with its icon and a caption below, named after its value of the column's enum.</summary>
    public static Node Button(Enum feature, string icon) => Theme.Pressable($"{feature}", Ui.Surface("Face", "Kit/round_blue",
        Theme.Icon("Icon", icon, 76).At(0, 8),
        Ui.Surface("Caption", "Kit/pill",
                Theme.Text("Text", $"MapButton_{feature}", TextStyles.Number.Sized(24)).Stretch(new Insets(10, 2, 10, 2)))
            .Sized(Size + 16, 38).At(Anchor.Bottom, 0, 0)).Sized(Size)).Hidden();

    /// <summary>After a big purchase a feature's sums may count twice for a day; the button says so in its corner.</summary>
    public static Node WithBonusMark(Node button, MultiplierType kind, Func<bool> isActive)
    {
        var mark = Ui.Surface("Multiplier", "Kit/round_gold",
                Ui.Text("Text", TextStyles.OutlinedIn(Palette.DeepPlum).Sized(24) with { Wraps = false }, "x2").Stretch(3))
            .Sized(MarkSize).At(Anchor.TopLeft, MarkSize / 4, -MarkSize / 4).Floats().Untouchable().Hidden();
        button.Find("Face")!.Add(mark);
        return button.With(new BonusMultiplierButton(mark, kind, isActive));
    }

    private static Node Column<TPlace>(string name, Vector2 corner, params SideButton[] own) where TPlace : struct, Enum
    {
        var buttons = Features.Buttons.Concat(own).Where(static button => button.Place is TPlace)
            .OrderBy(static button => (TPlace)button.Place).Select(static button => (SceneObject?)button.Build()).ToArray();
        return Ui.Column(name, Gap.Large, buttons).Dock(corner, corner == Anchor.TopLeft ? Gap.Small : -Gap.Small, -TopMargin);
    }
}
