namespace Plumora.Game.LiveOps;

/// <summary>Hands out the prize boxes of the level-up challenges and runs the unlimited-lives reward.</summary>
public sealed partial class GiftBoxPopUpManager : Component
{
    /// <summary>The name and the tag of its node.</summary>
    public const string NodeName = "GiftBoxPopUpManager";

    /// <summary>The box being opened: 1 purple, 2 green, 3 blue.</summary>
    public int boxNumber;

    public Sprite? GetSprite(BoostType type) => Sprite.TryLoad($"Boosters/{type}");

    /// <summary>The boosters in a box, in the order in which its picture shows them.</summary>
    public Queue<BoostType> GetBoostersTypeQueue(int box) =>
        new(GiftsOf(box).Select(gift => gift.Type).Where(type => type != BoostType.UnlimitedLivesForHours));

    /// <summary>Awards the gifts of the open box once, takes the box off the map and goes on to the next level.</summary>
    public void OnClickClaimButton()
    {
        var challenge = OpenChallenge;
        var box = boxNumber;
        if (box is < 1 or > GiftBoxChallenge.BoxCount) return;
        var sounds = SoundController.SharedController();
        sounds.PlayButtonClickSound();
        sounds.PlayOnShot(sounds.GemsEffectClicp);

        // A box is taken once in a window: its window's start and its number name the grant.
        var grant = $"giftbox:{challenge.ChallengeName}:{Prefs.GetString(challenge.Keys.Start)}:{box}";
        var hours = DefaultData.SharedData().GetHoursForUnlimitedLives(box);
        Wallet.Credit(grant, () =>
        {
            foreach (var (type, count) in GiftsOf(box)) InitScript.Instance.AddBoost(type, 0, count);
            MarkClaimed(challenge, box);
            CancelCalls(StartTimerForInfiniteLives);

            // Even a box without hours grants them: the grant starts the badge's countdown again, which the line above stopped.
            AwardInifiteLives(hours);
        });
        CloseAchievePopup();
    }

    /// <summary>A box or a gift that the settings do not name properly holds nothing.</summary>
    private static IEnumerable<(BoostType Type, int Count)> GiftsOf(int box) =>
        from gift in DefaultData.SharedData().GetPrizeBox(box)?.giftBoxes ?? []
        where Enum.GetNames<BoostType>().Contains(gift.key) && gift.val > 0
        select (Enum.Parse<BoostType>(gift.key), gift.val);

    private static void MarkClaimed(GiftBoxChallenge challenge, int box)
    {
        if (challenge is MiniLevelUpChallenge) EventLogger.LogMiniLevelUpChallengeGiftAchived(challenge.ChallengeName, box);
        else EventLogger.LogLevelUpChallengeGiftAchived(challenge.ChallengeName, box);
        challenge.SetGiftBoxesClaimedPrefs(box);
        challenge.HideGiftBox(box);
    }
}
