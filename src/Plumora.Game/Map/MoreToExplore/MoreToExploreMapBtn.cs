namespace Plumora.Game.Map;

/// <summary>
/// The map's button to the more-to-explore panel, in the corner across from the way back to the marker, over the offer to connect. It is there only while
/// the panel is offered, so it comes up by itself once the last picture has arrived.
/// </summary>
public sealed class MoreToExploreMapBtn(Node button) : Component
{
    private const float Size = 104;
    private const float CheckSeconds = 1;

    /// <summary>Keeps the caption under the button clear of the screen's edge.</summary>
    private const float CaptionRoom = 40;

    /// <summary>Leaves the corner itself to the button that offers gems for connecting.</summary>
    private const float ConnectButtonRoom = 190;

    internal static Node Build()
    {
        var button = Theme.Pressable("MoreToExploreButton", Ui.Surface("Face", "Kit/round_blue",
                Theme.Icon("Icon", "Icons/globe", 76).At(0, 8),
                Ui.Surface("Caption", "Kit/pill",
                        Theme.Text("Text", "MapButton_MoreToExplore", TextStyles.Number.Sized(24)).Stretch(new Insets(10, 2, 10, 2)))
                    .Sized(Size + 40, 38).At(Anchor.Bottom, 0, 0)).Sized(Size))
            .At(Anchor.BottomLeft, Size / 2 + Gap.Large, Size / 2 + Gap.Large + CaptionRoom + ConnectButtonRoom).Hidden();
        var holder = new Node(nameof(MoreToExploreMapBtn), button).Stretch();
        holder.Add(new MoreToExploreMapBtn(button));
        return holder;
    }

    protected override void OnCreated()
    {
        button.Require<Button>().Clicked += OnClick;
    }

    protected override void OnEnabled() => Refresh();

    protected override void OnFirstFrame() => Every(CheckSeconds, CheckSeconds, Refresh);

    private void Refresh() => button.Active = MoreToExploreFeatureImagesDownloader.IsOffered();

    private void OnClick()
    {
        if (LeaderboardData.IsBackTouchDisable || !MoreToExploreFeatureImagesDownloader.IsOffered())
            return;
        SoundBase.Instance.Play(SoundBase.Instance.click);
        PopupManager.SharedManager().CreateMoreToExplorePopup();
    }
}
