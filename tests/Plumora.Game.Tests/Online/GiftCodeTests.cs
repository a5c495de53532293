/*
 * Plays the redeeming of a gift code through the settings popup, with the cloud kept as a folder
 * on disk that outlives a killed game and can be shared by two. The tests write a code straight
 * into that folder, let a game redeem it while something goes wrong, then compare the gems gained
 * with what is left under Codes and CodeClaims. A code has to be paid in full once, however the
 * taking of it is cut short.
 */
using System.Text.Json.Nodes;

namespace Plumora.Game.Tests.Online;

/// <summary>A gift code pays once for each time it is minted: not twice to two games, not lost to a kill.</summary>
public sealed class GiftCodeTests : IDisposable
{
    private readonly string cloud = Directory.CreateTempSubdirectory("plumora-cloud-").FullName;

    /// <summary>
    /// Runs after the test method has ended and its players are disposed, so the folder is deleted
    /// when no game of the test uses it any more.
    /// </summary>
    public void Dispose() => Directory.Delete(cloud, recursive: true);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Two_games_on_one_cloud_that_redeem_a_code_at_once_pay_it_to_one_of_them(bool cloudIsSlow)
    {
        using var ann = Player.AtLevel(5, options: new PlayerOptions { CloudFolder = cloud });
        using var ben = Player.AtLevel(5, options: new PlayerOptions { CloudFolder = cloud, Seed = 2 });
        Mint(25);
        // Gains are measured against these amounts, so the gems a level 5 player starts with do
        // not matter.
        var before = (ann.Gems, ben.Gems);
        foreach (var player in (Player[])[ann, ben])
        {
            player.Tap("SettingsButton").WaitFor("Settings/Panel").Tap("Settings/Redeem").WaitFor("PasswordCanvas");
            player.Step().Type("SPRING25");
            // App.Service answers for the current game, so each player is made current before its
            // own database is stalled.
            player.App.MakeCurrent();
            App.Service<LocalOnlineDatabase>().Stalled = cloudIsSlow;
        }

        // Each presses OK, and then their frames take turns: each reads the code while it is still there.
        ann.Tap("OkButton");
        ben.Tap("OkButton");
        // One frame each per turn. With a slow cloud both requests hang for turns 0 to 29, and at
        // turn 30 each database is released just before its player's step, so both claims are
        // under way together.
        for (var turn = 0; turn < 60; turn++)
        {
            foreach (var player in (Player[])[ann, ben])
            {
                if (turn == 30) player.App.MakeCurrent();
                if (turn == 30) App.Service<LocalOnlineDatabase>().Stalled = false;
                player.Step();
            }
        }

        // The two gains are added because either game may win: 50 would mean a double payment and
        // 0 a lost code.
        Assert.Equal(25, ann.Gems - before.Item1 + (ben.Gems - before.Item2));
        Assert.Null(Cloud(["Codes", "SPRING25"]));
        Assert.Null(Cloud(["CodeClaims"]));
        // The one that was paid says how much; the other hears that the code was used.
        string[] answers = [.. ((Player[])[ann, ben]).Select(player => player.TextOf(player.Sees("GiftCodeReward") ? "GiftCodeReward/Panel/Message" : "MessagePopup/Panel/Message")).Order(StringComparer.Ordinal)];
        Assert.Equal(["This code has already been used.", "Your code brought you 25 gems!"], answers);
    }

    /// <summary>
    /// The wording of these cases steers the test: its start decides whether the cloud serves the
    /// take, and its end whether an offline start comes in between. Rewording one can silently
    /// change what it covers.
    /// </summary>
    [Theory]
    [InlineData("the answer was lost after the cloud gave the code, and the game was killed")]
    [InlineData("the game was killed while the cloud was asked")]
    [InlineData("the game was killed with no answer, offline at the next start")]
    public void A_claim_cut_short_is_settled_at_the_next_start_and_the_code_pays_once(string cut)
    {
        using var player = Player.AtLevel(5, options: new PlayerOptions { CloudFolder = cloud });
        Mint(25);
        var gems = player.Gems;
        var database = App.Service<LocalOnlineDatabase>();
        var isServed = cut.StartsWith("the answer was lost", StringComparison.Ordinal);
        player.Tap("SettingsButton").WaitFor("Settings/Panel").Tap("Settings/Redeem").WaitFor("PasswordCanvas");
        player.Step().Type("SPRING25").Tap("OkButton");
        // The code is read as there; the take, asked for in that answer, comes after this read, and is served or held.
        database.Read("Codes", (_, _) => (database.FailsAfterServing, database.Stalled) = (isServed, !isServed));
        player.WaitUntilGone("PasswordCanvas").Wait(1);
        // A lost answer must be reported to the player; a held request has no answer yet, so no
        // popup is expected and both sides are null.
        Assert.Equal(isServed ? Localization.Get("GiftCode_NotChecked") : null, player.Sees("MessagePopup") ? player.TextOf("MessagePopup/Panel/Message") : null);
        Assert.Equal(gems, player.Gems);

        if (cut.EndsWith("offline at the next start", StringComparison.Ordinal))
        {
            // The connection is cut within the launch, before the game is waited for, so the
            // unsettled claim meets an offline start and has to survive it.
            player.Kill().Launch(() => App.Service<Connectivity>().IsReachable = false).WaitForGame().Wait(2);
            Assert.Equal(gems, player.Gems);
        }

        player.Kill().Launch().WaitForGame().Wait(2);
        // If the cloud had already given the code, this start must pay the 25 gems. Otherwise
        // nothing was taken, and the code is still there to redeem.
        Assert.Equal(isServed ? gems + 25 : gems, player.Gems);
        player.Restart().WaitForGame().Wait(2);
        // After a served take both tries must add nothing; after a held one the first pays 25 and
        // the second 0. Either way the total ends at 25 above the start.
        SocialTests.Redeem(player, "SPRING25");
        SocialTests.Redeem(player, "SPRING25");

        Assert.Equal(gems + 25, player.Gems);
        Assert.Null(Cloud(["Codes", "SPRING25"]));
        Assert.Null(Cloud(["CodeClaims"]));
    }

    [Fact]
    public void A_code_typed_while_the_disk_is_full_stays_in_the_cloud_until_a_kill_could_not_lose_it()
    {
        var disk = new Disk();
        // The test keeps hold of the disk object, so it can fill the disk during play and free it
        // between two launches.
        using var player = Player.AtLevel(5, options: new PlayerOptions { CloudFolder = cloud, Platform = platform => platform with { Disk = disk } })
            .ExpectError("cannot be saved");
        Mint(25);
        var gems = player.Gems;
        disk.IsFull = true;
        player.Tap("SettingsButton").WaitFor("Settings/Panel").Tap("Settings/Redeem").WaitFor("PasswordCanvas");
        player.Step().Type("SPRING25").Tap("OkButton").WaitUntil(() => NativeAlerts.Current is not null);
        Assert.Equal(Localization.Get("Storage_DiskFull"), NativeAlerts.Current?.Message);
        // The disk alert has to be dismissed first; the game's own message about the code is read
        // after it.
        player.Tap("Alert/AlertPopup/Panel/Buttons/Button-1").WaitUntilGone("Alert").WaitFor("MessagePopup/Panel");
        Assert.Equal(Localization.Get("GiftCode_NotChecked"), player.TextOf("MessagePopup/Panel/Message"));
        // With the claim impossible to save, the code must not have been taken, or a kill at this
        // point would lose the gift.
        Assert.NotNull(Cloud(["Codes", "SPRING25"]));

        // The game is killed while the disk is still full, so the failed try cannot be saved late
        // and help the next launch.
        player.Kill();
        disk.IsFull = false;
        player.Launch().WaitForGame().Wait(2);
        Assert.Equal("Your code brought you 25 gems!", SocialTests.Redeem(player, "SPRING25"));
        Assert.Equal(gems + 25, player.Gems);
    }

    [Fact]
    public void A_code_minted_again_is_a_new_gift_and_one_mint_written_twice_pays_once()
    {
        using var player = Player.AtLevel(5, options: new PlayerOptions { CloudFolder = cloud });
        var gems = player.Gems;
        // A plain number carries no mint, so each writing of it counts as a new gift. With a mint,
        // the name decides: the second "spring" pays 0, though the code is still removed from the
        // cloud, and "summer" pays again. The sum is 25 + 25 + 10 + 0 + 7 = 67.
        foreach (var (value, paid) in ((JsonNode, int)[])[
                     (25, 25), (25, 25), // an older code, without a mint, minted twice
                     (new JsonObject { ["Gems"] = 10, ["Mint"] = "spring" }, 10),
                     (new JsonObject { ["Gems"] = 10, ["Mint"] = "spring" }, 0),
                     (new JsonObject { ["Gems"] = 7, ["Mint"] = "summer" }, 7)])
        {
            Mint(value);
            var before = player.Gems;
            SocialTests.Redeem(player, "SPRING25");
            Assert.Equal(before + paid, player.Gems);
            Assert.Null(Cloud(["Codes", "SPRING25"]));
        }

        Assert.Equal(gems + 67, player.Gems);
    }

    /// <summary>
    /// Writes the code past the games, replacing what is there. An int converts implicitly to a
    /// JsonNode, so both forms of a code fit, and the tree is closed again before a game goes on.
    /// </summary>
    private void Mint(JsonNode value)
    {
        using var tree = CloudTree.Open(cloud);
        tree.Write(["Codes", "SPRING25"], value);
    }

    /// <summary>
    /// Opens the folder anew for each look, so the answer reflects what the games have written by
    /// then; null means that nothing is stored at the path.
    /// </summary>
    private JsonNode? Cloud(string[] path)
    {
        using var tree = CloudTree.Open(cloud);
        return tree.Read(path);
    }
}
