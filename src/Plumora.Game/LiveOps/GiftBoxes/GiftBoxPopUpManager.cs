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

    /// <summary>Awards the gifts of the open box and takes the box off the map.</summary>
    public void OnClickClaimButton()
    {
        var sounds = SoundController.SharedController();
        sounds.PlayButtonClickSound();
        sounds.PlayOnShot(sounds.GemsEffectClicp);

        foreach (var (type, count) in GiftsOf(boxNumber)) InitScript.Instance.AddBoost(type, 0, count);
        MarkClaimed(boxNumber);
        AwardInifiteLives(DefaultData.SharedData().GetHoursForUnlimitedLives(boxNumber));
        CloseAchievePopup();
    }

    /// <summary>A box or a gift that the settings do not name properly holds nothing.</summary>
    private static IEnumerable<(BoostType Type, int Count)> GiftsOf(int box) =>
        from gift in DefaultData.SharedData().GetPrizeBox(box)?.giftBoxes ?? []
        where Enum.IsDefined(typeof(BoostType), gift.key)
        select (Enum.Parse<BoostType>(gift.key), gift.val);

    private void MarkClaimed(int box)
    {
        var mini = MiniLevelUpChallenge.SharedController();
        if (mini.HasMiniLvlUpChallengeStarted() && !mini.HasMiniLvlUpChallengeFinished())
        {
            EventLogger.LogMiniLevelUpChallengeGiftAchived("Mini Level Up Challenge", box);
            mini.SetGiftBoxesClaimedPrefs(box);
            mini.HideGiftBox(box);
        }
        else
        {
            EventLogger.LogLevelUpChallengeGiftAchived("Level Up Challenge", box);
            SetGiftBoxesClaimedPrefs(box);
            InitScript.Instance.placeGiftBoxes.HideGiftBox(box);
        }
    }
}
