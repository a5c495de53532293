namespace Plumora.Game.Shell;

// Gems, lives and boosters change only through these operations, and every change is saved before it is drawn.
public sealed partial class InitScript
{
    public const string GemsKey = "Gems";
    private const string LivesKey = "Lifes";
    public const string EndlessLivesKey = "UnlimitedLives";
    private const int LivesWhileUnlimited = 5;
    private const float GemsEffectDelay = 1;
    private const float BoosterHintDelay = 1;

    public int CapOfLife = 5;

    /// <summary>Enough for one continue and a little more.</summary>
    public int FirstGems = 25;

    public static ref int Gems => ref App.State<Statics>().Gems;

    /// <summary>The lives that the player can spend; always 5 while they are unlimited.</summary>
    public static int lifes
    {
        get => AreLivesUnlimited || Prefs.GetInt(EndlessLivesKey) != 0 ? LivesWhileUnlimited : App.State<Statics>().Lifes;
        set => App.State<Statics>().Lifes = value;
    }

    private static bool AreLivesUnlimited => UnlimitedLives.IsRunning;

    private static TopUI? TopBarUI => MapUIController.SharedController()?.topUI.OrNull();

    public int GetLife() => lifes;

    /// <summary>Adds to the lives held, not to the five that unlimited lives show, up to the cap; a count above it stays.</summary>
    public void AddLife(int count)
    {
        var held = App.State<Statics>().Lifes;
        SetLives(Math.Min(held + count, Math.Max(held, CapOfLife)));
        OnLivesChanged();
    }

    /// <summary>
    /// Lives that a prize or a reward promised, paid in full past the cap: the player spends them first, and the refill waits until
    /// the count is below the cap again.
    /// </summary>
    public void AddPrizeLives(int count)
    {
        SetLives(App.State<Statics>().Lifes + count);
        OnLivesChanged();
    }

    /// <summary>Takes the lives that a level's start costs.</summary>
    public void SpendLife(int count)
    {
        var state = App.State<Statics>();
        state.LivesBeforeLevel = 0;
        if (AreLivesUnlimited) return;
        if (Prefs.GetInt(EndlessLivesKey) == 0 && lifes > 0)
        {
            state.LivesBeforeLevel = lifes;
            SetLives(lifes - count);
        }

        OnLivesChanged();
    }

    /// <summary>
    /// A won level gives back the life that its start took, also one of the prize lives past the cap, so that a win never leaves
    /// the player with fewer lives than before it.
    /// </summary>
    public void GiveBackLevelLife()
    {
        var state = App.State<Statics>();
        var held = state.Lifes;
        SetLives(Math.Min(held + 1, Math.Max(Math.Max(held, CapOfLife), state.LivesBeforeLevel)));
        state.LivesBeforeLevel = 0;
        OnLivesChanged();
    }

    public void RestoreLifes()
    {
        SetLives(Math.Max(App.State<Statics>().Lifes, CapOfLife));
        OnLivesChanged();
    }

    public void AddGems(int count, bool playEffect, bool isFromCheatCode)
    {
        SetGems((int)Math.Min((long)Gems + count, int.MaxValue));
        if (count > 0 && playEffect) After(GemsEffectDelay, () => Scene.Find<AnimatedGemIcon>()?.PlayEffect());
        if (!isFromCheatCode) ServerController.SharedController().AddTransactionToHistory(count);
    }

    /// <summary>Takes what there is: callers compare the price with the balance first.</summary>
    public void SpendGems(int count)
    {
        SoundBase.Instance.Play(SoundBase.Instance.cash);
        SetGems(Math.Max(Gems - count, 0));
        EventLogger.LogSpendGemsEvent(count);
        if (Gems == 0) EventLogger.LogCreditsZeroEvent();
        ServerController.SharedController().AddTransactionToHistory(-count);
    }

    public void PersistGemsValue() => SetGems(Gems);

    public void UploadGemsData() => ServerController.SharedController().UploadUserGemsData(Gems);

    public static int GetBoostCount(BoostType type) => Prefs.GetInt(Enum.GetName(type)!);

    public void AddBoost(BoostType type, int price, int count) => Store(type.ToString(), GetBoostCount(type) + count);

    /// <summary>Replaces the stock, where <see cref="AddBoost"/> adds to it.</summary>
    public void BuyBoost(BoostType type, int price, int count)
    {
        Store(type.ToString(), count);
        var level = LevelManager.THIS;
        level.After(BoosterHintDelay, level.CheckBoosterNeedToAnimate);
    }

    public void SpendBoost(BoostType type) => Store(type.ToString(), GetBoostCount(type) - 1);

    private static void SetLives(int count)
    {
        lifes = count;
        Store(LivesKey, count);
    }

    private static void SetGems(int count)
    {
        Gems = count;
        Store(GemsKey, count);
        TopBarUI?.UpdateGems();
    }

    private void OnLivesChanged()
    {
        TopBarUI?.UpdateLives();
        livesTimeManager.UpdateTimer();
    }
}
