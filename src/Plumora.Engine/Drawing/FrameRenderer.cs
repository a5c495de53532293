using SkiaSharp;

namespace Plumora.Engine;

/// <summary>Draws a game's present frame, the same way onto a window or into a picture.</summary>
public sealed class FrameRenderer : IDisposable
{
    private static readonly Rect WholeScreen = new(Vector2.Zero, Screen.Size);

    /// <summary>A longer gap between two frames, as of a host that draws only now and then, counts as this much.</summary>
    private const double LongestGap = 2;

    private readonly DrawList list = new();
    private readonly Painter painter = new();
    private readonly List<Rect> regionMasks = [];
    private readonly SKRegion maskRegion = new();
    private Matrix3x2 screenToDevice;
    private (Rect Area, MaskInteraction Masks) clip;
    private (App? App, double Now) lastDrawn;

    /// <summary>The frame as a picture of the given width.</summary>
    public static SKImage Capture(App app, int width)
    {
        var info = new SKImageInfo(width, (int)MathF.Round(width / Screen.Aspect), SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        using var renderer = new FrameRenderer();
        surface.Canvas.Clear(SKColors.Black);
        renderer.Draw(app, surface.Canvas, info.Rect);
        return surface.Snapshot();
    }

    /// <param name="view">The pixels of <paramref name="canvas"/> that show the screen.</param>
    /// <param name="density">
    /// Pixels per canvas unit that pictures are rendered for; a host holds it steady while its window is being resized.
    /// </param>
    public void Draw(App app, SKCanvas canvas, SKRectI view, float? density = null)
    {
        app.MakeCurrent();
        list.Collect(app.Tree);
        (painter.Canvas, painter.Density) = (canvas, density ?? view.Height / Canvas.Height);
        var toDevice = new Matrix3x2(view.Width / Screen.Size.X, 0, 0, -view.Height / Screen.Size.Y, view.Left, view.Bottom);
        if (toDevice != screenToDevice)
            regionMasks.Clear();
        screenToDevice = toDevice;

        var outside = canvas.Save();
        canvas.ClipRect(view);
        canvas.Save();
        clip = (Rect.Everything, MaskInteraction.None);
        var backgroundsDrawn = 0;
        for (var index = 0; index < list.Count; index++)
        {
            ref readonly var item = ref list[index];
            while (backgroundsDrawn <= item.Placement.CameraRank && backgroundsDrawn < app.Tree.Cameras.Count)
                DrawBackground(app.Tree.Cameras[backgroundsDrawn++]);
            Draw(item);
        }

        while (backgroundsDrawn < app.Tree.Cameras.Count)
            DrawBackground(app.Tree.Cameras[backgroundsDrawn++]);
        canvas.RestoreToCount(outside);
        App.State<PreloadQueue>().Work(painter.Density);

        var now = app.Time.Now;
        SpriteRasters.Drawn(lastDrawn.App == app ? Math.Clamp(now - lastDrawn.Now, 0, LongestGap) : 0);
        lastDrawn = (app, now);
    }

    public void Dispose()
    {
        painter.Dispose();
        maskRegion.Dispose();
    }

    private void DrawBackground(Camera camera)
    {
        if (camera.Background.A <= 0)
            return;

        SetClip(Rect.Everything, MaskInteraction.None);
        painter.Canvas.DrawColor(camera.Background.ToSkia(), SKBlendMode.SrcOver);
    }

    private void Draw(in DrawItem item)
    {
        var (renderer, placement) = item;
        if (placement.Alpha * renderer.Alpha <= 0 || placement.LocalToScreen.GetDeterminant() == 0)
            return;
        if (renderer.Bounds is { } bounds && !bounds.Transform(placement.LocalToScreen).Overlaps(WholeScreen.Intersect(placement.Clip)))
            return;

        SetClip(placement.Clip, renderer.MaskInteraction);
        painter.Begin(placement.LocalToScreen * screenToDevice, placement.WorldToScreen * screenToDevice, placement.Alpha,
            renderer.Additive);
        try
        {
            renderer.Draw(painter);
        }
        catch (Exception error)
        {
            renderer.Enabled = false;
            Log.Error($"{renderer.Node} could not be drawn.", error);
        }
    }

    private void SetClip(Rect area, MaskInteraction masks)
    {
        if (clip == (area, masks))
            return;

        clip = (area, masks);
        var canvas = painter.Canvas;
        canvas.Restore();
        canvas.Save();
        if (area != Rect.Everything)
            canvas.ClipRect(ToPixels(area));
        if (masks != MaskInteraction.None)
            canvas.ClipRegion(MaskRegion(),
                masks == MaskInteraction.VisibleInsideMask ? SKClipOperation.Intersect : SKClipOperation.Difference);
    }

    private SKRegion MaskRegion()
    {
        if (list.Masks.Count > 0 && list.Masks.SequenceEqual(regionMasks))
            return maskRegion;

        regionMasks.Clear();
        regionMasks.AddRange(list.Masks);
        maskRegion.SetEmpty();
        foreach (var mask in regionMasks)
            maskRegion.Op(ToPixels(mask), SKRegionOperation.Union);
        return maskRegion;
    }

    private SKRectI ToPixels(Rect area)
    {
        if (area.Size.X <= 0 || area.Size.Y <= 0)
            return SKRectI.Empty;

        var (min, max) = area.Transform(screenToDevice);
        return SKRectI.Round(new SKRect(min.X, min.Y, max.X, max.Y));
    }
}
