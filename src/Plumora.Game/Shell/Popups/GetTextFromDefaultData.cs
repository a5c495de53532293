namespace Plumora.Game.Shell;

public enum DictType
{
    kBasicTutorialText,
    kNetworkText,
}

/// <summary>Fills the label on its node from one of the settings' text tables, and reports the text as a completed tutorial step.</summary>
public sealed class GetTextFromDefaultData(DictType type, string key) : Component
{
    public string key { get; set; } = key;

    protected override void OnEnabled()
    {
        var settings = DefaultData.SharedData();
        var text = type == DictType.kBasicTutorialText ? settings.GetBasicTutorialText(key) : settings.GetNetworkText(key);
        if (!string.IsNullOrEmpty(text)) Node.Require<Label>().Text = text;
        EventLogger.LogTutorialCompleteEvent(LevelManager.THIS.currentLevel, text ?? "");
    }
}
