/*
 * Shows the prizes for a review and lets the player close the popup with a Claim button.
 * ReviewRewardController credits the boosters just before it opens this popup, so Claim only plays
 * a sound, hides the popup and has PopupManager remove it.
 */
namespace Plumora.Game.Online;

/// <summary>Thanks a player who went to write a review for one of each pre-level booster, paid as the popup opens.</summary>
public sealed class RateAppReviewRewardPopup : Component
{
    public const string Name = nameof(RateAppReviewRewardPopup);

    private const float CellSize = 150;
    private const float RaysTurn = 259;
    private const float RaysSeconds = 2;

    /// <summary>
    /// ReviewRewardController pays from this same array, one of each entry, and Build draws a "+1"
    /// cell for each. A change here therefore alters both the payment and the picture.
    /// </summary>
    public static readonly BoostType[] Boosters = [BoostType.Colorful_bomb, BoostType.Packages, BoostType.Stripes];

    public required Node raysImage;

    private bool isClaimed;

    public void OnClickClaimButton()
    {
        // The popup is removed only after its hiding animation, so further clicks until then must
        // not start the sound and the hiding again.
        if (isClaimed)
            return;
        isClaimed = true;
        SoundBase.Instance.Play(SoundBase.Instance.cash);
        PopupHideManager.HidePopupWithAnim(Node, () => PopupManager.SharedManager().RemoveRateAppReviewRewardPopup());
    }

    /// <summary>The rays turn on from wherever the last turn ended.</summary>
    protected override void OnEnabled() =>
        raysImage.RotateBy(RaysTurn, RaysSeconds).Eased(Ease.Linear).Loops(Tween.Forever, LoopKind.Incremental);

    [Template("Popups/" + Name)]
    private static Node Build()
    {
        var prizes = Ui.Row("Prizes", Gap.Medium,
            [.. Boosters.Select(booster => Theme.RewardCell($"{booster}", BoosterCatalogue.PicturePath(booster), "+1", CellSize))]);
        return Theme.Popup(Name, "ReviewReward_Title",
                new Node("Glory", Theme.Icon("Rays", "Effects/rays", 520).Tinted(Palette.Gold).Keep(out var rays), Theme.Character(Mood.Cheering, 240)).Sized(Theme.ContentWidth, 280),
                Theme.Body("Message", "ReviewReward_Message"),
                prizes,
                Theme.Button("Claim", "ReviewReward_Claim").OnClick((RateAppReviewRewardPopup popup) => popup.OnClickClaimButton()))
            .With(new RateAppReviewRewardPopup { raysImage = rays });
    }
}
