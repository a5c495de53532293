namespace Plumora.Game.Online;

/// <summary>The developer tools' screens that look at the online records.</summary>
public static partial class AllInOneCheats
{
    /// <summary>Beyond the canvas on every side, so that nothing behind the screen takes a touch.</summary>
    private const float Overhang = 2;

    public static void ShowUserGemsInfo()
    {
        var screen = Templates.Spawn(UserGemsInfo.TemplateName, PopupManager.SharedManager().canvasGlobalTransform);
        screen.Scale = Vector2.One;
        screen.Stretch(-Overhang);
    }
}
