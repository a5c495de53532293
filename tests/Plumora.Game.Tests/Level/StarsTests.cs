namespace Plumora.Game.Tests.Level;

public class StarsTests
{
    /// <summary>
    /// Shipped levels played by input to the end, through the continues and the skip of the bonus: at every move the bar lights
    /// the stars the level holds, and the level-complete popup and the map's store give that same number.
    /// </summary>
    [Theory]
    [InlineData(10, 2)]
    [InlineData(10, 3)]
    [InlineData(10, 5)]
    [InlineData(4, 1)]
    [InlineData(18, 2)]
    [InlineData(30, 1)]
    public void The_stars_lit_on_the_bar_are_the_stars_of_the_result(int number, int seed)
    {
        using var player = Player.AtLevel(number, options: PlayerOptions.Default with { Seed = seed }).JumpIntoLevel(number);
        var level = player.WaitForLevel().Level;
        InitScript.Instance.AddGems(1000, playEffect: false, isFromCheatCode: false);
        int Lit() => level.Hud.Stars.Count(star => star.Active);

        for (var step = 0; step < 600 && level.gameStatus != GameState.Win; step++)
        {
            if (player.Sees("BoosterTutorial/CloseButton")) player.Tap("BoosterTutorial/CloseButton");
            else if (level.gameStatus == GameState.PreFailed && player.Sees("PreFailed/Buy")) player.Tap("PreFailed/Buy").WaitForLevel();
            else if (player.Sees("SkipButton")) player.Tap("SkipButton");
            else if (level.gameStatus == GameState.Playing) player.PlayMove();
            else player.Wait(0.5);
            Assert.True(Lit() == level.stars, $"{Lit()} stars lit for {level.stars} held at {LevelManager.Score} points");
        }

        var arch = player.WaitForWin().WaitFor("MenuComplete").Wait(3).Find("MenuComplete")!.FindDeep("Stars")!;
        var shown = Enumerable.Range(1, 3).Count(star => arch.Find($"Star{star}")?.Active == true);
        Assert.Equal((level.stars, level.stars), (shown, DatabaseManager.GetLevelStars(number)));
    }
}
