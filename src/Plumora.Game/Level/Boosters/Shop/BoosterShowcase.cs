namespace Plumora.Game.Level;

/// <summary>A popup's row that shows off a booster, floating before turning rays.</summary>
internal static class BoosterShowcase
{
    public static Node Build(float size, out Image picture) => new Node("Showcase",
            Theme.Rays(size * 1.9f),
            Ui.Picture("Picture", (Sprite?)null, new Idle { Bob = 6 }).Sized(size).KeepPart(out picture),
            Theme.Sparkles(size * 1.6f, size))
        .Sized(Theme.ContentWidth, size * 1.25f);
}
