namespace Plumora.Game.Store;

/// <summary>The offer of a paid survey, and the popup that hands over its reward. The survey controller fills and answers them.</summary>
public sealed class SurveyPopup : Component
{
    public Action? Ok { get; set; }

    public Action? Closed { get; set; }

    /// <summary>Slides out; a popup on its way out takes no further press.</summary>
    public void Close(Action? then) => PopupHideManager.HidePopupWithAnim(Node, () =>
    {
        (Ok, Closed) = (null, null);
        Node.Active = false;
        Guard.Run(then);
    });

    private void OnOk()
    {
        SoundController.SharedController().PlayButtonClickSound();
        Guard.Run(Ok);
    }

    private void OnClose() => Guard.Run(Closed);

    [Template("Popups/PollfishSurveyOfferPopup")]
    private static Node BuildOffer() => Build("PollfishSurveyOfferPopup", "OfferImage", "Survey_Accept", withClose: true);

    [Template("Popups/PollfishSurveyRewardPopup")]
    private static Node BuildReward() => Build("PollfishSurveyRewardPopup", "RewardImage", "Survey_Collect", withClose: false);

    private static Node Build(string name, string image, string okKey, bool withClose)
    {
        // The title is the survey's own, set when the popup is filled; its ribbon sits on the panel's top edge like every popup's.
        var popup = Theme.Popup(name, "",
            Ui.Picture(image, "Surveys/offer_life").Sized(300),
            RemoveAdsReward(),
            Theme.Body("MessageText", null),
            Theme.Button("OK", okKey, ButtonKind.Go, 380).OnClick((SurveyPopup popup) => popup.OnOk()));
        popup.FindDeep("Ribbon")!.Name = "TitleImage";
        if (withClose) popup.WithClose((SurveyPopup popup) => popup.OnClose(), "CloseBtn");
        return popup.With(new SurveyPopup());
    }

    /// <summary>A day without adverts and a booster of each of two kinds: the reward of the remove-ads survey.</summary>
    private static Node RemoveAdsReward() => Ui.Row("RemoveAdsReward", Gap.Medium,
        Theme.Icon("NoAds", "Icons/no_ads", 170),
        Theme.RewardCell("Bomb", "Boosters/Bomb", "x1", 130),
        Theme.RewardCell("Random_color", "Boosters/Random_color", "x1", 130)).Hidden();
}
