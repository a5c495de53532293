namespace Plumora.Game.Shell;

/// <summary>Calms a picture behind the action: with a blur or with a dark gradient, as the settings choose.</summary>
internal static class BackgroundTint
{
    private const float BlurRadius = 7;

    /// <summary>Even out of focus a picture is dimmed, so that what stands before it is the brightest thing on screen.</summary>
    private static readonly Color BlurShade = Color.Hex(0x1A0B2E).WithAlpha(0.28f);

    private static bool IsBlurred => DefaultData.SharedData().EnableGameBackgroundBlurEffect;

    public static Sprite? Soften(Sprite? picture) => IsBlurred ? picture?.Blurred(BlurRadius, BlurShade) : picture;

    public static void UpdateGradient(Image tint) => (tint.Sprite, tint.Alpha) = (Sprite.Load("Story/tint"), IsBlurred ? 0 : 1);
}
