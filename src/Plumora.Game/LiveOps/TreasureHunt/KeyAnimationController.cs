namespace Plumora.Game.LiveOps;

/// <summary>
/// Back on the map after a won level, the level's key rises from the node, flies into the hunt button, which bursts, beats and
/// glows, and then the keys bar moves on. Each level's key flies once on a device.
/// </summary>
public sealed class KeyAnimationController : Component
{
    private const string PlayedKey = "kaclap%!$()_";
    private const int FlightOrder = 9;
    private const int OrderUnderGiftBox = 8;
    private const float KeySize = 90;
    private const float BeatScale = 1.15f;
    private const float BeatSeconds = 0.15f;

    /// <summary>Half-way the key rises a little, in world units, so that it arcs into the button.</summary>
    private static readonly Vector2 WaypointLift = new(0, 1.5f);

    public float SpeedMult = 1;
    public float DelayMult = 1;

    private Action? lowerKey;

    public static bool CanPlayAnimation(int level) => Prefs.GetInt(PlayedKey + level) == 0;

    public static void SetAnimationPlayed(int level)
    {
        Prefs.SetInt(PlayedKey + level, 1);
        Prefs.Save();
    }

    /// <param name="keyCount">The stars of this play, which decide whether the level gave its key.</param>
    /// <param name="callback">Told whether the key filled the chest and opened a treasure map.</param>
    public void PlayKeyAnimTowardsTreasureMapIcon(int level, int keyCount, Action<bool> callback)
    {
        var hunt = MiniChallengesController.SharedController();
        var isDue = MiniChallengesController.IsAvailable && level >= DefaultData.SharedData().challengesInfo.startingLevel
            && keyCount >= TreasureHuntKeysController.GetTargetStarsForKey(level) && CanPlayAnimation(level)
            && TreasureHuntKeysController.HasKeyEarnedOnLevel(level) && Node.ActiveInHierarchy;
        if (!isDue)
        {
            callback(false);
            return;
        }

        var settings = DefaultData.SharedData();
        (SpeedMult, DelayMult) = (settings.KeySpeedMultiplier, settings.KeyDelayMultiplier);
        var key = CreateKey(level);
        var (speed, delay) = (SpeedMult, DelayMult);
        var sounds = SoundController.SharedController();
        var target = Node.FindDeep("Icon") ?? Node;

        key.ScaleTo(1.2f, 0.6f * speed).Eased(Ease.InOutBack).Delayed(0.2f * delay).OnStart(() => sounds.PlayOnShot(sounds.starAnimationClip));
        key.MoveTo(Vector2.Lerp(key.Position, target.Position, 0.5f) + WaypointLift, 0.5f * speed).Eased(Ease.InOutBack).Delayed(0.2f * delay);
        key.MoveTo(target.Position, 0.5f * speed).Eased(Ease.InOutBack).Delayed(1.2f * delay)
            .OnStart(() => sounds.PlayOnShot(sounds.starAnimationClip))
            .OnComplete(Fireworks);
        key.ScaleTo(0, 0.3f * speed).Eased(Ease.Linear).Delayed(1.3f * delay).OnComplete(() => Arrive(level, key, hunt, callback));
    }

    /// <summary>The heart beat of the hunt button as a key lands in it.</summary>
    public void DoHeartBeatEffect()
    {
        var face = Node.FindDeep("Face") ?? Node;
        new Sequence(face).Then(face.ScaleTo(BeatScale, BeatSeconds)).Then(face.ScaleTo(1, BeatSeconds));
    }

    protected override void OnDestroyed() => StopListening();

    private void StopListening()
    {
        GiftBoxPopUpManager.OnGiftBoxOpened -= lowerKey;
        lowerKey = null;
    }

    private Node CreateKey(int level)
    {
        var canvas = Node.FindAbove<Canvas>()?.Node ?? Node;
        // Over the map's own canvas while it flies, and under a gift box that opens meanwhile.
        var order = new Canvas(FlightOrder) { ReceivesTouches = false };
        var key = canvas.Add(Ui.Picture("Key", "Icons/key").Sized(KeySize).Untouchable().With(order));
        StopListening();
        lowerKey = () => order.SortingOrder = OrderUnderGiftBox;
        GiftBoxPopUpManager.OnGiftBoxOpened += lowerKey;
        key.Scale = Vector2.Zero;
        var node = InitScript.Instance.LevelsTransform.OrNull()?.FindDeep($"Level{level:00}");
        key.Position = node?.FindDeep("Separated")?.FindDeep("Star1")?.Position ?? node?.Position ?? Node.Position;
        return key;
    }

    private void Fireworks() => Node.Add(new Node("Fireworks", new Particles("Effects/firework", "Effects/sparkle")
    {
        Burst = 16,
        Rate = 0,
        Speed = (160, 340),
        Drag = 2.5f,
        Lifetime = (0.4f, 0.8f),
        Size = (20, 44),
        Palette = [Palette.Gold, Color.White],
    })).Destroy(1);

    private void Arrive(int level, Node key, MiniChallengesController hunt, Action<bool> callback)
    {
        SetAnimationPlayed(level);
        StopListening();
        key.Destroy();
        DoHeartBeatEffect();
        Node.Add(new Node("Glow", new Particles("Effects/glow") { Burst = 1, Rate = 0, Lifetime = 0.6f, Size = 180 })).Destroy(1);
        if (hunt.keysController is not { } keys)
        {
            callback(false);
            return;
        }

        if (hunt.HasChallengeStarted)
        {
            keys.ShowKeysHeld(landed: true);
            callback(false);
            return;
        }

        keys.UpdateProgress(() => keys.ShowFullBarAWhile(() => keys.CheckTreasureChestStatus(isFull =>
        {
            if (isFull) hunt.OnDataDownloadCompleted();
            callback(isFull);
        })));
    }
}
