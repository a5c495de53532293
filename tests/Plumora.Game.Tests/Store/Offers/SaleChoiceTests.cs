/*
 * Drives the sale's choice of pack and its limit on showings directly, without opening the popup.
 * Each test writes the shared settings first, because SpecialOfferWaterfall and SpecialOfferPopup
 * take their scheme and limits from there. The results are joined into one line and compared with
 * the expected line, so a failure shows where the sequence went wrong.
 */
using System.Globalization;

namespace Plumora.Game.Tests.Store;

/// <summary>Which sale pack shows, and how often, as the showings end with or without a purchase.</summary>
public sealed class SaleChoiceTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so each has its own player, which Dispose ends.
    /// </summary>
    private readonly Player player = Player.AtLevel(12, Player.BringOffersBack);

    public void Dispose() => player.Dispose();

    private static DefaultData Settings => DefaultData.SharedData();

    /// <param name="steps">"+" a showing that sold, "-" one that did not; each followed by the sale gems shown next.</param>
    [Theory]
    [InlineData(SpecialOfferType.kOfferWaterfall2, "20 -20 -20 -20 +100 +300 +650 +1800 +1800 -1800 -650")]
    [InlineData(SpecialOfferType.kOfferWaterfall, "20 -20 -100 -100 -20 -20 -100 -100 -20 -20 -100 -100 -20 +100")]
    [InlineData(SpecialOfferType.kOffer300Gems, "300 -300 +300")]
    public void The_scheme_moves_along_its_packs(SpecialOfferType scheme, string steps)
    {
        Settings.SpecialOfferType = scheme;
        // The first pack has no sign, since no showing has ended yet. The loop therefore skips the
        // first word of the steps.
        var shown = new List<string> { $"{SpecialOfferWaterfall.GetSpecialOfferToShow()!.saleGems}" };
        foreach (var step in steps.Split(' ').Skip(1))
        {
            // In the first scheme a sale moves up a pack until 1800, and two misses there lead
            // down to 650. In the second, two misses in a row switch between 20 and 100.
            if (step[0] == '+') SpecialOfferWaterfall.UpdateWaterfallSuccessLogic();
            else SpecialOfferWaterfall.UpdateWaterfallFailLogic();
            shown.Add($"{step[0]}{SpecialOfferWaterfall.GetSpecialOfferToShow()!.saleGems}");
        }

        Assert.Equal(steps, string.Join(' ', shown));
    }

    [Fact]
    public void Every_pack_sells_its_own_product()
    {
        // The comparison goes by the enum's numeric order, so a type placed after kOffer1800Gems
        // is not checked here.
        foreach (var type in Enum.GetValues<SpecialOfferType>().Where(type => type <= SpecialOfferType.kOffer1800Gems))
        {
            Settings.SpecialOfferType = type;
            var offer = SpecialOfferWaterfall.GetSpecialOfferToShow()!;
            Assert.EndsWith($"specialoffer{offer.saleGems}gems", GameIDs.IN_APP_IDs[offer.inAppIndex]);
        }
    }

    /// <param name="answers">The gate's answers at the hours given, "y" or "n".</param>
    [Theory]
    [InlineData(1, 24, "0y 1n 23n 24y 25n")]
    [InlineData(0, 24, "0y 1n 25y 26n")]
    [InlineData(2, 24, "0y 1y 2n -2y 0y")]
    public void The_sale_shows_a_few_times_a_period_and_a_clock_set_back_starts_a_new_one(int limit, int hours, string answers)
    {
        Settings.SpecialOfferData = new SpecialOfferServerData(1, hours, limit, hours, limit, true);
        var (heard, hour) = (new List<string>(), 0);
        foreach (var answer in answers.Split(' '))
        {
            var at = int.Parse(answer[..^1], CultureInfo.InvariantCulture);
            // Hours are counted from the start and the clock moves by the difference, so going
            // from "2n" to "-2y" sets it back four hours.
            player.Clock.Advance(TimeSpan.FromHours(at - hour));
            hour = at;
            // A yes uses up one showing. With a limit of 2 the hours 0 and 1 say yes and 2 says
            // no, then the clock set back to -2 opens a new period with two more. A limit of 0
            // still allows one.
            heard.Add($"{at}{(SpecialOfferPopup.IsRightTimeForShowingPopup() ? 'y' : 'n')}");
        }

        Assert.Equal(answers, string.Join(' ', heard));
    }
}
