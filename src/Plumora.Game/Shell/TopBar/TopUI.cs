namespace Plumora.Game.Shell;

/// <summary>The map's top bar: lives, the wait for the next one, and gems.</summary>
public sealed class TopUI : Component
{
    public required Label gemsText;
    public required Label livesCountText;

    /// <summary>Its node also carries the lives' countdown to the next one, which writes over it.</summary>
    public required Label livesTimerText;

    public required Node livesPlusBtn;
    public required Node unlimitedLivesGameObject;
    public required Label inifiniteTimerText;

    public void UpdateGems() => gemsText.Text = $"{InitScript.Gems}";

    public void UpdateLives()
    {
        var lives = InitScript.lifes;
        var isFull = lives >= InitScript.Instance.CapOfLife;
        livesCountText.Text = $"{lives}";
        if (isFull) livesTimerText.Text = Localization.Get("Full") ?? "";
        if (unlimitedLivesGameObject.Active) return;
        livesTimerText.Node.Active = true;
        livesPlusBtn.Active = !isFull;
    }

    public void OnGemPlusButtonPressed() => Features.GemStore?.Open("top bar");

    public void OnGemImageButtonPressed() => ShopDoors.OpenGems();

    /// <summary>
    /// While lives are unlimited or full there is nothing to buy, and the press says for how long they are unlimited, or that
    /// they are full, instead.
    /// </summary>
    public void OnLifePlusButtonPressed()
    {
        if (UnlimitedLives.IsRunning) UnlimitedLivesNote.Open();
        else if (InitScript.lifes >= InitScript.Instance.CapOfLife) LivesNote.Full();
        else ShopDoors.OpenLives();
    }

    protected override void OnEnabled()
    {
        UpdateGems();
        UpdateLives();
    }
}
