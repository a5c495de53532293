namespace Plumora.Game.Map;

/// <summary>
/// The more-to-explore panel: a large picture of what is new, and a row of smaller ones, each with a button to a page about it.
/// The pictures and links come from the settings; a section that is switched off leaves its place empty.
/// </summary>
public sealed class MoreToExplore : Component
{
    public const string Name = "MoreToExplorePopup";

    /// <summary>As many sections as the settings may hold.</summary>
    public const int Slots = 3;

    private const float FeatureWidth = Theme.ContentWidth;
    private const float FeatureHeight = FeatureWidth * 9 / 16;
    private const float SectionSize = (Theme.ContentWidth - 2 * Gap.Small) / Slots;
    private const float SectionButtonHeight = 76;
    private const float Rounding = 22;

    /// <summary>A button's label until the settings give the section's own.</summary>
    private const string DefaultButtonText = "MoreToExplore_Look";

    public required Node _featureSectionObj;
    public required Node _fectureSectionBtn;
    public required List<Node> _sectionObj;
    public required List<Node> _sectionBtns;
    public required Node closeBtn;

    private bool isClosing;

    /// <summary>The picture of a section from its file, or null while there is none.</summary>
    public static Sprite? LoadSprite(string sectionName) =>
        MoreToExploreFeatureImagesDownloader.PictureFile(sectionName) is { } file ? Sprite.FromFile(file) : null;

    protected override void OnEnabled()
    {
        foreach (var section in _sectionObj.Concat(_sectionBtns).Append(_featureSectionObj).Append(_fectureSectionBtn))
            section.Active = false;

        var settings = DefaultData.SharedData();
        if (settings.featureItem.isEnable)
            Fill(_featureSectionObj, _fectureSectionBtn, settings.featureItem);

        foreach (var (item, index) in settings.moreToExploreItems.Take(Slots).Select((item, index) => (item, index)))
        {
            if (item.isEnable)
                Fill(_sectionObj[index], _sectionBtns[index], item);
        }
    }

    protected override void OnFirstFrame() => closeBtn.Require<Button>().Clicked += Close;

    private static void Fill(Node picture, Node button, MoreToExploreItem item)
    {
        picture.Require<Image>().Sprite = LoadSprite(item.sectionName);
        button.FindDeep("Text")!.Require<LocalizedLabel>().Term = string.IsNullOrEmpty(item.downloadBtnText) ? DefaultButtonText : item.downloadBtnText;
        var clicks = button.Require<Button>();
        clicks.Clicked += () => Open(item);
        (picture.Active, button.Active) = (true, true);
    }

    /// <summary>Only web links and our own pages open; the page view or the browser says the rest.</summary>
    private static void Open(MoreToExploreItem item)
    {
        SoundBase.Instance.Play(SoundBase.Instance.click);
        if (!Links.Open(item.redirectURL))
            Log.Warning($"The more-to-explore section \"{item.sectionName}\" leads nowhere that opens");
    }

    private void Close()
    {
        if (isClosing)
            return;
        isClosing = true;
        SoundBase.Instance.Play(SoundBase.Instance.click);
        PopupHideManager.HidePopupWithAnim(Node, () => PopupManager.SharedManager().RemoveMoreToExplorePopup());
    }

    [Template("Popups/" + Name)]
    private static Node Build()
    {
        var feature = Picture("FeatureSection", FeatureWidth, FeatureHeight);
        var featureButton = Theme.Button("FeatureButton", DefaultButtonText, ButtonKind.Go);
        var sections = Enumerable.Range(1, Slots).Select(number => Picture($"Section{number}", SectionSize, SectionSize)).ToList();
        var buttons = Enumerable.Range(1, Slots)
            .Select(number => Theme.Button($"Section{number}Button", DefaultButtonText, ButtonKind.Plain, SectionSize, SectionButtonHeight))
            .ToList();
        var popup = Theme.Popup(Name, "MoreToExplore_Title",
            new Node("Feature", feature).Sized(FeatureWidth, FeatureHeight),
            featureButton,
            Ui.Row("Sections", Gap.Small, [.. Enumerable.Range(0, Slots).Select(index =>
                Ui.Column($"Slot{index + 1}", Gap.Small, sections[index], buttons[index]))]));
        var close = Theme.CloseButton();
        popup.Find("Panel")!.Add(close);
        return popup.With(new MoreToExplore
        {
            _featureSectionObj = feature,
            _fectureSectionBtn = featureButton,
            _sectionObj = sections,
            _sectionBtns = buttons,
            closeBtn = close,
        });
    }

    private static Node Picture(string name, float width, float height) =>
        new Node(name, new Image { CornerRadius = Rounding, PreserveAspect = false, CatchesTouches = false }).Sized(width, height);
}
