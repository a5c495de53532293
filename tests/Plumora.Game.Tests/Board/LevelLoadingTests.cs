/*
 * Tests where a level's text, pictures and extra moves come from, and what happens when a source
 * is missing or damaged. The tests write files under the persistent folder or to the stage's level
 * file, load through the board or the map, and read the outcome from its state. WithMoves gives
 * each file its own move limit, so Limit tells which one was read.
 */
namespace Plumora.Game.Tests.Board;

public class LevelLoadingTests
{
    private const int Level = BoardStage.LevelNumber;

    private static string UpdatedFile(int level) => Path.Combine(Folders.Persistent, "UpdatedLevels", $"{level}.txt");

    private static string WithMoves(int moves) => $"MODE 0\nSIZE 5/5\nLIMIT 0/{moves}\nCOLOR LIMIT 5\nSTARS 9000/9001/9002";

    [Fact]
    public void Downloads_come_first_and_a_bad_one_gives_way_to_the_next_source()
    {
        using var stage = BoardStage.OnMap();
        var board = stage.Board;
        var hosted = Path.Combine(DropoxDataDownloader.GetDownloadedMapFolderPath(board.GetEnvironmentNumber()), $"{Level}.txt");
        // A failed load gives -1, so a limit left by an earlier load cannot pass for a new one.
        int MovesLoaded() => board.LoadLevel() ? board.Limit : -1;
        BoardStage.Write(stage.LevelFile, WithMoves(11));
        BoardStage.Write(UpdatedFile(Level), WithMoves(22));
        BoardStage.Write(hosted, WithMoves(33));
        Assert.Equal(11, MovesLoaded());

        // The updated file exists already but is passed over until the level has this version; the
        // hosted one likewise waits for its setting below.
        DatabaseManager.SetLevelVersion(Level, 2);
        Assert.Equal(22, MovesLoaded());

        DefaultData.SharedData().UseDropboxAPIForDownloads = true;
        Assert.Equal(33, MovesLoaded());

        BoardStage.Write(hosted, "");
        // Two good lines come before the bad third. The 0 expected for ingrCountTarget shows that
        // the 9 read from them is not carried into the level loaded instead.
        BoardStage.Write(UpdatedFile(Level), "MODE 3\nCOLLECT COUNT 9\n<html>");
        Assert.Equal((11, 0), (MovesLoaded(), board.ingrCountTarget[0]));
        Assert.Contains(stage.Player.Log.Warnings, warning => warning.Contains(UpdatedFile(Level)) && warning.Contains("line 3"));
    }

    [Fact]
    public void A_level_that_no_source_holds_leaves_the_player_on_the_map_with_every_life()
    {
        using var stage = BoardStage.OnMap();
        var lives = InitScript.lifes;

        InitScript.OpenLevel(Level);
        stage.Player.WaitFor("MessagePopup");
        Assert.False(stage.Player.Sees("MenuPlay"));
        stage.Player.Wait(1).Tap(stage.Player.ReachableButtons()[^1]).WaitUntilGone("MessagePopup");

        Assert.Equal((GameState.Map, lives), (stage.Board.gameStatus, InitScript.lifes));
    }

    [Fact]
    public void A_hunt_reads_only_inside_its_own_folder_and_always_falls_downwards()
    {
        using var stage = BoardStage.OnMap();
        BoardStage.Write(Path.Combine(Folders.Persistent, "Spring", "Pond", "2.txt"), WithMoves(17));
        DefaultData.SharedData().GemsFallingDirection = (int)FallDirection.Left;
        // This path leads back to the file just written, so the refusal is due to leaving the
        // Spring folder and not to a missing file.
        Assert.False(stage.Board.LoadMiniWorldLevelData(2, "Spring", "../Spring/Pond"));
        // The refused load puts up a message, which is cleared before the hunt starts.
        PopupManager.SharedManager().RemoveMessagePopup();

        var hunt = MiniChallengesController.SharedController();
        (hunt.IsMiniWorldMapChallengeLevel, hunt.CurrentChallangeName, hunt.CurrentMap, hunt.PlayingLevelNumber) =
            (true, "Spring", "Pond", 2);
        // Left is asked for here and in the shared data, and the hunt must still fall Down.
        stage.Start(FallDirection.Left);

        Assert.Equal((17, FallDirection.Down), (stage.Board.Limit, stage.Board.Falling));
        Assert.Null(stage.Board.GameField.FindDeep("arrow_ingredients"));
    }

    [Fact]
    public void A_world_brings_its_own_pictures_and_one_that_does_not_decode_is_passed_over()
    {
        string Picture(string name) => Path.Combine(Folders.Persistent, $"{World()}", $"{World()}_{name}.png");
        static int World() => LevelManager.THIS.GetEnvironmentNumber();
        using var stage = BoardStage.Open("x:142 . .", prepare: () =>
        {
            // The cell x:142 has two block layers. The first picture is no image, so that layer
            // keeps solid_1, while the second takes the world's own.
            BoardStage.Write(Picture("solidBlock_1"), "damaged");
            File.WriteAllBytes(Picture("solidBlock_2"), Convert.FromBase64String(
                "iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR42mP8z8BQDwAEhQGAhKmMIQAAAABJRU5ErkJggg=="));
        });

        Assert.Equal(["solid_1", $"{World()}_solidBlock_2"],
            stage[0, 0].block.Select(layer => layer.Require<SpriteRenderer>().Sprite!.Name));
    }

    [Theory]
    [InlineData(3, "..x..x")]
    [InlineData(0, "......")]
    [InlineData(-1, "xxxxxx")]
    public void Extra_moves_are_offered_after_every_so_many_failures_of_the_newest_level(int failCount, string offers)
    {
        using var stage = BoardStage.OnMap();
        // Level lies in both ranges. The 25 at the end is 20 + 5, so the first range decides, not
        // the second with its 8.
        LevelsModifier.Init([new(Level - 5, Level, failCount, 5), new(Level, Level + 5, 1, 8)]);
        char FailOnce(int newest)
        {
            LevelsModifier.IncrementFailLevel(Level, newest);
            return LevelsModifier.IsValidToAddMoves(Level) ? 'x' : '.';
        }

        // A failure while a later level is the newest does not count; otherwise the pattern for 3
        // would start one step earlier, as .x instead of ..x.
        Assert.Equal('.', FailOnce(newest: Level + 1));
        Assert.Equal(offers, string.Concat(offers.Select(_ => FailOnce(newest: Level - 1))));

        BoardStage.Write(stage.LevelFile, WithMoves(20));
        // With this key set the five moves are added in all three cases, even where failCount 0
        // never offers them; the stored 1234 does not show in the limit.
        Prefs.SetInt($"Wex_ExtraMovesLevelKey_{Level}", 1234);
        stage.Board.LoadLevel();
        Assert.Equal((25, 25), (stage.Board.Limit, stage.Board.TotalMoves));
    }
}
