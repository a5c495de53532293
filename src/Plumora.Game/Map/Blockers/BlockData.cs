namespace Plumora.Game.Map;

/// <summary>A kind of blocker that a map can introduce. The built-in texts and maps serve where the settings give none.</summary>
/// <param name="SpriteName">What a downloaded map calls its own picture of the blocker.</param>
internal sealed record BlockData(ZubBlockType Type, string SpriteName, string BuiltInPicture, string TextKey, int[] MapNumbers)
{
    public static IReadOnlyList<BlockData> All { get; } =
    [
        new(ZubBlockType.kSolid, "solidBlock", "Board/solid_2", "BlocksTutorialInfo_Solid", [1, 3, 4, 6, 8]),
        new(ZubBlockType.kWire, "wireBlock", "Board/wire_2", "BlocksTutorialInfo_Wire", [1, 3, 5, 7, 8]),
        new(ZubBlockType.kUndestroyable, "undestroyableBlock", "Board/wall", "BlocksTutorialInfo_Undestroyable", [2, 5, 6, 7]),
        new(ZubBlockType.kThriving, "thrivingBlock", "Board/thriving", "BlocksTutorialInfo_Thriving", [2, 4, 7, 8]),
    ];

    public string? Title => OrBuiltIn(Settings.GetBlockTutorialTitle(Type), "Title");
    public string? Description => OrBuiltIn(Settings.GetBlockTutorialDescription(Type), "Description");

    private static DefaultData Settings => DefaultData.SharedData();

    public bool IsOn(int map) => Settings.IsDownloadSuccessful() ? Settings.IsBlockAvailable(Type, map) : MapNumbers.Contains(map);

    public Sprite PictureOn(int map) => LevelManager.THIS.GetObstacleSprite(map, SpriteName) ?? Sprite.Load(BuiltInPicture);

    private string? OrBuiltIn(string? text, string part) => string.IsNullOrEmpty(text) ? Localization.Get($"{TextKey}_{part}") : text;
}
