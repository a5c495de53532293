namespace Plumora.Game.Map;

/// <summary>A kind of blocker that a map can introduce. The built-in texts and first map serve where the settings give none.</summary>
/// <param name="SpriteName">What a downloaded map calls its own picture of the blocker.</param>
internal sealed record BlockData(ZubBlockType Type, string SpriteName, string BuiltInPicture, string TextKey, int FirstMap)
{
    public static IReadOnlyList<BlockData> All { get; } =
    [
        new(ZubBlockType.kSolid, "solidBlock", "Board/solid_2", "BlocksTutorialInfo_Solid", FirstMap: 1),
        new(ZubBlockType.kWire, "wireBlock", "Board/wire_2", "BlocksTutorialInfo_Wire", FirstMap: 1),
        new(ZubBlockType.kUndestroyable, "undestroyableBlock", "Board/wall", "BlocksTutorialInfo_Undestroyable", FirstMap: 2),
        new(ZubBlockType.kThriving, "thrivingBlock", "Board/thriving", "BlocksTutorialInfo_Thriving", FirstMap: 2),
    ];

    public string? Title => OrBuiltIn(Settings.GetBlockTutorialTitle(Type), "Title");
    public string? Description => OrBuiltIn(Settings.GetBlockTutorialDescription(Type), "Description");

    private static DefaultData Settings => DefaultData.SharedData();

    public bool IsOn(int map) => Settings.IsDownloadSuccessful() ? Settings.IsBlockAvailable(Type, map) : map >= FirstMap;

    public Sprite PictureOn(int map) => LevelManager.THIS.GetObstacleSprite(map, SpriteName) ?? Sprite.Load(BuiltInPicture);

    private string? OrBuiltIn(string? text, string part) => string.IsNullOrEmpty(text) ? Localization.Get($"{TextKey}_{part}") : text;
}
