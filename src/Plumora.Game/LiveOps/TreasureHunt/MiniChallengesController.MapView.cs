namespace Plumora.Game.LiveOps;

// The hunt map: a screen of its own over the regular map, with its ten levels, the chest, the marker and the way back.
public sealed partial class MiniChallengesController
{
    private const float LoadingSeconds = 3;
    private const float LeaveDestroyDelay = 0.2f;
    private const float MarkerLift = 100;
    private const float RingDelayAfterClose = 1.5f;
    private const float MarkerDelay = 0.25f;
    private const float RingDelay = 1.75f;

    private Node? map;
    private Node? buttonLayer;
    private Node? ringEffect;
    private Vector2 mainCameraPos;
    private float mainCameraSize;

    public Label? ChallengeMapTimerText;
    public Node? PlayerIcon;
    public Node? CharacterImage;
    public ChallengeMapPath? challengeMapPath;
    public Vector2 PlayerIconPos;

    /// <summary>Set by the scene: the panel that covers the hunt map while it is got ready.</summary>
    public Node? ChallengeLoadingGobj;

    /// <summary>The hunt button of the regular map, and the go buttons of the hunt's popups.</summary>
    public void OnClickMiniChallengeBtn()
    {
        PlayButtonClickSound();
        if (!HasChallengeStarted)
        {
            var popups = PopupManager.SharedManager();
            var popup = popups.CreateTreasureMapLockPopup();
            SayWhereKeysStart(popup);
            SoundController.SharedController().PlaySwishSound();
            foreach (var name in (ReadOnlySpan<string>)["GreenButton", "CloseBtn"])
                popup.FindDeep(name)?.Require<Button>().Clicked += () => HideTreasureMapLockPopup(popup);
            return;
        }

        if (status == MiniChallengeStatus.MAP) return;
        if (Camera.Main is { } camera) (mainCameraPos, mainCameraSize) = (camera.Node.LocalPosition, camera.OrthographicSize);
        LeaderboardData.IsBackTouchDisable = true;
        EnableLoading();
        if (!map.Exists()) LoadMiniChallengeMap();
        else EnableMiniChallengeMap();
        After(LoadingSeconds, ShowMiniMapChallenge);
    }

    public void ShowMiniMapChallenge() => DisableLoading();

    /// <summary>
    /// The button shows from the hunt's starting level, but keys come only from the level after it: until the player reaches
    /// that level, the popup names it instead of promising a key for the next win.
    /// </summary>
    private static void SayWhereKeysStart(Node popup)
    {
        var first = DefaultData.SharedData().challengesInfo.startingLevel + 1;
        if (LevelsMap.GetMaximumUnlockedLevel() + 1 >= first || popup.FindDeep("Message")?.Get<LocalizedLabel>() is not { } message)
            return;
        message.Fill = words => TreasureHuntKeysController.WithKeyNumbers(words.Replace("{level}", $"{first}"), first);
        message.Term = "Hunt_LockedSoon";
    }

    public void HideTreasureMapLockPopup(Node popup)
    {
        // Its words tell what the hunt's own lesson would, about the very button that opened it, so that lesson is not given again.
        SetTreasureHuntTutorialShown();
        PopupHideManager.HidePopupWithAnim(popup, PopupManager.SharedManager().RemoveTreasureMapLockPopup);
    }

    public void LoadMiniChallengeMap()
    {
        var canvas = MiniChallengesCanvas ?? PopupManager.SharedManager().canvasMiniChallengeTransfrom;
        map = canvas.Add(Templates.Create("Pell/ChallengeMap").Named("ChallengeMap").Hidden());
        map.SiblingIndex = 0;
        map.FindDeep("TreasureChestBoxEnd")?.Require<Button>().Clicked += () =>
        {
            if (!IsMapTouchEnable) return;
            PlayButtonClickSound();
            StopAnimation();
            ShowChallengeInfoPopup();
        };

        LoadMiniChallengeButtons(canvas);
        LoadMiniChallengeBG();
        SetCameraCanvas(true);

        // The map is built anew at each opening, so a path held from an earlier one is dead and is taken again.
        if (!challengeMapPath.Exists()) challengeMapPath = map.Find<ChallengeMapPath>(includeInactive: true);
        SetPlayerMarkerPosition(() =>
        {
            StartAnimation(false);
            if (GetCurrentLevelNumber() > 1) StartLevel(GetCurrentLevelNumber());
        });
        status = MiniChallengeStatus.MAP;
        map.Active = true;
        IsMapTouchEnable = true;
    }

    public void LoadMiniChallengeButtons(Node canvas)
    {
        buttonLayer = canvas.Add(Templates.Create("Pell/ChallengeButtonsParent").Named("ChallengeButtonsParent").Hidden());
        ChallengeMapTimerText = buttonLayer.FindDeep("TimeText")?.Get<Label>();
        buttonLayer.FindDeep("GoBackBtn")?.Require<Button>().Clicked += () =>
        {
            if (IsMapTouchEnable) OnClickGoBack();
        };
        PlayerIcon = buttonLayer.FindDeep("PlayerIcon");
        CharacterImage = PlayerIcon?.FindDeep("CharacterImage");
        PlayerIcon?.Active = true;
        CheckPlayerProfilePic();
        SetLifvesTimerStatus(InitScript.Instance.giftBoxPopUpManager.IsInfinteLivesEnable);
        buttonLayer.Active = true;
    }

    /// <summary>A signed-in player's own picture stands in the marker's window once it has come; until then, and without it, the heroine.</summary>
    public void CheckPlayerProfilePic()
    {
        SetPlayerIcon();
        var server = ServerController.SharedController();
        if (!server.IsLoggedIn()) return;
        var marker = PlayerIcon;
        server.DownloadFBProfilePicture(server.MyFacebookId(), picture =>
        {
            if (picture is null || !marker.Exists() || marker != PlayerIcon) return;
            marker!.FindDeep("Pin")?.Get<Image>()?.Sprite = Sprite.Load("TreasureHunt/marker_plain");
            CharacterImage.OrNull()?.Get<Image>()?.Sprite = picture;
            CharacterImage.OrNull()?.Active = true;
        });
    }

    /// <summary>The marker with the heroine in its window, or a plain one when the settings leave her off the map's marker.</summary>
    public void SetPlayerIcon()
    {
        var withCharacter = DefaultData.SharedData().ShowCharacterInMapMarker;
        PlayerIcon?.FindDeep("Pin")?.Get<Image>()?.Sprite = Sprite.Load(withCharacter ? "Map/marker" : "TreasureHunt/marker_plain");
        CharacterImage?.Active = false;
    }

    /// <summary>The unlimited-lives countdown, or the count of lives.</summary>
    public void SetLifvesTimerStatus(bool isUnlimited)
    {
        if (!buttonLayer.Exists()) return;
        buttonLayer.FindDeep("ChallengeInfiniteLives")?.Active = isUnlimited;
        buttonLayer.FindDeep("Lifes")?.Active = !isUnlimited;
        mapLivesTimer = isUnlimited ? buttonLayer.FindDeep("LifesTimer")?.Get<Label>() : null;
        if (buttonLayer.FindDeep("Lifes")?.FindDeep("Text") is { } count && count.Get<LivesCount>() is null) count.Add(new LivesCount());
    }

    /// <summary>A downloaded background comes before the one that ships.</summary>
    public void LoadMiniChallengeBG()
    {
        if (map.OrNull()?.FindDeep("Background")?.Get<Image>() is not { } image) return;
        image.Sprite = HuntPictures.Background(CurrentChallangeName, CurrentMap) ?? image.Sprite;
    }

    /// <summary>Hides the hunt map for a level, keeping it for the way back.</summary>
    public void DisableMiniChallengeMap()
    {
        StopAnimation();
        status = MiniChallengeStatus.None;
        SetCameraCanvas(false);
        buttonLayer.OrNull()?.Active = false;
        map.OrNull()?.Active = false;
    }

    public void OnClickGoBack()
    {
        PlayButtonClickSound();
        DestroyObjects();
        LevelManager.THIS.EnableMap(true);
        MapUIController.SharedController()?.EnableTouchMapUIButtons();
        if (Shared<LevelsMap>.Current is { } levels)
        {
            levels.PlaceCharacterToLastUnlockedLevel();
            LevelsMap.ShowWelcomeGiftIfDue();
            levels.SchedulePopUp();
        }

        ResetMainCamera();
    }

    public void DestroyObjects()
    {
        StopAnimation();
        status = MiniChallengeStatus.None;
        map.OrNull()?.Active = false;
        SetCameraCanvas(false);
        IsMiniWorldMapChallengeLevel = false;
        LeaderboardData.IsBackTouchDisable = false;
        DestroyMapAfter(LeaveDestroyDelay);
    }

    public void ResetMainCamera()
    {
        if (Camera.Main is not { } camera || mainCameraSize <= 0) return;
        (camera.Node.LocalPosition, camera.OrthographicSize) = (mainCameraPos, mainCameraSize);
    }

    public void EnableLoading() => ChallengeLoadingGobj.OrNull()?.Active = true;

    public void DisableLoading()
    {
        if (ChallengeLoadingGobj.OrNull() is { Active: true } loading) loading.Active = false;
    }

    /// <summary>
    /// The hunt's camera; the popup factory shows it for a popup opened during a hunt level. The hunt's canvas stays up, since
    /// what it holds shows and hides by itself, and a popup put on it must be seen whenever it is made.
    /// </summary>
    public void SetCameraCanvas(bool visible) => MiniChallangesCamera.OrNull()?.Active = visible;

    public void StartAnimation(bool isFromCloseMenuPlay)
    {
        CancelCalls(AnimatePlayerIcon);
        CancelCalls(StartRingEffect);
        After(isFromCloseMenuPlay ? 0 : MarkerDelay, AnimatePlayerIcon);
        After(isFromCloseMenuPlay ? RingDelayAfterClose : RingDelay, StartRingEffect);
    }

    public void AnimatePlayerIcon()
    {
        if (PlayerIcon.OrNull() is not { } marker) return;
        marker.LocalPosition = GetMarkerPos(GetCurrentLevelNumber());
        marker.Active = true;
        marker.Require<MoveUpDown>().Enabled = true;
    }

    public void StopAnimation()
    {
        if (PlayerIcon.OrNull() is { } marker) PlayerIconPos = marker.LocalPosition;
        CancelCalls(AnimatePlayerIcon);
        StopPlayerIcon();
        StopRingEffect();
    }

    public void StopPlayerIcon()
    {
        if (PlayerIcon.OrNull() is not { } marker) return;
        marker.Get<MoveUpDown>()?.Enabled = false;
        marker.Active = false;
    }

    /// <summary>The ring is made on first use; the map may have been built anew since, and with it the ring.</summary>
    public void StartRingEffect()
    {
        if (!map.Exists() || GetCurrentLevelTransform() is not { } node) return;
        if (!ringEffect.Exists()) ringEffect = map!.Add(Templates.Create("Pell/RingEffect").Named("RingEffect"));
        ringEffect!.LocalPosition = node.LocalPosition;
        ringEffect.SiblingIndex = node.SiblingIndex;
        ringEffect.Active = true;
    }

    public void StopRingEffect()
    {
        CancelCalls(StartRingEffect);
        ringEffect.OrNull()?.Active = false;
    }

    public void SetPlayerIconPos(int level)
    {
        if (PlayerIcon.OrNull() is not { } marker) return;
        marker.LocalPosition = GetMarkerPos(level);
        marker.Active = true;
    }

    /// <summary>Above the node, in the button layer's units.</summary>
    public Vector2 GetMarkerPos(int level) =>
        GetLevelTransfrom(level) is { } node && PlayerIcon.OrNull()?.Parent is { } layer
            ? layer.ToLocal(map!.ToWorld(node.LocalPosition + new Vector2(0, MarkerLift)))
            : PlayerIconPos;

    public Vector2 GetLevelPosition(int level) => GetLevelTransfrom(level)?.LocalPosition ?? Vector2.Zero;

    public Node? GetLevelTransfrom(int level) => map.OrNull()?.FindDeep($"Level_{level:00}");

    public Node? GetCurrentLevelTransform() => GetLevelTransfrom(GetCurrentLevelNumber());

    public Vector2 GetCurrentLevelPos() => GetLevelPosition(GetCurrentLevelNumber());

    public int GetStarsOnLevel() => GetCurrentLevelTransform()?.Get<LevelInfo>()?.MyStarsCount ?? 0;

    public static void PlayButtonClickSound() => SoundController.SharedController().PlayButtonClickSound();

    /// <summary>The lives as they stand: one spent on a level, given back by a win or refilled by the clock while the map is open.</summary>
    private sealed class LivesCount : Component
    {
        private int shown = -1;

        protected override void OnUpdate()
        {
            if (InitScript.lifes == shown || Node.Get<Label>() is not { } label) return;
            shown = InitScript.lifes;
            label.Text = $"{shown}";
        }
    }

    private void DestroyMapAfter(float seconds)
    {
        var (oldMap, oldLayer) = (map, buttonLayer);
        (map, buttonLayer, ringEffect, challengeMapPath, PlayerIcon, ChallengeMapTimerText, mapLivesTimer) =
            (null, null, null, null, null, null, null);
        oldMap.OrNull()?.Destroy(seconds);
        oldLayer.OrNull()?.Destroy(seconds);
    }
}
