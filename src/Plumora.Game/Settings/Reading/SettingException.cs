namespace Plumora.Game.Settings;

/// <summary>A value of the settings file is missing or of the wrong kind. The message begins with the path of its key.</summary>
public sealed class SettingException(string path, string reason) : Exception($"{path} {reason}.");
