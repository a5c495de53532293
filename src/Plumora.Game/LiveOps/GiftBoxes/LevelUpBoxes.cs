using System.Globalization;

namespace Plumora.Game.LiveOps;

/// <summary>The boxes of the short level-up challenge, or else of the weekly one: 1 purple, 2 green, 3 blue.</summary>
internal static class LevelUpBoxes
{
    private static MiniLevelUpChallenge? RunningMini =>
        MiniLevelUpChallenge.SharedController() is var mini
        && mini.HasMiniLvlUpChallengeStarted() && !mini.HasMiniLvlUpChallengeFinished() ? mini : null;

    /// <summary>The box that stands on the highest won level, if any.</summary>
    public static int? Reached()
    {
        var won = LevelsMap.GetMaximumUnlockedLevel();
        if (RunningMini is { } mini)
        {
            return BoxOn(won, mini.GetGiftBoxesIndex(),
                mini.IsPurpleGiftBoxAvailable(), mini.IsGreenGiftBoxAvailable(), mini.IsBlueGiftBoxAvailable());
        }

        var weekly = InitScript.Instance.placeGiftBoxes;
        if (!weekly.IsLevelUpChallengeStarted() || weekly.IsLevelUpChallengeFinished()) return null;
        return BoxOn(won, weekly.GetGiftBoxesIndex(),
            weekly.IsPurpleGiftBoxAvailable(), weekly.IsGreenGiftBoxAvailable(), weekly.IsBlueGiftBoxAvailable());
    }

    public static bool IsClaimed(int box)
    {
        var weekly = InitScript.Instance.giftBoxPopUpManager;
        bool[] claimed = RunningMini is { } mini
            ? [mini.isPurpleGiftBoxClaimed(), mini.isGreenGiftBoxClaimed(), mini.isBlueGiftBoxClaimed()]
            : [weekly.isPurpleGiftBoxClaimed(), weekly.isGreenGiftBoxClaimed(), weekly.isBlueGiftBoxClaimed()];
        return claimed[box - 1];
    }

    /// <param name="boxLevels">The boxes' levels, separated by commas; 0 or less for a box that is not placed.</param>
    internal static int? BoxOn(int level, string boxLevels, params bool[] isAvailable)
    {
        foreach (var (index, (text, available)) in boxLevels.Split(',').Zip(isAvailable).Index())
        {
            if (available && level > 0 && int.TryParse(text, CultureInfo.InvariantCulture, out var boxLevel) && boxLevel == level)
                return index + 1;
        }

        return null;
    }
}
